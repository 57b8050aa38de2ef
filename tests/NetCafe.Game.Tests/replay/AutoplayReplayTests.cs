/*
 * Checks that levels played by the autoplay driver can be recorded and replayed to the same end
 * state. Each test writes a recording into its own temporary folder, replays it on a fresh host
 * and compares the two RunEnd records, which are equal only when scene, level, stored keys and
 * analytics events all agree. The first test records single levels through RecordedRun.Record,
 * while the second drives the recorder itself because AutoplayLoop needs it during the run.
 */
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Monkey;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Replay;

public class AutoplayReplayTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void A_recorded_autoplay_of_a_level_replays_to_the_same_keys_events_and_scene(int level)
    {
        using var folder = new ReplayFolderForTest();
        var path = folder.File("autoplay.replay");
        var recorded = RecordedRun.Record(path, SceneNames.Cafe, host =>
        {
            GameRoute? route = null;
            // Driver and route need each other: the driver wants a routine first, and the route
            // wants the driver's Pilot. Deferred breaks the circle, as its body runs only when the
            // driver first advances it, by which time route is set.
            var driver = new AutoplayDriver(Deferred(() => route!.PlayLevel(level)));
            route = new GameRoute(driver.Pilot);
            driver.Attach(host.Engine);
            // A limit of 36,000 frames, ten minutes at 60 frames a second, so a stuck route fails
            // instead of hanging.
            Assert.True(host.StepUntil(() => driver.Finished, 60 * 60 * 10));
            Assert.Null(driver.Failure);
            Assert.True(GamePlay.Instance!.LevelComplete.ActiveInHierarchy);
            Assert.Contains(host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.Progression && e.Status == ProgressionStatus.Complete);
        }, level: level);

        var (report, matched, replayed, _) = RecordedRun.Replay(path);

        Assert.True(matched, report);
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void A_recorded_autoplay_of_all_ten_levels_replays_to_the_same_end()
    {
        using var folder = new ReplayFolderForTest();
        var path = folder.File("all.replay");
        RunEnd recorded;
        using (var host = GameStatics.CreateHost())
        {
            AutoplayLoop.OpenOnLevelPanel();
            using var recorder = GameReplay.StartRecording(host.Engine, path, 3, "all levels");
            Assert.Null(AutoplayLoop.PlayAllLevels(host, recorder));
            // The recording is finished before the end state is read, and the block then disposes
            // recorder and host before the replay creates its own.
            recorder.Finish();
            recorded = RunEnd.Of(host);
        }

        var (report, matched, replayed, _) = RecordedRun.Replay(path);

        Assert.True(matched, report);
        Assert.Equal(recorded, replayed);
        Assert.Equal(SceneNames.MainMenu, replayed.Scene);
        // Events are joined with ';' and their fields with '/', so a completion starts with
        // "Progression/" and has "/Complete/" further on. Ten such entries are expected.
        Assert.Equal(10, replayed.Events.Split(';').Count(e => e.StartsWith("Progression/", StringComparison.Ordinal) && e.Contains("/Complete/", StringComparison.Ordinal)));
    }

    private static System.Collections.IEnumerator Deferred(Func<System.Collections.IEnumerator> make)
    {
        yield return make();
    }
}
