/*
 * Checks that running steady frames allocates nothing on the test's thread. 200 components keep
 * the three update callbacks and two endless routines busy, and the thread's allocation counter is
 * read before and after 300 frames. Warm-up frames must come first, so that only repeated work
 * falls between the two readings.
 */
using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Engine.Tests.Core;

public class SteadyFrameAllocationTests
{
    private sealed class Spinner : Component
    {
        /// <summary>
        /// Built once and yielded again each time, so the routine adds no allocation of its own to
        /// the measured frames.
        /// </summary>
        private static readonly Wait Tick = Wait.Seconds(0.05f);
        public float Angle;

        protected override void Start()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EveryTick());
        }

        protected override void Update() => Angle += GameClock.DeltaTime * 90f;
        protected override void FixedUpdate() => Angle -= 0.001f;
        protected override void LateUpdate() => Transform.LocalEulerAngles = new System.Numerics.Vector3(0, Angle, 0);

        private IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        private IEnumerator EveryTick()
        {
            while (true) yield return Tick;
        }
    }

    [Fact]
    public void Steady_frames_allocate_no_managed_memory()
    {
        using var host = new GameHost();
        host.LoadFixture(scene =>
        {
            var root = scene.CreateObject("Root");
            for (var i = 0; i < 200; i++) scene.CreateObject("Spinner" + i, root).AddComponent<Spinner>();
        });
        // Start and the creation of both iterators have to be over before the first reading, or
        // their bytes would count as steady ones.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
