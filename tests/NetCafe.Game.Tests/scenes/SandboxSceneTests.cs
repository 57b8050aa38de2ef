/*
 * Plays the sandbox scene end to end: walking, fighting, riding the scooter and pausing. Every
 * test opens a fresh host through Open, sets input axes or keys, steps the host until a condition
 * holds or a frame limit runs out, and then inspects scene objects. Tests that are not about the
 * bully switch it off first where its attacks could disturb a long walk. The pause tests read
 * GameClock.TimeScale, which is 0 while paused and 1 while running.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Engine.Physics;
using NetCafe.Game.Hud;
using NetCafe.Game.Scenes;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Scenes;

public class SandboxSceneTests
{
    /// <summary>
    /// Returns the host after its first frame; the caller owns it and must dispose it.
    /// </summary>
    private static GameHost Open()
    {
        var host = GameStatics.CreateHost();
        host.LoadScene(SandboxScene.Name);
        host.Step();
        return host;
    }

    [Fact]
    public void The_sandbox_comes_alive_the_customer_walks_the_bully_strikes_and_the_crates_rest_on_the_floor()
    {
        using var host = Open();
        var customer = host.Get("Customer");
        var customerStart = customer.Transform.Position;
        var player = host.Get("Player").GetComponent<FirstPersonPlayer>()!;

        // The player stands still, so lost hit points mean the bully came over and struck within
        // 900 frames, 15 seconds at 60 a second.
        Assert.True(host.StepUntil(() => player.HitPoints < player.MaxHitPoints, 60 * 15), "the bully never reached the player");
        host.StepSeconds(1f);

        Assert.True(Vector3.Distance(customerStart, customer.Transform.Position) > 3f);
        // The band catches a crate that fell through the floor as well as one thrown upwards by
        // the physics.
        for (var i = 1; i <= 5; i++) Assert.InRange(host.Get($"Crate{i}").Transform.Position.Y, 0.2f, 1.2f);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_player_walks_up_to_the_tagged_crate_and_the_use_ray_offers_it()
    {
        using var host = Open();
        host.Get("Bully").SetActive(false);
        var player = host.Get("Player").GetComponent<FirstPersonPlayer>()!;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        // The first crate stands 4 m ahead, low: look down while walking.
        host.Get("Player/Main Camera").GetComponent<FirstPersonLook>()!.Pitch = -40f;
        Assert.True(host.StepUntil(() => player.HasUseHit && player.LastUseHit.SceneObject.Tag == "Usable", 60 * 5));
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);
        host.Step();
        Assert.Equal("Crate1", player.LastUseHit.SceneObject.Name);
        Assert.Equal("按 E 使用", host.TextOf("Canvas/TouchControlsPanel/UseHint"));
        Assert.True(host.IsVisible("Canvas/TouchControlsPanel/UseReticle"));
        // The reticle takes the cross-hair's place while something usable is in reach, so the two
        // must not show together.
        Assert.False(host.Get("Canvas/TouchControlsPanel/CrossHair").ActiveSelf);
    }

    [Fact]
    public void Holding_attack_on_the_bully_fells_it_once_and_it_collapses_as_a_ragdoll_that_comes_to_rest()
    {
        using var host = Open();
        var bully = host.Get("Bully");
        var health = bully.GetComponent<EnemyHealth>()!;
        var deaths = 0;
        // Counts the event instead of only checking IsDead, so that a second death from the attack
        // being held would show.
        health.Died += _ => deaths++;
        var player = host.Get("Player");
        var look = host.Get("Player/Main Camera").GetComponent<FirstPersonLook>()!;
        // Waits until the bully no longer chases, so that the attack starts on a target that has
        // stopped running.
        Assert.True(host.StepUntil(() => bully.GetComponent<ChaseTarget>()!.IsChasing == false, 60 * 15));

        host.Input.SetAxis(TouchInput.FireAxis, 1f);
        // The condition also does the aiming: each time it is checked it turns the look towards
        // the bully, which may have moved since.
        Assert.True(host.StepUntil(() =>
        {
            var to = bully.Transform.Position - player.Transform.Position;
            // Yaw is 0 along +Z and grows towards +X, hence X before Z: an offset of X 1 and Z 1
            // gives 45 degrees.
            look.Yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            look.Pitch = -10f;
            return health.IsDead;
        }, 60 * 10), "the bully was never felled");
        host.Input.SetAxis(TouchInput.FireAxis, 0f);
        host.StepSeconds(3f);

        Assert.Equal(1, deaths);
        Assert.False(bully.ActiveInHierarchy);
        // The ragdoll is looked up through the health component, since the bully object itself is
        // inactive by now.
        var torso = health.Ragdoll!.Transform.Find(FigureParts.Torso)!;
        // Low but above zero means the torso lies on the floor and did not sink through it; the
        // speed check below shows it has settled.
        Assert.InRange(torso.Position.Y, 0.05f, 0.6f);
        Assert.True(torso.GameObject.GetComponent<Rigidbody>()!.Velocity.Length() < 0.3f);
    }

    [Fact]
    public void The_player_gets_on_the_scooter_rides_it_over_the_ramp_and_gets_off_beside_it()
    {
        using var host = Open();
        host.Get("Bully").SetActive(false);
        var player = host.Get("Player");
        var controller = player.GetComponent<FirstPersonPlayer>()!;
        var scooter = host.Get("Scooter");
        var ride = scooter.GetComponent<ScooterController>()!;
        var look = host.Get("Player/Main Camera").GetComponent<FirstPersonLook>()!;
        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        // Steers on foot by re-aiming at the scooter at every check while forward is held. The
        // pitch of -35 keeps the use ray low enough to meet it.
        Assert.True(host.StepUntil(() =>
        {
            var to = scooter.Transform.Position - player.Transform.Position;
            look.Yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            look.Pitch = -35f;
            return controller.HasUseHit && controller.LastUseHit.SceneObject == scooter;
        }, 60 * 6), "the use ray never reached the scooter");
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);
        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.Step(2);
        // Use is let go after two frames, so that getting off later is a separate press.
        host.Input.SetAxis(TouchInput.UseAxis, 0f);

        Assert.False(player.ActiveInHierarchy);
        Assert.True(host.IsVisible("VehicleControlsCanvas/Throttle"));
        // Checked through the hierarchy, so a hidden parent counts as well.
        Assert.False(host.Get("Canvas/TouchControlsPanel").ActiveInHierarchy);
        Assert.Same(scooter, MinimapCamera.Target);

        // The scooter's canvas has its own pause control.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.False(host.Get("VehicleControlsCanvas").ActiveSelf);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.True(host.IsVisible("VehicleControlsCanvas/Throttle"));
        // Resuming must bring back the controls of the current mode only; showing the walking
        // panel here would put both sets on screen during the ride.
        Assert.False(host.Get("Canvas/TouchControlsPanel").ActiveSelf);

        host.Input.SetAxis(TouchInput.VerticalAxis, 1f);
        // A landing is counted only after the scooter has been in the air, so exactly one stands
        // for the jump.
        Assert.True(host.StepUntil(() => ride.Landings == 1, 60 * 8), "the scooter never jumped the ramp");
        // Reverse input takes the speed off before the player gets off.
        host.Input.SetAxis(TouchInput.VerticalAxis, -1f);
        host.StepSeconds(2f);
        host.Input.SetAxis(TouchInput.VerticalAxis, 0f);
        Assert.True(scooter.Transform.Position.Z > 6f);

        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.Step(2);
        host.Input.SetAxis(TouchInput.UseAxis, 0f);
        host.Step(10);
        Assert.True(player.ActiveInHierarchy);
        // Near enough to be beside the scooter, yet far enough not to stand inside it.
        Assert.InRange(Vector3.Distance(player.Transform.Position, scooter.Transform.Position), 0.8f, 1.6f);
        Assert.False(host.Get("VehicleControlsCanvas").ActiveSelf);
        Assert.Same(player, MinimapCamera.Target);
    }

    [Fact]
    public void Escape_pauses_through_the_pause_control_and_the_resume_button_or_escape_again_lets_the_game_run_on()
    {
        using var host = Open();
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.True(host.IsVisible("Canvas/PausePanel"));
        Assert.Equal(CursorLockMode.None, Cursor.LockState);

        Assert.True(host.Click("Canvas/PausePanel/ResumeButton"));
        // One step lets the click take effect before the clock and the cursor are read.
        host.Step();
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);

        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(0f, GameClock.TimeScale);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.False(host.Get("Canvas/PausePanel").ActiveSelf);
        // Pausing and resuming must leave the game as it was, so no respawn may have been counted
        // on the way.
        Assert.Equal(0, host.Get("Canvas").GetComponent<SandboxHud>()!.Respawns);
    }
}
