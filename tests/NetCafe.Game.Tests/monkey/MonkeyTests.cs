/*
 * Runs MonkeyRun, which feeds seeded random input to a game, and checks its verdict in the
 * summary. One test covers the real game's scenes and levels, and another records a run and
 * replays it to compare the end states. The last two build tiny registries of their own, so that a
 * stuck scene or a quitting game is certain to occur. Legs tell a run where to go, and its length
 * is given in minutes.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Engine.Host;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;
using NetCafe.Game.Tests.Replay;

namespace NetCafe.Game.Tests.Monkey;

public class MonkeyTests
{
    /// <summary>
    /// Two seeds give two different input sequences. The seed appears in the summary line, so a
    /// failing run can be repeated.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Random_input_over_every_scene_and_level_finds_no_error_and_no_stuck_state(int seed)
    {
        using var host = GameStatics.CreateHost();
        var legs = MonkeyLeg.All(host.Engine.Registry);

        // Twenty game seconds a scene and a level: a few minutes of play in all.
        var summary = new MonkeyRun(host, seed).Run(legs.Count * 20.0 / 60.0, legs);

        Assert.True(summary.Passed, summary.Line());
        // The expected names are sorted ordinally, so ScenesVisited must come in that order and
        // without repeats. A scene added to the registry is covered without a change here.
        Assert.Equal(host.Engine.Registry.Scenes.Select(s => s.Name).Order(StringComparer.Ordinal), summary.ScenesVisited);
        Assert.True(summary.LevelsEntered >= 10, summary.Line());
        Assert.Contains($"Monkey seed {seed}:", summary.Line());
    }

    [Fact]
    public void A_recorded_monkey_run_replays_to_its_end_state()
    {
        using var folder = new ReplayFolderForTest();
        var path = folder.File("monkey.replay");
        RunEnd recorded;
        using (var host = GameStatics.CreateHost())
        {
            var recorder = GameReplay.StartRecording(host.Engine, path, 5, "monkey seed 5");
            var summary = new MonkeyRun(host, 5, recorder).Run(1.5);
            // The recording is finished and disposed before it is replayed, and the end state is
            // taken while the host is still open. The host itself is disposed before the replay
            // begins.
            recorder.Finish();
            recorder.Dispose();
            Assert.True(summary.Passed, summary.Line());
            recorded = RunEnd.Of(host);
        }

        var (report, matched, replayed, _) = RecordedRun.Replay(path);

        Assert.True(matched, report);
        Assert.Equal(recorded, replayed);
        Assert.True(File.Exists(path) && new FileInfo(path).Length < 16 * 1024, "a minute and a half of frantic input fits in a few kilobytes");
    }

    /// <summary>
    /// Neither case has a button. With time stopped the run must blame the clock; with time running
    /// it must blame the scene, which is named Loading and never moves on.
    /// </summary>
    [Theory]
    [InlineData(true, "time frozen")]
    [InlineData(false, "a loading screen that never loads")]
    public void A_scene_with_nothing_to_press_is_reported_as_stuck(bool freezeTime, string fault)
    {
        var registry = new SceneRegistry();
        // Freeze is set when the scene is built, after AddComponent has returned, so the component
        // reads it in Start and not earlier.
        registry.Add("Loading", scene => scene.CreateObject("Stopper").AddComponent<TimeStopper>().Freeze = freezeTime);
        using var host = new GameHost(registry);

        var summary = new MonkeyRun(host, 3).Run(2.0, [new MonkeyLeg(0, 0, "Loading")]);

        Assert.False(summary.Passed);
        Assert.Contains(fault, summary.Fault);
        Assert.Contains("FAILED", summary.Line());
    }

    /// <summary>
    /// The run gets a factory instead of a host, because a host that has quit cannot play the
    /// remaining legs. Three legs that each end in a quit make three launches.
    /// </summary>
    [Fact]
    public void A_game_that_quits_by_its_own_button_is_launched_again_for_the_legs_left()
    {
        var launches = new List<GameHost>();
        var run = new MonkeyRun(_ =>
        {
            var registry = new SceneRegistry();
            registry.Add("Quit screen", scene =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var quit = scene.CreateObject("Quit", canvas);
                // The button covers 1900 by 1000 units, so random presses are almost bound to hit
                // it.
                quit.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(1900, 1000));
                quit.AddComponent<Image>();
                quit.AddComponent<Button>().OnClick.AddListener(() => GameEngine.Current!.RequestQuit());
            });
            var host = new GameHost(registry);
            launches.Add(host);
            return new MonkeySession(host);
        }, 4);
        var leg = new MonkeyLeg(0, 0, "Quit screen");

        var summary = run.Run(3.0, [leg, leg, leg]);
        run.EndLastLaunch();

        Assert.True(summary.Passed, summary.Line());
        Assert.Equal(3, summary.Launches);
        Assert.Contains("launched 3 times", summary.Line());
        // The last launch is left out: no leg follows it, so whether it has quit does not matter.
        // The earlier ones must have quit, or there was no reason to launch again.
        Assert.All(launches[..^1], h => Assert.True(h.Engine.HasQuit));
    }

    /// <summary>
    /// Stops the game clock by setting the global time scale to 0, or does nothing when Freeze is
    /// false, so both stuck cases share one scene.
    /// </summary>
    private sealed class TimeStopper : Component
    {
        public bool Freeze;

        protected override void Start()
        {
            if (Freeze) GameClock.TimeScale = 0f;
        }
    }
}
