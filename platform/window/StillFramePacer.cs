using System.Diagnostics;

namespace NetCafe.Platform.Window;

/// <summary>
/// Holds a frame that was not drawn to the frame-rate cap, as drawing and presenting would have. It
/// only sleeps (a still frame may end a fraction of a millisecond off; spinning for it would cost more
/// than the frame).
/// </summary>
internal static class StillFramePacer
{
    public static void WaitUntil(long timestamp)
    {
        while (true)
        {
            var left = (timestamp - Stopwatch.GetTimestamp()) * 1000.0 / Stopwatch.Frequency;
            if (left < 0.5) return;
            Thread.Sleep(Math.Max(1, (int)left));
        }
    }
}
