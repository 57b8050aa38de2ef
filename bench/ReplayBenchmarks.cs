using System.Numerics;
using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Replay;

namespace NetCafe.Bench;

/// <summary>
/// What recording costs the frame thread: the delta hook and the input encoding of one frame of a
/// player moving the mouse and holding keys, with the file written on its worker as in a real run.
/// </summary>
[MemoryDiagnoser]
public class ReplayBenchmarks
{
    private string folder = "";
    private GameEngine engine = null!;
    private ReplayRecorder recorder = null!;
    private Func<float, float> frameStart = null!;
    private readonly InputState state = new();
    private int frame;
    private long frameThreadBytes;
    private long framesMeasured;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("netcafe-bench-replay-").FullName;
        engine = new GameEngine(new SceneRegistry());
        recorder = ReplayRecorder.Start(Path.Combine(folder, "bench.replay"), new ReplayHeader { BuildId = ReplayBuild.Id, Seed = 1 }, () => 0);
        recorder.Attach(engine);
        frameStart = engine.RealDeltaFilter!;
        foreach (var axis in new[] { "Horizontal", "Vertical", "Use", "Fire", "Mouse Scroll Wheel" }) state.SetAxis(axis, 0f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Recording: the frame thread allocated {frameThreadBytes} B over {framesMeasured} frames.");
        recorder.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A walking, looking player: W held, the mouse moving every frame, Use pressed now and then.
    [Benchmark]
    public void RecordOneFrame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frame++;
        frameStart(frame % 3 == 0 ? 0.0171f : 0.0164f);
        state.BeginFrame();
        state.SetHeld(Key.W, true);
        state.SetHeld(Key.E, frame % 40 < 5);
        state.SetAxis("Vertical", 1f);
        state.SetAxis("Use", frame % 40 < 5 ? 1f : 0f);
        state.LookDelta = new Vector2(frame % 7 - 3, frame % 5 - 2);
        state.PointerPosition = new Vector2(640, 360);
        recorder.Observe(state);
        frameThreadBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        framesMeasured++;
    }
}
