/*
 * Setup fills a scene with 500 components that each move their object every frame, and steps it 60
 * times so that first-frame work falls outside the measurement. The benchmark returns the growth
 * of the current thread's allocation counter, which leaves out what other threads allocate.
 */
using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Bench;

/// <summary>Managed bytes allocated over 300 steady frames of a busy fixture (expected: 0).</summary>
[MemoryDiagnoser]
public class SteadyFrameAllocation
{
    private GameHost host = null!;

    private sealed class Busy : Component
    {
        private float t;
        protected override void Update() => t += GameClock.DeltaTime;
        protected override void LateUpdate() => Transform.LocalPosition = new System.Numerics.Vector3(t, 0, 0);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.LoadFixture(scene =>
        {
            for (var i = 0; i < 500; i++) scene.CreateObject("B").AddComponent<Busy>();
        });
        host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// Reported time and memory are divided by 300, so they are per frame, while the returned
    /// number covers all 300.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 300)]
    public long ThreeHundredFrames()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) host.Engine.Step(1f / 60f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
