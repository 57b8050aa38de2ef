/*
 * Checks the replay of a scripted run from the main menu into a level in three cases: intact, cut
 * short and started from changed settings. RecordedRun.MenuIntoLevel writes the recording, and
 * RecordedRun.Replay returns the report, the match flag, the end state and the frame count that
 * the tests compare.
 */
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Replay;

public class ReplayTests
{
    [Fact]
    public void A_recorded_run_through_the_menu_into_a_level_replays_to_the_same_keys_events_and_scene()
    {
        using var folder = new ReplayFolderForTest();
        var path = folder.File("run.replay");
        var recorded = RecordedRun.MenuIntoLevel(path);

        var (report, matched, replayed, _) = RecordedRun.Replay(path);

        Assert.True(matched, report);
        Assert.Contains("to the recorded end", report);
        Assert.Equal(SceneNames.Cafe, recorded.Scene);
        Assert.Equal(recorded, replayed);
        // Shows that stored keys really are part of the comparison, so the equality above does not
        // hold merely over empty text.
        Assert.Contains("Coins=", replayed.Prefs);
    }

    [Fact]
    public void A_recording_cut_off_replays_up_to_its_cut_and_says_where_it_ended()
    {
        using var folder = new ReplayFolderForTest();
        var path = folder.File("run.replay");
        RecordedRun.MenuIntoLevel(path);
        // The intact recording is replayed first to learn its length, the upper bound for the cut
        // one.
        var whole = RecordedRun.Replay(path).Frames;
        var bytes = File.ReadAllBytes(path);
        var cut = folder.File("cut.replay");
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);

        var (report, matched, _, frames) = RecordedRun.Replay(cut);

        // A cut is not a drift: all that could be replayed agreed, so the result still counts as a
        // match and only the report tells of the early end.
        Assert.True(matched, report);
        Assert.InRange(frames, 1, whole - 1);
        Assert.Contains($"The recording ends at frame {frames}", report);
        Assert.Contains("cut off", report);
    }

    [Fact]
    public void A_replay_that_drifts_from_its_recording_stops_at_the_first_checkpoint_and_says_so()
    {
        using var folder = new ReplayFolderForTest();
        var path = folder.File("run.replay");
        RecordedRun.MenuIntoLevel(path);

        // Another build whose menu opens the garage instead: the run goes elsewhere from the first click on.
        var (report, matched, replayed, frames) = RecordedRun.Replay(path, host => PrefStore.SetInt(PrefKeys.LevelSelection, 1));

        // The preference is changed after the replay is prepared but before its first frame, so
        // the same recorded clicks lead to another scene and the run no longer agrees with the
        // recording.
        Assert.False(matched);
        Assert.Contains("drifted from the recording at frame", report);
        Assert.NotEqual(SceneNames.Cafe, replayed.Scene);
        Assert.True(frames > 0);
    }
}
