/*
 * Plays the autoplay route of level indices 0 to 9 and checks that the level-complete panel is up
 * and the host holds no errors. OnLevel loads the level and builds the driver, RunToEnd steps it
 * to its end, and the checks run before the host is disposed.
 */
using NetCafe.Engine.Core;
using NetCafe.Game.Play;

namespace NetCafe.Game.Tests.Autoplay;

/// <summary>Every level's autoplay route, played headless through the real input path.</summary>
public class LevelRouteTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_route_completes_the_level(int level)
    {
        var (host, driver, _) = AutoplayHost.OnLevel(level, r => r.PlayLevel(level));
        using (host)
        {
            AutoplayHost.RunToEnd(host, driver);
            Assert.True(GamePlay.Instance!.LevelComplete.ActiveInHierarchy);
            Assert.Empty(host.Errors);
            _ = Log.Lines;
        }
    }
}
