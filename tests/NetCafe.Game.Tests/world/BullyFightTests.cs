using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Tests.Autoplay;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>Level 9: the bullies come in, spread into the hall and are fought there; the fallen stay out of the doorway.</summary>
public class BullyFightTests
{
    private const int Level = 8;

    /// <summary>A first fight should take under two minutes of play.</summary>
    private const float ParSeconds = 120f;

    /// <summary>The front doorway (2.4 m wide), from a step outside to a step inside.</summary>
    private static bool InDoorway(Vector3 p) =>
        MathF.Abs(p.X - (CafeWorld.CafeOrigin.X + 10f)) < 1.2f && MathF.Abs(p.Z - CafeWorld.CafeOrigin.Z) < 1f;

    private static List<EnemyHealth> Bullies() =>
        CafeHost.Play.Levels_Container[Level].GetComponentsInChildren<EnemyHealth>(includeInactive: true)
            .Where(e => e.GetComponent<BullyPacing>() is not null).ToList();

    [Fact]
    public void The_autoplay_route_at_normal_speed_through_the_real_input_path_wins_the_fight_within_par_and_the_fallen_leave_the_doorway_clear()
    {
        var (host, driver, _) = AutoplayHost.OnLevel(Level, r => r.PlayLevel(Level));
        using (host)
        {
            driver.Attach(host.Engine);
            var frames = 0;
            while (EnemyDeathHooks.DeadCounter_Level9 < 3 && driver.Failure is null && frames < 60 * 60 * 4)
            {
                host.Step();
                frames++;
            }
            driver.Detach();
            Engine.Inputs.Input.SetSource(host.Input);
            Assert.Null(driver.Failure);
            Assert.True(3 == EnemyDeathHooks.DeadCounter_Level9, string.Join("; ", Bullies().Select(b => $"{b.Name} {b.Transform.Position} dead={b.IsDead} rally={b.GetComponent<BullyRally>()!.Enabled}/{b.GetComponent<BullyRally>()!.Done} chase={b.GetComponent<ChaseTarget>()!.Enabled}")) + $" player {CafeHost.Play.CurrentController!.Transform.Position}");
            Assert.True(frames / 60f <= ParSeconds, $"the fight took {frames / 60f:0.0} s against a par of {ParSeconds:0} s");
            Assert.Equal(CafeScene.StartingLives, CafeHost.Play.Lives);

            // Every body has come to rest clear of the doorway.
            host.StepSeconds(3f);
            foreach (var bully in Bullies())
            {
                var parts = bully.Ragdoll!.GetComponentsInChildren<Rigidbody>();
                Assert.All(parts, p => Assert.False(InDoorway(p.Transform.Position), $"{p.Name} of {bully.Name} lies in the doorway at {p.Transform.Position}"));
            }
        }
    }

    [Fact]
    public void Through_the_door_each_bully_heads_for_his_own_spot_in_the_hall_unless_struck_or_the_player_comes_close()
    {
        using var host = CafeHost.Started(Level);
        var bullies = Bullies();
        var player = CafeHost.Play.CurrentController!;
        // Out of everyone's way, so nobody is drawn into the fight early.
        player.GetComponent<CharacterMotor>()!.Teleport(new Vector3(CafeWorld.CafeOrigin.X + 10f, 0f, CafeWorld.CafeOrigin.Z + 12f));
        host.StepSeconds(8f);
        var first = bullies[0];
        Assert.True(first.GetComponent<BullyRally>()!.Done);
        Assert.True(Vector3.Distance(first.Transform.Position with { Y = 0f }, NewCafeProps.BullySpots[0]) < 3f || first.GetComponent<ChaseTarget>()!.Enabled,
            $"the first bully is at {first.Transform.Position}");

        // The third, struck while still outside, comes for the player at once.
        var third = bullies[2];
        third.ApplyDamage(1f);
        host.Step(2);
        Assert.True(third.GetComponent<ChaseTarget>()!.Enabled);
        Assert.False(third.GetComponent<BullyRally>()!.Enabled);
    }
}
