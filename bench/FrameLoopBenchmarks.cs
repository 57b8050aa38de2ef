/*
 * Measures one engine step at a fixed 1/60 s under three loads chosen by the Scene parameter.
 * Setup builds a host whose fixture holds nothing, 1,000 Movers or 1,000 Waiters, and OneFrame
 * steps that same host on every call.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Bench;

/// <summary>Cost of one engine frame: empty, with 1,000 stepped components, with 1,000 waiting routines.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private GameHost host = null!;

    [Params("empty", "1000 updating", "1000 waiting routines")]
    public string Scene { get; set; } = "empty";

    private sealed class Mover : Component
    {
        private float x;
        protected override void Update() => x += GameClock.DeltaTime;
    }

    private sealed class Waiter : Component
    {
        protected override void Start() => StartRoutine(WaitLong());

        /// <summary>
        /// At 1/60 s a frame, one wait spans about 60 million frames, so the cost measured is that
        /// of waiting, not resuming.
        /// </summary>
        private static IEnumerator WaitLong()
        {
            while (true) yield return Wait.Seconds(1e6f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.LoadFixture(scene =>
        {
            for (var i = 0; i < 1000; i++)
            {
                if (Scene == "1000 updating") scene.CreateObject("M").AddComponent<Mover>();
                else if (Scene == "1000 waiting routines") scene.CreateObject("W").AddComponent<Waiter>();
            }
        });
        // Keeps the first two frames after loading out of the measurement.
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Engine.Step(1f / 60f);
}
