using System.Diagnostics;

namespace NetCafe.Platform.Window;

/// <summary>
/// Holds a frame that was not drawn to the frame-rate cap, as drawing and presenting would have:
/// sleeps away most of the time left, then yields for the last part.
/// </summary>
internal static class StillFramePacer
{
    public static void WaitUntil(long timestamp)
    {
        while (true)
        {
            var left = (timestamp - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency;
            if (left <= 0) return;
            if (left > 1.5) Thread.Sleep((int)(left - 0.5));
            else Thread.Yield();
        }
    }
}
