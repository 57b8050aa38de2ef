using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using PhysicsApi = NetCafe.Engine.Physics.Physics;
using static NetCafe.Engine.Tests.Physics.PhysicsFixture;

namespace NetCafe.Engine.Tests.Kits;

public class FirstPersonWorldTests
{
    /// <summary>
    /// What Build hands back. The Host is the caller's to dispose, which the tests do with a using
    /// variable.
    /// </summary>
    private sealed record Rig(GameHost Host, FirstPersonPlayer Player, FirstPersonWalker Walker, SceneObject Eye);

    /// <summary>A floor, the controls panel shown, and the player at the origin looking along +Z.</summary>
    private static Rig Build(Action<Scene>? extra = null)
    {
        var host = new GameHost();
        FirstPersonPlayer player = null!;
        FirstPersonWalker walker = null!;
        SceneObject eye = null!;
        host.LoadFixture(scene =>
        {
            Floor(scene);
            scene.CreateObject("TouchControlsPanel").AddComponent<OnScreenControl>().Role = OnScreenControlRole.ControlsPanel;
            // Runs before the player exists, so extra objects cannot refer to the player.
            extra?.Invoke(scene);
            var obj = scene.CreateObject("Player");
            obj.Layer = 8;
            obj.Transform.Position = new Vector3(0f, 0.02f, 0f);
            var motor = obj.AddComponent<CharacterMotor>();
            motor.Center = new Vector3(0f, 0.9f, 0f);
            var input = obj.AddComponent<FirstPersonInput>();
            walker = obj.AddComponent<FirstPersonWalker>();
            walker.Input = input;
            player = obj.AddComponent<FirstPersonPlayer>();
            // The player's own layer is left out, so the use ray, which starts at the eye inside
            // the player, cannot report the player's body.
            player.UseLayerMask = PhysicsApi.AllLayersBut(8);
            eye = scene.CreateObject("Eye", obj);
            eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            player.View = eye.Transform;
            player.Walker = walker;
            walker.View = eye.Transform;
        });
        // The player is placed 0.02 m above the floor; these steps let it come to rest and the
        // components start.
        host.Step(5);
        return new Rig(host, player, walker, eye);
    }

    /// <summary>Where a tagged box's near face is (metres from the eye) and whether a wall stands between.</summary>
    public static TheoryData<float, bool, bool> UseRayCases => new()
    {
        { 2.0f, false, true },
        { 2.2f, false, false },
        { 1.5f, true, false },
    };

    [Theory]
    [MemberData(nameof(UseRayCases))]
    public void The_use_ray_reports_a_tagged_box_within_reach_and_not_beyond_it_or_through_a_wall(float faceDistance, bool wallBetween, bool reported)
    {
        var rig = Build(scene =>
        {
            var box = Box(scene, "Crate", new Vector3(0f, 1.62f, faceDistance + 0.25f), new Vector3(0.5f, 0.5f, 0.5f));
            box.Tag = "Usable";
            if (wallBetween) Box(scene, "Wall", new Vector3(0f, 1.5f, 1f), new Vector3(4f, 3f, 0.1f));
        });
        using var _ = rig.Host;
        var hits = new List<string>();
        rig.Player.UseHit += hit => hits.Add(hit.SceneObject.Tag);
        rig.Host.Step(3);

        Assert.Equal(reported, hits.Contains("Usable"));
        if (wallBetween) Assert.NotEmpty(hits); // the wall itself is what the ray reports
    }

    [Fact]
    public void The_walker_walks_along_the_view_sprints_faster_and_a_jump_comes_back_down()
    {
        var rig = Build();
        using var _ = rig.Host;
        var host = rig.Host;
        // Turns the eye and not the body, to show that walking follows the view.
        rig.Eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // looking along +X
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        host.StepSeconds(1f);
        var walked = rig.Player.Transform.Position;
        Assert.InRange(walked.X, 2.6f, 3.4f);
        Assert.InRange(MathF.Abs(walked.Z), 0f, 0.05f);

        host.Input.Hold(Key.LeftShift);
        host.StepSeconds(1f);
        // One second of sprinting covers more than 4.5 m, against about 3 m for the second of
        // walking before it.
        Assert.True(rig.Player.Transform.Position.X - walked.X > 4.5f);
        Assert.True(rig.Walker.RecoveringFromSprint);
        host.Input.Release(Key.LeftShift);
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);

        // Half a second to slow down and stand, so that the jump starts from the ground.
        host.Step(30);
        Assert.True(rig.Walker.IsGrounded);
        host.Input.Tap(Key.Space);
        // The player stands at a height of about 0, so the highest Y is the height of the jump; 90
        // steps, 1.5 s, cover rise and landing.
        var highest = 0f;
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            highest = MathF.Max(highest, rig.Player.Transform.Position.Y);
        }
        Assert.InRange(highest, 0.8f, 1.4f);
        Assert.True(rig.Walker.IsGrounded);
        Assert.InRange(rig.Player.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void Sprinting_rests_the_use_ray_until_shortly_after_the_sprint()
    {
        var rig = Build(scene => Box(scene, "Crate", new Vector3(0f, 1.62f, 10.6f), new Vector3(4f, 4f, 0.5f)).Tag = "Usable");
        using var _ = rig.Host;
        var host = rig.Host;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        host.Input.Hold(Key.LeftShift);
        // The crate's near face is at 10.35 m, so from 8.6 m on it is less than 1.75 m away and
        // within reach. Sprinting is then what keeps the hit from being reported.
        host.StepUntil(() => rig.Player.Transform.Position.Z > 8.6f, 300);
        Assert.False(rig.Player.HasUseHit);

        host.Input.Release(Key.LeftShift);
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);
        host.Step();
        // One step after letting go, the recovery time is still running and the ray still rests.
        Assert.False(rig.Player.HasUseHit);
        host.StepSeconds(FirstPersonWalker.SprintRecoverySeconds + 0.05f);
        Assert.True(rig.Player.HasUseHit);
    }

    [Fact]
    public void A_swing_strikes_once_inside_its_hit_window_and_the_games_hook_runs_before_the_damage()
    {
        EnemyHealth enemy = null!;
        var rig = Build(scene =>
        {
            var bully = scene.CreateObject("Bully");
            bully.Transform.Position = new Vector3(0f, 0.02f, 1.4f);
            bully.AddComponent<CharacterMotor>().Center = new Vector3(0f, 0.9f, 0f);
            enemy = bully.AddComponent<EnemyHealth>();
            scene.CreateObject("AttackButton").AddComponent<OnScreenControl>().Role = OnScreenControlRole.Fire;
        });
        using var _ = rig.Host;
        var host = rig.Host;
        var weapon = rig.Eye.AddComponent<Weapon>();
        weapon.HasWeapon = true;
        weapon.Input = rig.Player.GetComponent<FirstPersonInput>();
        weapon.Aim = rig.Eye.Transform;
        // Leaves out layer 8, the player's, so that a swing cannot hit the one who makes it.
        weapon.HitLayerMask = PhysicsApi.AllLayersBut(8);
        weapon.Damage = 30f;
        var hitPointsSeenByHook = new List<float>();
        // Reads the hit points at the moment the hook runs, which shows whether the damage came
        // before or after it.
        weapon.Hit += (_, hit) => hitPointsSeenByHook.Add(hit.SceneObject.GetComponent<EnemyHealth>()!.HitPoints);

        host.Input.SetAxis(TouchInput.FireAxis, 1f);
        host.Step();
        // Fire is held for a single step, enough to start one swing but not to begin another.
        host.Input.SetAxis(TouchInput.FireAxis, 0f);
        // Together with the step above this ends about 0.03 s before the hit window opens, so the
        // enemy must still be unhurt.
        host.StepSeconds(weapon.HitWindowStart - 0.05f);
        Assert.Equal(100f, enemy.HitPoints);
        host.StepSeconds(weapon.SwingSeconds);

        // A single entry shows one strike for the whole swing, and its value of 100 shows that the
        // hook ran first; the damage of 30 then leaves 70.
        Assert.Equal(new[] { 100f }, hitPointsSeenByHook);
        Assert.Equal(70f, enemy.HitPoints);
        Assert.False(weapon.IsSwinging);
    }
}
