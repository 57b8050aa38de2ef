/*
 * Rides level 2 in simulated frames and checks the scooter, checkpoints, hazards, ramp, rails and
 * finish by position, lives and visible panels. Most tests call Riding, which starts the level and
 * waits out the homecoming, then place the scooter near the thing under test, hold the throttle
 * axis and step until something happens or a frame limit runs out. The axis keeps its value
 * between steps until it is set again. East is +X and north is +Z, so progress is read from X and
 * the distance across the road from Z. Losing a life replaces both player and scooter, so
 * references must be fetched again after a respawn.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Shell;
using NetCafe.Game.Tests.Autoplay;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>Level 2 ridden in the real "Cafe": the chosen scooter, the checkpoints and hazards it meets, the ramp, the finish.</summary>
public class StreetRideTests
{
    private const string CompletionLine = "How Much Time Level Complete";
    /// <summary>
    /// Riding waits 0.2 s longer than this before it expects a seated player. If the homecoming
    /// grows past that margin, the tests that start from Riding fail at its IsRiding check.
    /// </summary>
    private const float HomecomingSeconds = 8f;

    /// <summary>
    /// Throws with the path in the message, so a renamed or missing scene object shows up by name
    /// instead of as a null reference further on.
    /// </summary>
    private static SceneObject Obj(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException($"No '{path}'.");

    /// <summary>
    /// Looked up afresh on each use because a respawn destroys the old scooter and seats the player
    /// on a new one. A value kept in a local is good only until the next lost life.
    /// </summary>
    private static ScooterSeat Seat => CafeHost.Play.PlayerScooter ?? throw new InvalidOperationException("The player has no scooter.");

    /// <summary>Past the homecoming, with the player seated.</summary>
    private static GameHost Riding(int vehicle = 0)
    {
        // The vehicle is chosen through the saved preference, as a callback handed to Started,
        // because the level reads its choice from there; setting it after the start would be too
        // late for the scooter already built.
        var host = CafeHost.Started(GamePlay.StreetLevelIndex, () => PrefStore.SetInt(PrefKeys.SaveBikeValue, vehicle));
        host.StepSeconds(HomecomingSeconds + 0.2f);
        Assert.True(CafeHost.Play.IsRiding);
        return host;
    }

    /// <summary>Puts the ridden scooter at rest on the road at (<paramref name="x"/>, <paramref name="z"/>), facing east.</summary>
    private static void PutScooter(GameHost host, float x, float z)
    {
        // A quarter turn about Y takes the forward direction from +Z to +X, which is east.
        // PlaceOnGround follows the move because the given height of zero need not match the
        // ground there, and the single step lets the game run a frame at the new place. The
        // throttle axis is left as it was, so a caller who is already holding it rides off at
        // once.
        var scooter = Seat.GetComponent<ScooterController>()!;
        scooter.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        scooter.PlaceOnGround();
        host.Step();
    }

    private static void Throttle(GameHost host, float value) => host.Input.SetAxis(TouchInput.VerticalAxis, value);

    private static void PressUse(GameHost host)
    {
        // Two frames down and two up, so the press is seen both as held and as released, and the
        // axis is back at zero for whatever follows.
        host.Input.SetAxis(TouchInput.UseAxis, 1f);
        host.Step(2);
        host.Input.SetAxis(TouchInput.UseAxis, 0f);
        host.Step(2);
    }

    /// <summary>
    /// Height is dropped, so a seat or a marker above the road does not count as distance.
    /// </summary>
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
        // On the road at the kerb, ahead of the door, facing down the street.
        Assert.True(Flat(parked, StreetProps.ScooterStand) < 0.05f, $"the scooter waits at {parked}");
        Assert.InRange(parked.X - marker.X, 2f, 3.5f);
        Assert.True(scooter.Transform.Forward.X > 0.99f);
        Assert.True(Flat(player.Transform.Position, marker) < 0.05f);
        // The controls are off while the homecoming plays: the throttle does nothing.
        Throttle(host, 1f);
        host.StepSeconds(1f);
        Assert.True(Flat(scooter.Transform.Position, parked) < 0.05f);
        Throttle(host, 0f);

        // With the two seconds already stepped this makes 1 + 1 + 6.2 = 8.2 s, the same 0.2 s past
        // the homecoming that Riding uses.
        host.StepSeconds(HomecomingSeconds - 1.8f);
        Assert.True(scooter.IsRiding);
        // Being carried means being parented: the player hangs under the scooter's transform and
        // moves with it. The same check after the use press shows that the press did not detach
        // the player.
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
        // The limit counts frames at 60 a second, so 60 * 3 allows three seconds. StepUntil
        // returns false when the limit runs out, which is what turns a missed checkpoint into a
        // failure here.
        Assert.True(host.StepUntil(() => play.LastCheckPointPosition == checkpoint, 60 * 3), "the rider never passed the checkpoint");

        // The loop variable holds the lives expected before each hit, so with three lives it runs
        // at 3, 2 and 1. The pass at 1 breaks off after the hit, since the last life brings no
        // respawn to check.
        for (var lives = play.Lives; lives > 0; lives--)
        {
            // Both references are taken before the hit so that they can be compared with what the
            // respawn puts in their place.
            var before = play.CurrentController!;
            var oldScooter = Seat.GameObject;
            // Out of the last respawn's grace first.
            Throttle(host, 0f);
            host.StepSeconds(GamePlay.RespawnGraceSeconds);
            PutScooter(host, hazard.Transform.Position.X - 4f, hazard.Transform.Position.Z);
            Throttle(host, 1f);
            Assert.True(host.StepUntil(() => play.Lives < lives, 60 * 3), "riding into the hazard cost no life");
            host.Step();
            if (lives == 1) break;
            Assert.NotSame(before, play.CurrentController);
            Assert.True(oldScooter.IsDestroyed && before.IsDestroyed);
            Assert.True(play.IsRiding);
            // Back at a standstill though the throttle is still held.
            Assert.Equal(0f, Seat.GetComponent<ScooterController>()!.Speed, 0.3f);
            Assert.True(Flat(play.CurrentController!.Transform.Position, checkpoint.Transform.Position) < 1f);
            Assert.True(Seat.Transform.Forward.X > 0.99f, "the rider comes back facing down the street");
            // A respawn that left the old player in the scene, or made two new ones, would be
            // caught here.
            Assert.Single(CafeHost.Players());
        }
        Throttle(host, 0f);
        // The game-over panel comes up with a delay, so time has to pass before it is looked for.
        // The throttle was let go first, which leaves the revive to start from a neutral axis.
        host.StepSeconds(2.5f);
        Assert.True(play.GameOver.ActiveInHierarchy);
        Assert.False(play.VehicleControlsCanvas.ActiveSelf);

        // Access is the revive: it restores all three lives and seats the player again at the last
        // checkpoint passed, not at the start of the level. The ride afterwards shows that the
        // controls came back too.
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
        // The negative quarter turn faces west. Four seconds of throttle from x = -6 would carry a
        // free scooter well past x = -10, so ending between the two means that the wall held it.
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
    public void After_a_respawn_the_hazards_hold_off_for_the_grace_so_the_rider_can_get_going_again()
    {
        using var host = Riding();
        var play = CafeHost.Play;
        var hazard = Obj("Levels/Level2/Hazard1");
        PutScooter(host, hazard.Transform.Position.X - 4f, hazard.Transform.Position.Z);
        Throttle(host, 1f);
        Assert.True(host.StepUntil(() => play.Lives == 2, 60 * 3), "riding into the hazard cost no life");
        // Straight into the same cones while the grace lasts: no life lost, and the ride goes on past them.
        PutScooter(host, hazard.Transform.Position.X - 2f, hazard.Transform.Position.Z);
        Assert.True(play.InRespawnGrace);
        host.StepSeconds(1.5f);
        Assert.Equal(2, play.Lives);
        Assert.True(Seat.Transform.Position.X > hazard.Transform.Position.X + 1f, "the rider did not get past the hazard");
        // The throttle has been held since the first run, so the scooter rides on while the grace
        // runs out, and the next PutScooter needs no new Throttle call to send it into the cones.
        host.StepSeconds(GamePlay.RespawnGraceSeconds);
        PutScooter(host, hazard.Transform.Position.X - 4f, hazard.Transform.Position.Z);
        Assert.True(host.StepUntil(() => play.Lives == 1, 60 * 3), "the grace never ended");
        Assert.Empty(host.Errors);
    }

    /// <summary>The six vehicles of the menu, each with the menu's own paint.</summary>
    public static TheoryData<int> Vehicles => new() { 0, 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_scooter_ridden_and_the_one_in_the_finish_shot_are_the_vehicle_chosen_in_the_menu(int vehicle)
    {
        using var host = Riding(vehicle);
        var model = Seat.Transform.Find("Vehicle" + vehicle);
        Assert.NotNull(model);
        Assert.Equal(VehicleModels.BodyColor(vehicle), model.Find("Deck")!.GameObject.GetComponent<MeshRenderer>()!.Material!.Color);
        // Exactly one deck under the scooter means that no second vehicle model is hanging on it,
        // hidden or overlapping the chosen one.
        Assert.Single(Seat.GameObject.GetComponentsInChildren<MeshRenderer>(), r => r.GameObject.Name == "Deck");
        // What is drawn wears that paint too.
        Assert.Contains(model.GameObject.GetComponentsInChildren<MeshRenderer>(), r => r.Enabled && r.Material!.Color == VehicleModels.BodyColor(vehicle));

        // Switched on by hand, which spares a ride to the finish for each vehicle. The step gives
        // the shot a frame to pick its model, after which just one active child may remain under
        // Bike1.
        Obj("Levels/Level2/Finish/CutSceneBike").SetActive(true);
        host.Step();
        var shot = Obj("Levels/Level2/Finish/CutSceneBike/Bike1");
        Assert.True(shot.ActiveSelf);
        var shown = Enumerable.Range(0, shot.Transform.ChildCount).Select(shot.Transform.GetChild).Where(t => t.GameObject.ActiveSelf);
        Assert.Equal("Vehicle" + vehicle, Assert.Single(shown).GameObject.Name);
    }

    /// <summary>
    /// Steering at a kerb at full throttle: (east of the start, towards north (+1) or south (-1),
    /// heading off the road's line in degrees, seconds the steering is held towards the kerb).
    /// </summary>
    public static TheoryData<float, float, float, float> KerbRuns => new()
    {
        { 15f, 1f, 25f, 0.6f },  // by the parked scooters at the door
        { 45f, -1f, 40f, 0.4f }, // a lamp and a bin on the south pavement
        { 110f, -1f, 10f, 3f },  // a shallow drift held all the way, past the oil
    };

    [Theory]
    [MemberData(nameof(KerbRuns))]
    public void A_rider_steering_at_a_kerb_glances_along_its_rail_and_stays_on_the_road(float x, float side, float degrees, float steering)
    {
        using var host = Riding();
        var ride = Seat.GetComponent<ScooterController>()!;
        // Due east is 90 degrees and north is 0, so the angle is taken off towards the kerb. Side
        // 1 with 25 degrees gives 65, north of east; side -1 with 40 gives 130, south of east.
        var heading = (90f - side * degrees) * MathF.PI / 180f;
        ride.Transform.SetPositionAndRotation(new Vector3(x, 0f, side * 1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        ride.PlaceOnGround();
        host.Step();
        Throttle(host, 1f);
        var widest = 0f;
        for (var i = 0; i < 60 * 3; i++)
        {
            // Facing east, a negative axis turns towards north, hence -side. The seconds become
            // frames here: 0.6 s of steering holds the axis for the first 36 of the 180 frames,
            // after which it is released.
            host.Input.SetAxis(TouchInput.HorizontalAxis, i < steering * 60f ? -side : 0f);
            host.Step();
            // The furthest reach across the road is tracked each frame because a rider may touch
            // the rail and swing back, which the final position would hide.
            widest = MathF.Max(widest, MathF.Abs(ride.Transform.Position.Z));
        }
        host.Input.SetAxis(TouchInput.HorizontalAxis, 0f);
        // The bars' ends (about 0.3 m out) stay short of the rail's face.
        Assert.True(widest + 0.31f < StreetProps.RailZ - 0.1f, $"the rider reached {widest:0.00} m across, the rail stands at {StreetProps.RailZ}");
        // A rail that simply stopped the scooter would also pass the width check, so 12 m of
        // progress in the three seconds is demanded as well.
        Assert.True(ride.Transform.Position.X > x + 12f, $"the rail stopped the ride at {ride.Transform.Position.X:0.0} instead of turning it along");
        Assert.Equal(3, CafeHost.Play.Lives);
    }

    /// <summary>
    /// Up the ramp at full throttle from a run-up, steering held towards a kerb from some way along it:
    /// (lane, towards north (+1) or south (-1), metres past the ramp's foot the steering starts).
    /// The ramp's wings reach the kerbs and lift the rider to the rail's top and above.
    /// </summary>
    public static TheoryData<float, float, float> RampKerbRuns => new()
    {
        { 3f, 1f, -4f },  // turning as it reaches the ramp
        { 2.5f, 1f, 0f }, // at its foot
        { 3.3f, 1f, 2f }, // half-way up
        { -3f, -1f, 0f }, // the south side
        { 0f, 1f, 4f },   // from the middle, near the lip
    };

    [Theory]
    [MemberData(nameof(RampKerbRuns))]
    public void Steering_at_a_kerb_on_the_ramp_or_in_its_jump_the_rail_still_holds(float lane, float side, float steerFrom)
    {
        using var host = Riding();
        var ride = Seat.GetComponent<ScooterController>()!;
        PutScooter(host, StreetDressing.RampFootX - 25f, lane);
        Throttle(host, 1f);
        var widest = 0f;
        for (var i = 0; i < 60 * 6; i++)
        {
            // Steering depends on position, not time, so that it starts at the same spot on the
            // ramp whatever the speed. With steerFrom at -4 it begins 4 m before the foot, and
            // with 4 it begins 4 m past it.
            host.Input.SetAxis(TouchInput.HorizontalAxis, ride.Transform.Position.X > StreetDressing.RampFootX + steerFrom ? -side : 0f);
            host.Step();
            widest = MathF.Max(widest, MathF.Abs(ride.Transform.Position.Z));
        }
        host.Input.SetAxis(TouchInput.HorizontalAxis, 0f);
        Assert.True(widest + 0.31f < StreetProps.RailZ - 0.1f, $"the rider reached {widest:0.00} m across, the rail stands at {StreetProps.RailZ}");
    }

    /// <summary>
    /// Riding east past a hazard (its name, the lane's offset from its middle, whether a life goes):
    /// the cones take the rider when the deck meets them, the oil when the wheels are on it, and a
    /// rider whose scooter is drawn clear of them rides on.
    /// </summary>
    public static TheoryData<string, float, bool> HazardPasses => new()
    {
        { "Hazard1", 0f, true },
        { "Hazard1", 1.29f + 0.17f - 0.08f, true },   // the deck clips the end cone
        { "Hazard1", 1.29f + 0.17f + 0.06f, false },  // the deck clears it by a hand's width
        { "Hazard3", 0f, true },
        { "Hazard3", StreetProps.OilSize.Y / 2f - 0.1f, true },   // the wheels on its edge
        { "Hazard3", StreetProps.OilSize.Y / 2f + 0.06f, false }, // just off it
    };

    [Theory]
    [MemberData(nameof(HazardPasses))]
    public void What_kills_is_what_is_drawn_and_a_lost_life_says_what_hit_the_rider(string name, float offset, bool lost)
    {
        using var host = Riding();
        var play = CafeHost.Play;
        var hazard = Obj("Levels/Level2/" + name);
        var line = hazard.GetComponent<Hazard>()!.Line;
        // The offset shifts the line of approach sideways from the hazard's middle. For Hazard1
        // the limit is 1.29 + 0.17 = 1.46 m: the row at 1.38 must cost a life and the one at 1.52
        // must not.
        PutScooter(host, hazard.Transform.Position.X - 8f, hazard.Transform.Position.Z + offset);
        Throttle(host, 0.7f);
        // For a pass that should miss, false is the wanted result, and the full three seconds are
        // stepped before it is returned.
        var gone = host.StepUntil(() => play.Lives < 3, 60 * 3);
        Throttle(host, 0f);
        Assert.Equal(lost, gone);
        if (!lost) return;
        host.Step();
        Assert.True(host.IsVisible("HUD/SpillNotice/Box"), "a lost life showed no line");
        Assert.Equal(line, host.TextOf("HUD/SpillNotice/Box/Line"));
        Assert.True(play.HurtFlash!.Alpha > 0.5f, "the screen's edge did not flash");
        host.StepSeconds(SpillNotice.ShowSeconds + 0.2f);
        Assert.False(host.IsVisible("HUD/SpillNotice/Box"));
        Assert.Equal(0f, play.HurtFlash.Alpha);
    }

    /// <summary>
    /// Straight over the ramp at full speed in each lane: no hazard stands within 2.8 seconds of
    /// the landing, and one who rides on in the middle or the south lane meets nothing before the
    /// second checkpoint.
    /// </summary>
    [Fact]
    public void A_rider_who_lands_off_the_ramp_has_time_to_see_the_next_hazard_and_the_middle_lane_is_clear()
    {
        // A fresh host for each lane keeps the landing count and the lives from carrying over; it
        // is disposed at the end of each turn of the loop, the early continue included.
        foreach (var lane in new[] { -3f, -1.5f, 0f, 2f, 3.3f })
        {
            using var host = Riding();
            var ride = Seat.GetComponent<ScooterController>()!;
            PutScooter(host, StreetDressing.RampFootX - 14f, lane);
            Throttle(host, 1f);
            Assert.True(host.StepUntil(() => ride.Landings > 0, 60 * 10), $"no jump in lane {lane}");
            var landed = ride.Transform.Position;
            // Finds the near edge of the closest hazard ahead: its box must reach above the road,
            // begin past the landing point and overlap the landing lane widened by 0.2 m on either
            // side. With no such hazard the result is infinity, which passes the time check below.
            // That check divides the gap by top speed, so at 10 m/s, for example, 2.8 s would need
            // 28 m.
            var ahead = Container().GetComponentsInChildren<Hazard>()
                .Select(h => h.GetComponent<Collider>()!.WorldBounds)
                .Where(b => b.Max.Y > 0f && b.Min.X > landed.X && b.Min.Z - 0.2f < landed.Z && b.Max.Z + 0.2f > landed.Z)
                .Select(b => b.Min.X).DefaultIfEmpty(float.PositiveInfinity).Min();
            Assert.True((ahead - landed.X) / ride.MaxSpeed >= 2.8f, $"in lane {lane} a hazard stands {ahead - landed.X:0.0} m past the landing");
            if (lane > 0f) continue;
            var checkpoint = Obj("Levels/Level2/Checkpoint2");
            host.StepUntil(() => ride.Transform.Position.X > checkpoint.Transform.Position.X, 60 * 6);
            Assert.Equal(3, CafeHost.Play.Lives);
        }
    }

    private static SceneObject Container() => Obj("Levels/Level2");

    [Fact]
    public void Riding_square_at_a_rail_stops_with_the_bars_short_of_it()
    {
        using var host = Riding();
        var ride = Seat.GetComponent<ScooterController>()!;
        // No rotation leaves the scooter facing +Z, straight at the north rail, so there is no
        // angle for it to glance along and it has to come to a standstill.
        ride.Transform.SetPositionAndRotation(new Vector3(30f, 0f, -1f), Quaternion.Identity);
        ride.PlaceOnGround();
        host.Step();
        Throttle(host, 1f);
        host.StepSeconds(3f);
        Assert.Equal(0f, ride.Speed, 0.01f);
        Assert.True(ride.Transform.Position.Z + 0.5f < StreetProps.RailZ - 0.1f, $"the nose ran into the rail at {ride.Transform.Position.Z:0.00}");
    }

    [Fact]
    public void The_ramp_spans_the_road_from_kerb_to_kerb()
    {
        using var host = Riding();
        foreach (var z in new[] { -3.5f, -1.5f, 0f, 2f, 3.5f })
        {
            // The ray drops from 5 m up, 3 m past the ramp's foot. Flat road would be hit near
            // height zero, so a hit above 0.4 m tells the ramp from the road under it.
            var ground = Physics.Raycast(new Vector3(StreetDressing.RampFootX + 3f, 5f, z), -Vector3.UnitY, 10f, Physics.AllLayers, out var hit);
            Assert.True(ground && hit.Point.Y > 0.4f, $"no ramp at z = {z}");
        }
    }

    /// <summary>A first ride should take under two minutes of play, the homecoming included.</summary>
    private const float ParSeconds = 120f;

    [Fact]
    public void The_autoplay_route_at_normal_speed_through_the_real_input_path_reaches_the_finish_within_par_with_no_life_lost()
    {
        var (host, driver, _) = AutoplayHost.OnLevel(GamePlay.StreetLevelIndex, r => r.PlayLevel(GamePlay.StreetLevelIndex));
        using (host)
        {
            driver.Attach(host.Engine);
            var finish = Obj("Levels/Level2/Finish").GetComponent<Finish>()!;
            var frames = 0;
            // Three ways out: the finish is reached, the driver gives up, or 18000 frames, five
            // minutes, have passed. The cap lies well beyond par, so a slow ride ends normally and
            // is reported with its real time.
            while (!finish.isOne && driver.Failure is null && frames < 60 * 60 * 5)
            {
                host.Step();
                frames++;
            }
            driver.Detach();
            // Hands input back to the host's own source once the driver is detached, before the
            // host is disposed.
            Engine.Inputs.Input.SetSource(host.Input);
            // Checked before the finish, because a driver that gave up also leaves the finish
            // unreached and its own reason says more.
            Assert.Null(driver.Failure);
            Assert.True(finish.isOne, "the route never reached the finish");
            Assert.True(frames / 60f <= ParSeconds, $"the ride took {frames / 60f:0.0} s against a par of {ParSeconds:0} s");
            Assert.Equal(3, CafeHost.Play.Lives);
            Assert.True(Seat.GetComponent<ScooterController>()!.Landings >= 1, "the route went round the ramp");
        }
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
        // The post spans z from 1.85 to 2.15, so the scooter's line is z = 2.10, just 5 cm inside
        // its edge. A probe along the centre line alone would barely meet it, while the bars
        // overlap it well.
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
        // The predicate also does the recording, once per check: the slow motion is over by the
        // time the scooter has landed, so it has to be caught during the jump. The exact
        // comparison works because 0.5 has an exact float value.
        Assert.True(host.StepUntil(() =>
        {
            slowed |= GameClock.TimeScale == 0.5f;
            highest = MathF.Max(highest, ride.Transform.Position.Y);
            return ride.Landings == 1;
        }, 60 * 10), "the scooter never came down from a jump");
        // A few frames for the clock to return to normal after the landing is counted.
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
        // Of the four cameras of the shot, exactly one may be active at a time; none or two would
        // both fail.
        Assert.Single(Enumerable.Range(1, 4), i => Obj($"Levels/Level2/Finish/CutSceneBike/Camera{i}").ActiveSelf);
        Assert.True(CafeHost.Play.CurrentController!.Transform.Find("Camera Handler")!.GetChild(0).GameObject.ActiveSelf);
        Assert.Empty(host.Errors);

        // Whichever camera is drawn, it frames the parked scooter; the one ridden is out of sight.
        Assert.DoesNotContain(Seat.GameObject.GetComponentsInChildren<MeshRenderer>(), r => r.Enabled);
        var parked = Obj("Levels/Level2/Finish/CutSceneBike").Transform.Position + new Vector3(0f, 0.6f, 0f);
        for (var i = 1; i <= 4; i++)
        {
            var camera = Obj($"Levels/Level2/Finish/CutSceneBike/Camera{i}").GetComponent<Camera>()!;
            var toBike = Vector3.Normalize(parked - camera.Transform.Position);
            // The angle between the camera's forward and the bike must be under half the field of
            // view. Cosine falls as the angle grows, so the dot product has to be larger: a field
            // of 60 degrees gives a limit of cos 30, about 0.87.
            var halfHeight = camera.FieldOfView / 2f * MathF.PI / 180f;
            Assert.True(Vector3.Dot(toBike, camera.Transform.Forward) > MathF.Cos(halfHeight), $"Camera{i} does not frame the parked scooter");
            Assert.True(camera.Transform.Position.Y >= 0.95f, $"Camera{i} looks up from the road");
        }
    }

    [Fact]
    public void A_second_report_of_the_arrival_does_not_pay_the_level_again()
    {
        using var host = Riding();
        // Online, the way to the menu takes four seconds: time for a report held by the frozen
        // clock (the scooter shot's, four seconds after the finish) to come through.
        InternetReachability.Force(true);
        var coinsBefore = host.Pref(PrefKeys.Coins);
        var finish = Obj("Levels/Level2/Finish");
        PutScooter(host, finish.Transform.Position.X - 8f, 0f);
        Throttle(host, 1f);
        Assert.True(host.StepUntil(() => CafeHost.Play.LevelComplete.ActiveInHierarchy, 60 * 8), "no level-complete panel");
        // The reward is read before the second report, so that a report which changed it could not
        // also change what the test expects.
        var reward = CafeHost.Play.Final_Coins;
        // The second report, made by hand while the panel from the first is already up. Coins,
        // level number and the analytics event are compared only in the menu, after late reports
        // have had time to arrive.
        CafeHost.Play.LevelCompleteAction();
        host.StepSeconds(0.5f);
        Assert.True(host.Click("Panels/LevelComplete/Card/MainMenuButton"));
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.MainMenu, 60 * 8), "never reached the menu");

        Assert.Equal(coinsBefore + reward, host.Pref(PrefKeys.Coins));
        Assert.Equal(1, host.Pref(PrefKeys.LevelNumber));
        Assert.Single(host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.Progression && e.Status == ProgressionStatus.Complete);
    }
}
