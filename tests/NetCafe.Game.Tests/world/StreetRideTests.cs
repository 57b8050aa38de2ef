using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Shell;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>Level 2 ridden in the real "Cafe": the chosen scooter, the checkpoints and hazards it meets, the ramp, the finish.</summary>
public class StreetRideTests
{
    private const string CompletionLine = "How Much Time Level Complete";
    private const float HomecomingSeconds = 8f;

    private static SceneObject Obj(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException($"No '{path}'.");

    private static ScooterSeat Seat => CafeHost.Play.PlayerScooter ?? throw new InvalidOperationException("The player has no scooter.");

    /// <summary>Past the homecoming, with the player seated.</summary>
    private static GameHost Riding(int vehicle = 0)
    {
        var host = CafeHost.Started(GamePlay.StreetLevelIndex, () => PrefStore.SetInt(PrefKeys.SaveBikeValue, vehicle));
        host.StepSeconds(HomecomingSeconds + 0.2f);
        Assert.True(CafeHost.Play.IsRiding);
        return host;
    }

    /// <summary>Puts the ridden scooter at rest on the road at (<paramref name="x"/>, <paramref name="z"/>), facing east.</summary>
    private static void PutScooter(GameHost host, float x, float z)
    {
        var scooter = Seat.GetComponent<ScooterController>()!;
        scooter.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        scooter.PlaceOnGround();
        host.Step();
    }

    private static void Throttle(GameHost host, float value) => host.Input.SetAxis(TouchInput.VerticalAxis, value);

    private static void PressUse(GameHost host)
    {
        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.Step(2);
        host.Input.SetAxis(TouchInput.UseAxis, 0f);
        host.Step(2);
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void The_chosen_scooter_waits_at_the_door_through_the_homecoming_then_carries_the_player_east_and_use_does_not_get_off()
    {
        using var host = CafeHost.Started(GamePlay.StreetLevelIndex, () => PrefStore.SetInt(PrefKeys.SaveBikeValue, 2));
        var play = CafeHost.Play;
        var marker = play.SpawnMarker(GamePlay.StreetLevelIndex).Transform.Position;
        host.StepSeconds(1f);
        var player = play.CurrentController!;
        Assert.StartsWith(play.allCar[2].Name, player.Name);
        var scooter = Seat;
        Assert.True(scooter.GameObject.ActiveInHierarchy);
        Assert.False(scooter.IsRiding);
        var parked = scooter.Transform.Position;
        Assert.InRange(parked.X - marker.X, 2f, 3.5f);
        Assert.True(MathF.Abs(parked.Z - marker.Z) < 0.05f);
        Assert.True(Flat(player.Transform.Position, marker) < 0.05f);
        // The controls are off while the homecoming plays: the throttle does nothing.
        Throttle(host, 1f);
        host.StepSeconds(1f);
        Assert.True(Flat(scooter.Transform.Position, parked) < 0.05f);
        Throttle(host, 0f);

        host.StepSeconds(HomecomingSeconds - 1.8f);
        Assert.True(scooter.IsRiding);
        Assert.Same(scooter.Transform, player.Transform.Parent);
        Assert.True(host.IsVisible("VehicleControlsCanvas/Throttle"));
        Assert.False(host.IsVisible("VehicleControlsCanvas/GetOff"));
        var start = player.Transform.Position;
        Throttle(host, 1f);
        host.StepSeconds(2f);
        Throttle(host, 0f);
        var moved = player.Transform.Position - start;
        Assert.True(moved.X > 5f, $"the rider went {moved} in 2 s of throttle");
        Assert.True(MathF.Abs(moved.Z) < 0.5f);

        PressUse(host);
        Assert.True(scooter.IsRiding);
        Assert.Same(scooter.Transform, player.Transform.Parent);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_hazard_costs_a_life_and_brings_the_rider_back_seated_at_the_checkpoint_the_last_life_fails_and_the_revive_seats_again()
    {
        using var host = Riding(vehicle: 1);
        var play = CafeHost.Play;
        var checkpoint = Obj("Levels/Level2/Checkpoint1");
        var hazard = Obj("Levels/Level2/Hazard1");
        PutScooter(host, checkpoint.Transform.Position.X - 4f, 0f);
        Throttle(host, 1f);
        Assert.True(host.StepUntil(() => play.LastCheckPointPosition == checkpoint, 60 * 3), "the rider never passed the checkpoint");

        for (var lives = play.Lives; lives > 0; lives--)
        {
            var before = play.CurrentController!;
            var oldScooter = Seat.GameObject;
            PutScooter(host, hazard.Transform.Position.X - 4f, hazard.Transform.Position.Z);
            Assert.True(host.StepUntil(() => play.Lives < lives, 60 * 3), "riding into the hazard cost no life");
            host.Step();
            if (lives == 1) break;
            Assert.NotSame(before, play.CurrentController);
            Assert.True(oldScooter.IsDestroyed && before.IsDestroyed);
            Assert.True(play.IsRiding);
            Assert.True(Flat(play.CurrentController!.Transform.Position, checkpoint.Transform.Position) < 1f);
            Assert.True(Seat.Transform.Forward.X > 0.99f, "the rider comes back facing down the street");
            Assert.Single(CafeHost.Players());
        }
        Throttle(host, 0f);
        host.StepSeconds(2.5f);
        Assert.True(play.GameOver.ActiveInHierarchy);
        Assert.False(play.VehicleControlsCanvas.ActiveSelf);

        play.Access();
        host.StepSeconds(1.5f);
        Assert.Equal(3, play.Lives);
        Assert.True(play.IsRiding);
        Assert.True(Flat(play.CurrentController!.Transform.Position, checkpoint.Transform.Position) < 1f);
        Assert.True(host.IsVisible("VehicleControlsCanvas/Throttle"));
        var start = play.CurrentController!.Transform.Position;
        Throttle(host, 1f);
        host.StepSeconds(1.5f);
        Assert.True(play.CurrentController!.Transform.Position.X - start.X > 3f);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Riding_at_the_end_of_the_street_stops_at_its_end_wall_with_no_life_lost()
    {
        using var host = Riding();
        var play = CafeHost.Play;
        var scooter = Seat.GetComponent<ScooterController>()!;
        scooter.Transform.SetPositionAndRotation(new Vector3(-6f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f));
        scooter.PlaceOnGround();
        Throttle(host, 1f);
        host.Step(60 * 4);
        Assert.Equal(3, play.Lives);
        Assert.True(play.IsRiding);
        Assert.InRange(scooter.Transform.Position.X, -10f, -6f);
        Assert.Equal(0f, scooter.Transform.Position.Y, 0.2f);
    }

    [Fact]
    public void A_post_met_off_its_middle_stops_the_ride_with_the_bars_outside_it()
    {
        using var host = Riding();
        var post = host.Scene!.CreateObject("Post");
        post.Transform.Position = new Vector3(30f, 0.6f, 2f);
        post.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1.2f, 0.3f);
        host.Step();
        var bounds = post.GetComponent<BoxCollider>()!.WorldBounds;
        PutScooter(host, bounds.Min.X - 6f, bounds.Max.Z - 0.05f);
        Throttle(host, 1f);
        host.StepSeconds(4f);
        var ride = Seat.GetComponent<ScooterController>()!;
        Assert.Equal(0f, ride.Speed, 0.01f);
        Assert.True(bounds.Min.X - ride.Transform.Position.X > 0.8f, $"the nose ran into the post, stopped at {ride.Transform.Position.X:F2} against {bounds.Min.X:F2}");
    }

    [Fact]
    public void The_ramp_throws_the_scooter_into_a_jump_in_slow_motion_and_the_landing_brings_normal_time_back()
    {
        using var host = Riding();
        var ride = Seat.GetComponent<ScooterController>()!;
        PutScooter(host, StreetDressing.RampFootX - 12f, StreetDressing.RampZ);
        Throttle(host, 1f);
        var slowed = false;
        var highest = 0f;
        Assert.True(host.StepUntil(() =>
        {
            slowed |= GameClock.TimeScale == 0.5f;
            highest = MathF.Max(highest, ride.Transform.Position.Y);
            return ride.Landings == 1;
        }, 60 * 10), "the scooter never came down from a jump");
        host.Step(3);
        Assert.True(slowed, "the jump ran at normal speed");
        Assert.True(highest > 1.2f, $"the jump only reached {highest:0.00} m");
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.True(CafeHost.Play.IsRiding);
        Assert.Equal(3, CafeHost.Play.Lives);
    }

    [Fact]
    public void Riding_over_the_finish_completes_the_level_once_and_plays_the_scooter_shot()
    {
        using var host = Riding();
        var finish = Obj("Levels/Level2/Finish");
        PutScooter(host, finish.Transform.Position.X - 8f, 0f);
        Throttle(host, 1f);
        Assert.True(host.StepUntil(() => finish.GetComponent<Finish>()!.isOne, 60 * 4), "the finish never saw the rider");
        host.StepSeconds(2.5f);
        Assert.Single(host.DebugLines, l => l == CompletionLine);
        Assert.True(CafeHost.Play.LevelComplete.ActiveInHierarchy);
        Assert.True(Obj("Levels/Level2/Finish/CutSceneBike").ActiveSelf);
        Assert.Single(Enumerable.Range(1, 4), i => Obj($"Levels/Level2/Finish/CutSceneBike/Camera{i}").ActiveSelf);
        Assert.True(CafeHost.Play.CurrentController!.Transform.Find("Camera Handler")!.GetChild(0).GameObject.ActiveSelf);
        Assert.Empty(host.Errors);
    }
}
