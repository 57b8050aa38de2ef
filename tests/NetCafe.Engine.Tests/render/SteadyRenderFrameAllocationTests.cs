/*
 * Measures that animation clips and particle systems, once warmed up, allocate no managed memory.
 * Fifty objects each play one shared looping clip and emit particles; after the warm-up, the bytes
 * allocated on this thread are compared before and after 300 more frames.
 */
using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class SteadyRenderFrameAllocationTests
{
    [Fact]
    public void Particles_and_looping_clips_allocate_nothing_in_steady_frames()
    {
        using var host = new GameHost();
        var registry = RenderRegistry.EnsureFor(host.Engine);
        var clip = new AnimationClip("Bob", 0.5f, WrapMode.Loop)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, Vector3.Zero), (0.5f, Vector3.UnitY)))
            .AddTrack(AnimationTrack.LocalRotationFromEuler("", (0f, Vector3.Zero), (0.5f, new Vector3(0, 90, 0))))
            .AddTrack(AnimationTrack.Color("", (0f, Color.Black), (0.5f, Color.White)))
            .AddTrack(AnimationTrack.Active("Light", (0f, true), (0.25f, false)));
        host.LoadFixture(scene =>
        {
            for (var i = 0; i < 50; i++)
            {
                var obj = scene.CreateObject("Prop" + i);
                scene.CreateObject("Light", obj).AddComponent<Light>();
                obj.AddComponent<MeshRenderer>().Material = new Material("M");
                var animation = obj.AddComponent<NetCafe.Engine.Animation.Animation>();
                animation.AddClip(clip);
                animation.PlayAutomatically = true;
                var particles = obj.AddComponent<ParticleSystem>();
                particles.EmissionRate = 100;
                particles.StartLifetime = new ValueRange(0.2f, 0.6f);
                particles.Gravity = new Vector3(0, -9.81f, 0);
                particles.Bursts.Add(new ParticleBurst(1f, 10));
                particles.Duration = 2f;
            }
        });
        // 3 s at 1/60 s a frame: past the burst at 1 s and a whole 2 s cycle, so first-time growth
        // happens before the measurement.
        host.Step(180);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        // Walking the lists is measured too. 50 renderers without a mesh and 50 systems with live
        // particles give 100, which also shows that the systems were running.
        var walked = 0;
        foreach (var r in registry.Renderers) walked += r.Mesh is null ? 1 : 0;
        foreach (var p in registry.ParticleSystems) walked += p.ParticleCount > 0 ? 1 : 0;
        // Read before the asserts, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(100, walked);
        Assert.Equal(0, allocated);
    }
}
