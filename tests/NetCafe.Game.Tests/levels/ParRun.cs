using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Autoplay;

namespace NetCafe.Game.Tests.Levels;

/// <summary>A level's autoplay route at normal speed through the player's input, timed from the level's opening to its completion.</summary>
public sealed class ParRun : IDisposable
{
    public GameHost Host { get; }

    /// <summary>Game seconds from the load to the moment the level counted as complete.</summary>
    public float Seconds { get; private set; } = float.NaN;

    /// <summary>The level clock's seconds left at that moment (timed levels).</summary>
    public float ClockLeft { get; private set; } = float.NaN;

    private ParRun(GameHost host) => Host = host;

    public static ParRun Play(int level, Action<GamePlay>? everyFrame = null) => Play(level, r => r.PlayLevel(level), everyFrame);

    /// <summary>As above, with the player's hands driven by <paramref name="script"/> in place of the level's route.</summary>
    public static ParRun Play(int level, Func<GameRoute, System.Collections.IEnumerator> script, Action<GamePlay>? everyFrame = null)
    {
        var (host, driver, _) = AutoplayHost.OnLevel(level, script);
        var run = new ParRun(host);
        var start = GameClock.Time;
        driver.Attach(host.Engine);
        for (var i = 0; i < 60 * 60 * 5 && !driver.Finished; i++)
        {
            host.Step();
            var play = GamePlay.Instance!;
            everyFrame?.Invoke(play);
            if (float.IsNaN(run.Seconds) && play.isLevel5Complete)
            {
                run.Seconds = GameClock.Time - start;
                run.ClockLeft = TimerGame.Instance?.currentTimeLeft ?? float.NaN;
            }
        }
        driver.Detach();
        NetCafe.Engine.Inputs.Input.SetSource(host.Input);
        Assert.True(driver.Finished, "the route was still running after five minutes");
        Assert.Null(driver.Failure);
        return run;
    }

    public void Dispose() => Host.Dispose();
}
