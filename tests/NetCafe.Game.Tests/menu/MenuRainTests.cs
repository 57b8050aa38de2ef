using System.Numerics;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Tests.Menu;

public class MenuRainTests
{
    // The rain moves 30 times a second: on a 60 Hz display every second frame draws nothing new
    // (so the still screen is not drawn again), on a 30 Hz one every frame moves.
    [Theory]
    [InlineData(60, "SMSMSMSM")]
    [InlineData(30, "MMMMMMMM")]
    public void RainMovesThirtyTimesASecond(int framesPerSecond, string expected)
    {
        using var host = MenuHost.Start();
        host.FrameSeconds = 1f / framesPerSecond;
        host.Step(framesPerSecond);
        var streaks = host.Get("Canvas/Background/Rain").GetComponentsInChildren<RectTransform>(includeInactive: true).Skip(1).ToArray();
        var seen = "";
        var last = streaks.Select(s => s.AnchoredPosition).ToArray();
        // Start just after a frame that moved (M moved, S stood still).
        while (true)
        {
            host.Step();
            var now = streaks.Select(s => s.AnchoredPosition).ToArray();
            var moved = !now.SequenceEqual(last);
            last = now;
            if (moved) break;
        }
        for (var i = 0; i < expected.Length; i++)
        {
            host.Step();
            var now = streaks.Select(s => s.AnchoredPosition).ToArray();
            seen += now.SequenceEqual(last) ? "S" : "M";
            last = now;
        }
        Assert.Equal(expected, seen);
    }
}
