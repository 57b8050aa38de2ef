using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Replay;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Replay;

/// <summary>Records a scripted run on a one-object scene that echoes its input, and replays it on a fresh host.</summary>
public static class ReplayFixture
{
    public static List<string> Record(string path, string buildId = "", int frames = 400)
    {
        var echo = new List<string>();
        using var host = new GameHost(frameSeconds: 1f / 60f);
        GameRandom.Seed(42);
        var header = new ReplayHeader { BuildId = buildId == "" ? ReplayBuild.Id : buildId, Seed = 42, Note = "fixture" };
        using var recorder = ReplayRecorder.Start(path, header, () => 0);
        recorder.Attach(host.Engine);
        recorder.NoteDirectOpen(-1, 0);
        Load(host, echo, 1);
        for (var i = 0; i < frames; i++)
        {
            Script(host, i);
            host.Step();
        }
        recorder.Finish();
        return echo;
    }

    public static (List<string> Echo, string Report, bool Matched, long Frames) Replay(string path, int drawsPerFrame = 1)
    {
        var echo = new List<string>();
        using var host = new GameHost(frameSeconds: 0.5f);
        using var player = new ReplayPlayer(ReplayFileReader.Open(path), (_, _) => Load(host, echo, drawsPerFrame), () => 0);
        GameRandom.Seed(player.Header.Seed);
        player.Attach(host.Engine);
        while (player.BeforeFrame()) host.Step();
        var report = player.Report(out var matched);
        return (echo, report, matched, player.Frame);
    }

    private static void Load(GameHost host, List<string> echo, int drawsPerFrame) =>
        host.LoadFixture(scene =>
        {
            var c = scene.CreateObject("Echo").AddComponent<InputEcho>();
            c.Frames = echo;
            c.DrawsPerFrame = drawsPerFrame;
        });

    // Every kind of input, changing at odd moments: taps, holds, a new axis late on, fractional pointer, a resize.
    private static void Script(GameHost host, int i)
    {
        var input = host.Input;
        host.FrameSeconds = i % 7 == 0 ? 0.021f : 1f / 60f;
        if (i % 13 == 0) input.Tap(Key.E);
        if (i % 50 == 10) input.Hold(Key.Space);
        if (i % 50 == 30) input.Release(Key.Space);
        if (i == 5) input.Hold(Key.MouseLeft);
        if (i == 90) input.Release(Key.MouseLeft);
        input.SetAxis("Horizontal", MathF.Sin(i * 0.1f));
        if (i > 200) input.SetAxis("Some axis", i % 3);
        input.PointerPosition = i % 4 == 0 ? new Vector2(i * 1.25f, 700.5f - i) : input.PointerPosition;
        input.LookDelta = new Vector2(-(i % 5), i % 3 == 0 ? 0.3f : 0f);
        input.ScrollDelta = i % 40 == 0 ? -1f : 0f;
        input.PhysicalKeyDown = i % 17 == 0 ? Key.Tab : Key.None;
        if (i == 150) UiScreen.Resize(1920, 1080);
        // Written between two frames, as a launcher or a test does: no frame of the game makes it.
        if (i == 120) Engine.Prefs.PrefStore.SetInt("Between", 5);
    }
}
