using System.Diagnostics;

namespace NetCafe.Engine.Tests.Analytics;

internal static class Eventually
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>Polls until <paramref name="condition"/> holds or the bounded time has passed.</summary>
    public static bool Holds(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Timeout)
                return false;
            Thread.Sleep(10);
        }
        return true;
    }
}
