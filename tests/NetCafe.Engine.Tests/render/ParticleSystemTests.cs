/*
 * Runs particle systems on a GameHost with a fixed frame length, so expected counts and ages can
 * be worked out by hand. Load builds a one-object scene and applies the settings before the first
 * frame; the test then advances with host.Step and reads ParticleCount and Particles. GameClock
 * and GameRandom are static, so a test sets the time scale or the seed after creating its own
 * host.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class ParticleSystemTests
{
    /// <summary>
    /// The callback fills system while LoadFixture runs, so it is assigned before the return. setup
    /// runs there too, before any step, so a burst at time zero is in the list when the first frame
    /// plays.
    /// </summary>
    private static ParticleSystem Load(GameHost host, Action<ParticleSystem> setup)
    {
        ParticleSystem system = null!;
        host.LoadFixture(scene =>
        {
            system = scene.CreateObject("Smoke").AddComponent<ParticleSystem>();
            setup(system);
        });
        return system;
    }

    [Fact]
    public void Particles_are_emitted_at_the_rate_age_change_and_die_and_Stop_ends_emission()
    {
        using var host = new GameHost(frameSeconds: 0.05f);
        var system = Load(host, s =>
        {
            // At 0.05 s a frame, a rate of 20 gives one particle a frame. The lifetime of 0.99 s
            // lies between two frames (0.95 and 1.00 s), so rounding cannot shift a death by a
            // frame and 20 stay alive.
            s.EmissionRate = 20;
            s.StartLifetime = 0.99f;
            s.SizeOverLifetimeStart = 1f;
            s.SizeOverLifetimeEnd = 0f;
            s.ColorOverLifetimeEnd = Color.Clear;
        });
        host.Step(10); // 0.5 s
        Assert.Equal(10, system.ParticleCount);
        foreach (var p in system.Particles)
        {
            Assert.InRange(p.Age, 0f, 0.5f + 1e-4f);
            Assert.Equal(1f - p.NormalizedAge, p.Size, 4);
            Assert.Equal(1f - p.NormalizedAge, p.Color.A, 4);
        }

        host.Step(20); // 1.5 s: the oldest have died, the count holds at rate x lifetime
        Assert.Equal(20, system.ParticleCount);
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Age < p.Lifetime));

        system.Stop();
        Assert.False(system.IsPlaying);
        // One frame lets the oldest particle die with none to replace it; 20 more make 1.05 s
        // since Stop, longer than the youngest can live.
        host.Step(1);
        Assert.True(system.ParticleCount < 20, "no new particles after Stop");
        host.Step(20);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_including_at_time_zero_and_a_single_cycle_ends_by_itself()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        var system = Load(host, s =>
        {
            s.EmissionRate = 0;
            s.Duration = 0.95f;
            s.Loop = false;
            s.StartLifetime = 0.27f;
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.Bursts.Add(new ParticleBurst(0.42f, 3));
        });
        host.Step(1);
        Assert.Equal(5, system.ParticleCount);
        host.Step(5);  // 0.6 s: the first burst has died, the second is live
        Assert.Equal(3, system.ParticleCount);
        host.Step(10);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);

        system.Loop = true;
        system.Play();
        // Births count from their exact time inside a frame, so a burst can show in two counts or
        // three: the one at 0 is gone by 0.3 s, while the one at 0.95 s is seen at 1.0, 1.1 and
        // 1.2 s and dies at 1.22 s.
        var counts = new List<int>();
        for (var i = 0; i < 18; i++)
        {
            host.Step();
            counts.Add(system.ParticleCount);
        }
        // Bursts of 5 at 0 and 0.95 s, of 3 at 0.42 and 1.37 s, each living 0.27 s, seen every 0.1 s.
        Assert.Equal(new[] { 5, 5, 0, 0, 3, 3, 0, 0, 0, 5, 5, 5, 0, 3, 3, 3, 0, 0 }, counts);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_a_copy_gets_its_own()
    {
        using var host = new GameHost();
        var system = Load(host, s =>
        {
            s.MaxParticles = 8;
            // At 1/60 s a frame this asks for about 16 particles a frame, twice the pool, so one
            // step fills it.
            s.EmissionRate = 1000;
        });
        host.Step(3);
        Assert.Equal(8, system.ParticleCount);

        var copy = SceneObject.Instantiate(system.GameObject).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, copy.ParticleCount);
        host.Step();
        Assert.Equal(8, copy.ParticleCount);
        // The original's particles date from its first frame, four steps ago, and were not
        // replaced; the copy's are one step old, so the two share no pool.
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Age > 3f / 60f));
        Assert.All(copy.Particles.ToArray(), p => Assert.True(p.Age <= 1f / 60f));
    }

    [Fact]
    public void Local_particles_follow_their_object_world_particles_stay_behind()
    {
        using var host = new GameHost();
        ParticleSystem local = null!, world = null!;
        SceneObject cart = null!;
        host.LoadFixture(scene =>
        {
            cart = scene.CreateObject("Cart");
            local = scene.CreateObject("Local", cart).AddComponent<ParticleSystem>();
            world = scene.CreateObject("World", cart).AddComponent<ParticleSystem>();
            world.SimulationSpace = SimulationSpace.World;
            foreach (var s in new[] { local, world })
            {
                s.EmissionRate = 0;
                s.StartSpeed = 0f;
                s.Bursts.Add(new ParticleBurst(0f, 1));
            }
        });
        host.Step();
        cart.Transform.Position = new Vector3(10, 0, 0);
        host.Step();

        Assert.Equal(10f, Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld).X, 4);
        Assert.Equal(0f, Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld).X, 4);
    }

    [Fact]
    public void Seeded_runs_repeat_exactly_and_gravity_pulls_down()
    {
        Vector3[] Run()
        {
            using var host = new GameHost();
            GameRandom.Seed(42);
            var system = Load(host, s =>
            {
                s.StartSpeed = new ValueRange(1, 3);
                s.ConeAngle = 40;
                s.ShapeRadius = 0.5f;
                s.Gravity = new Vector3(0, -9.81f, 0);
                s.Direction = Vector3.UnitX;
            });
            host.Step(30);
            var positions = system.Particles.ToArray().Select(p => p.Position).ToArray();
            // Upward speed at birth is at most 3 x sin 40° = 1.93, which gravity cancels in 1.93 /
            // 9.81 = 0.197 s, so past 0.2 s a particle must be falling.
            Assert.All(system.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0f || p.Age < 0.2f));
            return positions;
        }
        var first = Run();
        // Two empty runs would compare equal as well and prove nothing.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_frozen_clock_freezes_a_scaled_system_but_not_an_unscaled_one_and_Pause_freezes_both()
    {
        using var host = new GameHost();
        var scaled = Load(host, s => s.EmissionRate = 60);
        var unscaled = SceneObject.Instantiate(scaled.GameObject).GetComponent<ParticleSystem>()!;
        unscaled.UseUnscaledTime = true;
        GameClock.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(0, scaled.ParticleCount);
        // 30 frames of 1/60 s at 60 a second give 30 particles, with one either way for rounding.
        Assert.InRange(unscaled.ParticleCount, 29, 31);

        unscaled.Pause();
        var ages = unscaled.Particles.ToArray().Select(p => p.Age).ToArray();
        host.Step(10);
        Assert.Equal(ages, unscaled.Particles.ToArray().Select(p => p.Age).ToArray());
        unscaled.Play();
        host.Step();
        Assert.True(unscaled.ParticleCount > ages.Length);
    }
}
