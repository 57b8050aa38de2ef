using NetCafe.Engine.Core;
using NetCafe.Game.Tests.Autoplay;

namespace NetCafe.Game.Tests.Levels;

/// <summary>Plays a level's autoplay route headless at normal speed, through the player's own input path, and times it to the level's completion.</summary>
public static class FirstTryPar
{
    private const string CompletionLine = "How Much Time Level Complete";

    /// <summary>Seconds of play from the level's start to its completion; fails with the route's own reason if it stops short.</summary>
    public static float SecondsToComplete(int level, float giveUpAfter = 300f)
    {
        var (host, driver, _) = AutoplayHost.OnLevel(level, r => r.PlayLevel(level));
        using (host)
        {
            driver.Attach(host.Engine);
            var frames = 0;
            var limit = (int)(giveUpAfter / host.FrameSeconds);
            // Looked for a quarter of a second at a time: the log is long by the end.
            while (!host.DebugLines.Contains(CompletionLine) && driver.Failure is null && frames < limit)
            {
                host.Step(15);
                frames += 15;
            }
            driver.Detach();
            Engine.Inputs.Input.SetSource(host.Input);
            Assert.Null(driver.Failure);
            Assert.Contains(CompletionLine, host.DebugLines);
            return frames * host.FrameSeconds;
        }
    }
}
