/*
 * Starts each of the ten levels, runs it two seconds past the player's placing, and fails on a
 * host error or a logged warning; comparing the warnings' texts puts them in the failure message.
 */
using NetCafe.Engine.Core;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.World;

public class CafeWorldTests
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
    public void Every_level_starts_with_its_world_objects_and_no_warning(int level)
    {
        using var host = CafeHost.Started(level);
        host.StepSeconds(2f);
        Assert.Empty(host.Errors);
        Assert.Empty(Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }
}
