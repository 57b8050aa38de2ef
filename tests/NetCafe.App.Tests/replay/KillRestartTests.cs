/*
 * Kills a running child at a random moment, then checks that its stored progress survived and that
 * the game starts again on the same data folder. One test uses a probe that prints a line for each
 * acknowledged write, the other the game itself and the recording it was making. Both read the
 * store after the kill and before RestartsCleanly, because the restarted game opens the same store
 * and could change it.
 */
using System.Globalization;
using NetCafe.Engine.Prefs;
using NetCafe.TestSupport;

namespace NetCafe.App.Tests.Replay;

public sealed class KillRestartTests
{
    private static string KillProbe => ChildProcess.BakedPath(typeof(KillRestartTests).Assembly, "KillProbePath");
    private static string Game => ChildProcess.BakedPath(typeof(KillRestartTests).Assembly, "GameAppPath");

    [Fact]
    public void A_kill_at_a_random_frame_of_a_level_leaves_the_progress_the_last_acknowledged_writes_said()
    {
        using var data = new TempFolder();
        var seed = Random.Shared.Next(1, 1000);
        var pauseAt = Random.Shared.Next(60, 6000);
        using var child = new KilledChild(KillProbe, [data.Path, seed.ToString(CultureInfo.InvariantCulture), pauseAt.ToString(CultureInfo.InvariantCulture)]);

        // A "done:" line ends the wait as well as "paused". The message carries the seed and pause
        // frame, without which a random failure could not be repeated.
        Assert.True(child.ReadUntil(line => line == "paused" || line.StartsWith("done:", StringComparison.Ordinal), TimeSpan.FromSeconds(90)), $"seed {seed}, pause {pauseAt}: " + string.Join("\n", child.Lines));
        child.KillHard();

        var acked = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in child.Lines.Where(l => l.StartsWith("ack ", StringComparison.Ordinal)))
        {
            // "ack UnlockLevel", a tab and "2" gives the key "UnlockLevel" and the value "2": the
            // first four characters are skipped and the tab splits the rest.
            var (key, value) = (line[4..line.IndexOf('\t')], line[(line.IndexOf('\t') + 1)..]);
            // A later line for the same key overwrites the earlier one, leaving the last
            // acknowledged value.
            acked[key] = int.Parse(value, CultureInfo.InvariantCulture);
        }
        // Without this, a child that acknowledged nothing would match an empty store and pass.
        Assert.NotEmpty(acked);
        // Equality works both ways: a lost write fails, and so does a stored key that was never
        // acknowledged.
        Assert.Equal(acked.OrderBy(p => p.Key, StringComparer.Ordinal), StoredPrefs(data.Path));
        RestartsCleanly(data);
    }

    [Fact]
    public void The_game_killed_at_a_random_moment_of_a_level_restarts_cleanly_and_its_cut_recording_replays_to_the_cut()
    {
        using var data = new TempFolder();
        // The frame count is far beyond what a few seconds allow, so the kill ends the run and not
        // the limit.
        using (var child = new KilledChild(Game, ["--headless", "--level", "3", "--frames", "100000000", "--data-dir", data.Path]))
        {
            Thread.Sleep(Random.Shared.Next(1500, 4000));
            child.KillHard();
        }
        // Taken before the restart, which uses the same data folder and might add a recording of
        // its own.
        var recording = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "replays")));

        Assert.Contains(StoredPrefs(data.Path), p => p.Key == "UnlockLevel" && p.Value == 2);
        RestartsCleanly(data);
        var replay = ChildProcess.Run(Game, ["--headless", "--replay", recording], TimeSpan.FromSeconds(120));

        Assert.True(replay.ExitCode == 0, replay.Output + replay.Error);
        Assert.Matches(@"The recording ends at frame \d+: .*cut off", replay.Output);
    }

    private static void RestartsCleanly(TempFolder data)
    {
        var restart = ChildProcess.Run(Game, ["--headless", "--frames", "5", "--data-dir", data.Path], TimeSpan.FromSeconds(60));
        Assert.True(restart.ExitCode == 0, restart.Output + restart.Error);
        var log = File.ReadAllLines(data.File("netcafe.log"));
        Assert.DoesNotContain(log, line => line.Contains("[Warning]", StringComparison.Ordinal) || line.Contains("[Error]", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(data.Path, "prefs.db.corrupt-*"));
    }

    // Read through a copy, so the store under test is opened by the game alone.
    private static KeyValuePair<string, int>[] StoredPrefs(string dataDir)
    {
        // The pattern also picks up files whose names extend the store's name, and the copies keep
        // their names so they still belong together.
        using var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(dataDir, PrefStore.DefaultFileName + "*"))
            File.Copy(file, copy.File(Path.GetFileName(file)));
        PrefStore.OpenFile(copy.File(PrefStore.DefaultFileName));
        try
        {
            // ToArray reads everything now, before the finally block closes the store.
            return PrefStore.All.OrderBy(p => p.Key, StringComparer.Ordinal).ToArray();
        }
        finally
        {
            PrefStore.Close();
            // PrefStore is static, so it is switched to memory here and later tests do not inherit
            // a closed store.
            PrefStore.UseMemory();
        }
    }
}
