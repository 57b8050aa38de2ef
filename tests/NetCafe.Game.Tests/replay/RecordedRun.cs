using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Replay;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;
using NetCafe.Game.Tests.Menu;

namespace NetCafe.Game.Tests.Replay;

/// <summary>Where a run ended, as a test compares it: scene, level, keys and the analytics events without their times.</summary>
public sealed record RunEnd(string Scene, int Level, string Prefs, string Events)
{
    public static RunEnd Of(GameHost host) => new(
        host.Scene?.Name ?? "",
        GameReplay.Level(),
        string.Join(";", PrefStore.All.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}")),
        string.Join(";", host.AnalyticsEvents.Select(e => $"{e.Kind}/{e.EventId}/{e.Status}/{e.Hierarchy1}/{e.Hierarchy2}/{e.Score}")));
}

/// <summary>Records a scripted run through the menu into a level, and replays recordings on fresh hosts.</summary>
public static class RecordedRun
{
    /// <summary>
    /// Records <paramref name="play"/> (a scripted run, an autoplay route) from a fresh launch into
    /// <paramref name="scene"/>, offline and with a few coins stored; returns where it ended.
    /// </summary>
    public static RunEnd Record(string path, string scene, Action<GameHost> play, int seed = 7, int level = 0)
    {
        using var host = GameStatics.CreateHost();
        InternetReachability.Force(false);
        PrefStore.SetInt("Coins", 250);
        using var recorder = GameReplay.StartRecording(host.Engine, path, seed, "test");
        var index = host.Engine.Registry.IndexOf(scene);
        recorder.NoteDirectOpen(index, level);
        GameReplay.OpenDirect(host.Engine, index, level);
        play(host);
        recorder.Finish();
        return RunEnd.Of(host);
    }

    /// <summary>Opens the main menu, plays through the vehicle scene into level 1 and walks about there using things.</summary>
    public static RunEnd MenuIntoLevel(string path) => Record(path, SceneNames.MainMenu, host =>
    {
        host.Step(2);
        Assert.True(host.Click(MenuHost.Lobby + "/PlayButton"));
        Assert.True(host.StepUntil(() => host.Scene?.Name == SceneNames.ScooterSelection, 200));
        host.Step(2);
        Assert.True(host.Click("Canvas/SelectionPanel/Bottom/BikeSelectButton"));
        Assert.True(host.StepUntil(() => host.Scene?.Name == SceneNames.MainMenu, 200));
        host.Step(2);
        Assert.True(host.Click(MenuHost.Level(0)));
        Assert.True(host.Click(MenuHost.Levels + "/PlayButton"));
        Assert.True(host.StepUntil(() => host.Scene?.Name == SceneNames.Cafe, 600));
        host.Input.SetAxis("Vertical", 1f);
        host.Input.LookDelta = new System.Numerics.Vector2(3f, 0f);
        host.StepSeconds(2f);
        host.Input.SetAxis("Vertical", 0f);
        host.Input.LookDelta = default;
        host.Input.SetAxis("Use", 1f);
        host.StepSeconds(1f);
        host.Input.SetAxis("Use", 0f);
        host.StepSeconds(1f);
    });

    /// <summary>Replays <paramref name="path"/> headless on a fresh host; the report, whether it matched, and where it ended.</summary>
    public static (string Report, bool Matched, RunEnd End, long Frames) Replay(string path, Action<GameHost>? tamper = null)
    {
        using var host = GameStatics.CreateHost();
        using var player = GameReplay.Prepare(host, ReplayFileReader.Open(path));
        tamper?.Invoke(host);
        var report = GameReplay.PlayHeadless(host, player, out var matched);
        return (report, matched, RunEnd.Of(host), player.Frame);
    }
}
