/*
 * Opens level index 0, runs it briefly and checks that there are no errors and that the HUD
 * numbers levels from one.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Game.Play;

namespace NetCafe.Game.Tests.Play;

public class LevelStartTests
{
    [Fact]
    public void Smoke()
    {
        using var host = CafeHost.Open(0);
        host.StepSeconds(0.2f);
        Assert.Empty(host.Errors);
        Assert.Equal("关卡: 1", host.TextOf("HUD/LevelNumber"));
    }
}
