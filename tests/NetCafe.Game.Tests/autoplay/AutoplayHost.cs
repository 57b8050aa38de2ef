using System.Collections;
using NetCafe.Engine.Host;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Autoplay;

/// <summary>Runs an autoplay script in a headless host until it ends, as fast as the machine allows.</summary>
public static class AutoplayHost
{
    /// <summary>Steps until the driver finishes; the driver's failure, if any, fails the test with its reason.</summary>
    public static void RunToEnd(GameHost host, AutoplayDriver driver, int maxFrames = 60 * 60 * 10)
    {
        driver.Attach(host.Engine);
        for (var i = 0; i < maxFrames && !driver.Finished; i++) host.Step();
        // The test's own hands take the input back.
        driver.Detach();
        NetCafe.Engine.Inputs.Input.SetSource(host.Input);
        Assert.True(driver.Finished, $"the route was still running after {maxFrames} frames");
        Assert.Null(driver.Failure);
    }

    /// <summary>Opens "Cafe" on the level and returns a driver running <paramref name="script"/> built from the route.</summary>
    public static (GameHost Host, AutoplayDriver Driver, GameRoute Route) OnLevel(int level, Func<GameRoute, IEnumerator> script, Action? beforeLoad = null)
    {
        var host = CafeHost.Open(level, beforeLoad);
        GameRoute? route = null;
        var driver = new AutoplayDriver(Deferred(() => script(route!)));
        route = new GameRoute(driver.Pilot);
        return (host, driver, route);
    }

    private static IEnumerator Deferred(Func<IEnumerator> make)
    {
        yield return make();
    }
}
