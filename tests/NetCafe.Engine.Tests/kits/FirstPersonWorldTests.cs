/*
 * Tests the first-person player in a world with physics: the use ray, walking, sprinting and
 * jumping, and weapons that spray or swing. Build makes the shared rig of floor, controls panel,
 * player and eye, and lets a test add its own objects. Tests then feed axes and keys to the host's
 * input, step it, and read positions, flags and the hits reported by events. Weapons are attached
 * to the eye after Build returns. Several tests depend on exact distances from the eye, which
 * stands at the origin at first, looking along +Z.
 */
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
    /// Hands the test what Build made. The test owns the host, so each one takes it in a using
    /// variable right after Build.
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
            extra?.Invoke(scene);
            var obj = scene.CreateObject("Player");
            // The use mask below leaves out this layer, so the ray from the eye cannot stop at the
            // player's own body.
            obj.Layer = 8;
            obj.Transform.Position = new Vector3(0f, 0.02f, 0f);
            var motor = obj.AddComponent<CharacterMotor>();
            motor.Center = new Vector3(0f, 0.9f, 0f);
            var input = obj.AddComponent<FirstPersonInput>();
            walker = obj.AddComponent<FirstPersonWalker>();
            walker.Input = input;
            player = obj.AddComponent<FirstPersonPlayer>();
            player.UseLayerMask = PhysicsApi.AllLayersBut(8);
            eye = scene.CreateObject("Eye", obj);
            // With the player's 0.02 this puts the eye at 1.62 m, the height at which the targets
            // of the ray are centred.
            eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            player.View = eye.Transform;
            player.Walker = walker;
            walker.View = eye.Transform;
        });
        // Lets components start and the player settle on the floor. Events raised in these frames
        // reach no test, as handlers are added after Build returns.
        host.Step(5);
        return new Rig(host, player, walker, eye);
    }

    /// <summary>Where a tagged box's near face is (metres from the eye), its layer, whether a wall stands between.</summary>
    public static TheoryData<float, int, bool, bool> UseRayCases => new()
    {
        { 2.0f, 0, false, true },
        { 2.2f, 0, false, false },
        { 1.5f, 0, true, false },
        { 1.5f, 8, false, false }, // the use mask is all layers but the player's
    };

    /// <summary>
    /// The first two rows put the limit of the reach between 2.0 and 2.2 m; the last two place the
    /// box well inside it, so only the wall or the layer can hide it.
    /// </summary>
    [Theory]
    [MemberData(nameof(UseRayCases))]
    public void The_use_ray_reports_a_tagged_box_within_reach_and_not_beyond_it_through_a_wall_or_off_its_mask(float faceDistance, int layer, bool wallBetween, bool reported)
    {
        var rig = Build(scene =>
        {
            // The box is 0.5 m deep, so its centre lies 0.25 m behind the near face.
            var box = Box(scene, "Crate", new Vector3(0f, 1.62f, faceDistance + 0.25f), new Vector3(0.5f, 0.5f, 0.5f), layer);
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
        // Only the eye turns, not the player's body, so movement along +X shows that the walker
        // follows its view.
        rig.Eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // looking along +X
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        host.StepSeconds(1f);
        var walked = rig.Player.Transform.Position;
        Assert.InRange(walked.X, 2.6f, 3.4f);
        Assert.InRange(MathF.Abs(walked.Z), 0f, 0.05f);

        host.Input.Hold(Key.LeftShift);
        host.StepSeconds(1f);
        // Counts only the metres of this second second: over 4.5 sprinting, against 2.6 to 3.4
        // walking.
        Assert.True(rig.Player.Transform.Position.X - walked.X > 4.5f);
        Assert.True(rig.Walker.RecoveringFromSprint);
        host.Input.Release(Key.LeftShift);
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);

        // Half a second to slow down and settle, so the jump starts from the ground.
        host.Step(30);
        Assert.True(rig.Walker.IsGrounded);
        host.Input.Tap(Key.Space);
        // The peak falls somewhere within the 90 frames, so the height is sampled after each one.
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
        // The near face is at 10.6 - 0.25 = 10.35 m. When the player passes 8.6 m it is at most
        // 1.75 m away, inside the reach, so only the sprint can keep the ray from reporting it.
        var rig = Build(scene => Box(scene, "Crate", new Vector3(0f, 1.62f, 10.6f), new Vector3(4f, 4f, 0.5f)).Tag = "Usable");
        using var _ = rig.Host;
        var host = rig.Host;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        host.Input.Hold(Key.LeftShift);
        host.StepUntil(() => rig.Player.Transform.Position.Z > 8.6f, 300);
        Assert.False(rig.Player.HasUseHit);

        host.Input.Release(Key.LeftShift);
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);
        host.Step();
        Assert.False(rig.Player.HasUseHit);
        // One frame after the keys are released the ray still rests; it returns once the recovery
        // time has passed, with 0.05 s to spare.
        host.StepSeconds(FirstPersonWalker.SprintRecoverySeconds + 0.05f);
        Assert.True(rig.Player.HasUseHit);
    }

    [Fact]
    public void Sprinting_pressed_against_a_door_is_not_running_and_the_use_ray_comes_back_while_the_keys_stay_held()
    {
        var rig = Build(scene => Box(scene, "Door", new Vector3(0f, 1.15f, 2f), new Vector3(3f, 2.3f, 0.08f)).Tag = "Door");
        using var _ = rig.Host;
        var host = rig.Host;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        host.Input.Hold(Key.LeftShift);
        host.StepSeconds(1.5f); // runs up to the door and stays pressed against it

        // The sprint key and the forward axis are still held, so the walker must judge sprinting
        // by how it really moves and not by the keys alone.
        Assert.False(rig.Walker.IsSprinting);
        Assert.True(rig.Player.HasUseHit);
        Assert.Equal("Door", rig.Player.LastUseHit.SceneObject.Tag);
    }

    [Fact]
    public void The_extinguisher_sprays_every_physics_step_while_use_is_held_and_stops_when_it_is_let_go()
    {
        var rig = Build(scene =>
        {
            // The near face is 1.75 m from the eye, inside the spray's range of 3 m.
            Box(scene, "Fire", new Vector3(0f, 1.62f, 2f), new Vector3(1f, 1f, 0.5f)).Tag = "Fire";
            scene.CreateObject("UseButton").AddComponent<OnScreenControl>().Role = OnScreenControlRole.Use;
        });
        using var _ = rig.Host;
        var host = rig.Host;
        var spray = rig.Eye.AddComponent<Weapon>();
        spray.Kind = WeaponKind.Spray;
        spray.Range = 3f;
        spray.Input = rig.Player.GetComponent<FirstPersonInput>();
        spray.Aim = rig.Eye.Transform;
        var tags = new List<string>();
        spray.Hit += (_, hit) => tags.Add(hit.SceneObject.Tag);

        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.StepSeconds(1f);
        Assert.True(spray.IsSpraying);
        // One hit for each physics step, about 50 in a second. Spraying once per frame would give
        // about 60 and fail.
        Assert.InRange(tags.Count, 48, 52);
        Assert.All(tags, t => Assert.Equal("Fire", t));

        host.Input.SetAxis(TouchInput.UseAxis, 0f);
        host.Step();
        // Counted after one more frame, so the release has been seen before the half second in
        // which no hit may be added.
        var count = tags.Count;
        host.StepSeconds(0.5f);
        Assert.False(spray.IsSpraying);
        Assert.Equal(count, tags.Count);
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
        weapon.HitLayerMask = PhysicsApi.AllLayersBut(8);
        weapon.Damage = 30f;
        // Records the enemy's hit points at the moment of each hit event. A single entry of 100
        // shows both that the swing struck once and that the hook ran before the damage was taken
        // off.
        var hitPointsSeenByHook = new List<float>();
        weapon.Hit += (_, hit) => hitPointsSeenByHook.Add(hit.SceneObject.GetComponent<EnemyHealth>()!.HitPoints);

        // One frame of the button starts the swing; it is let go at once, so a second swing cannot
        // follow from holding it.
        host.Input.SetAxis(TouchInput.FireAxis, 1f);
        host.Step();
        host.Input.SetAxis(TouchInput.FireAxis, 0f);
        // Stops just short of the moment the hit window opens, when the enemy must still be
        // unhurt.
        host.StepSeconds(weapon.HitWindowStart - 0.05f);
        Assert.Equal(100f, enemy.HitPoints);
        // A whole swing's length more carries the weapon past its window and its end, so any
        // second strike would show: 100 - 30 = 70 allows just one.
        host.StepSeconds(weapon.SwingSeconds);

        Assert.Equal(new[] { 100f }, hitPointsSeenByHook);
        Assert.Equal(70f, enemy.HitPoints);
        Assert.False(weapon.IsSwinging);
    }
}
