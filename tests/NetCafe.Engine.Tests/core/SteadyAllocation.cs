namespace NetCafe.Engine.Tests.Core;

/// <summary>
/// Bytes a steady window of frames allocates on the test's thread, as the least of a few windows in a
/// row. Something allocated every frame shows in each window; a one-off (a list growing once because a
/// loaded machine ran a frame late) shows in one only and does not fail the test.
/// </summary>
public static class SteadyAllocation
{
    public static long LeastOf(int windows, Action window)
    {
        var least = long.MaxValue;
        for (var i = 0; i < windows && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
