using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Audio;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>The new cafe: level 8's runaway, level 9's bullies, and bystanders who can be struck.</summary>
public static class NewCafeProps
{
    public const float RunnerHitPoints = 75f;
    public const float BullyHitPoints = 50f;

    /// <summary>How far north of the ramp's side the runaway passes it.</summary>
    private const float RampClearance = 2f;

    /// <summary>How high over the runaway's feet his arrow floats.</summary>
    public const float ArrowHeight = 2.8f;

    /// <summary>Seconds between the bullies setting off for the player: they come one after another, not as one.</summary>
    public const float BullyEntryInterval = 8f;

    /// <summary>Seconds the first bully stands outside before he sets off: the player reads the hint and turns to the door first.</summary>
    public const float FirstBullyEntry = 2.5f;

    /// <summary>A bully winds up only within this angle of where the player looks: no blow comes from out of sight.</summary>
    public const float BullySightCone = 40f;

    /// <summary>How near a bully comes straight on before he walks round to the front of the player's view.</summary>
    public const float BullyComesRoundWithin = 3f;

    /// <summary>How far off the middle of the player's view a bully may stand before he steps round: close to the cross-hair, so a swing ahead meets him.</summary>
    public const float BullyFrontCone = 8f;

    private static Vector3 O => CafeWorld.CafeOrigin;

    /// <summary>
    /// Where each bully heads once through the door, before he goes for the player: out to the
    /// sides of the hall's front, so the fights happen on the floor and the doorway stays clear.
    /// </summary>
    public static readonly Vector3[] BullySpots =
    [
        new(CafeWorld.CafeOrigin.X + 6.5f, 0f, CafeWorld.CafeOrigin.Z + 1.8f),
        new(CafeWorld.CafeOrigin.X + 13.5f, 0f, CafeWorld.CafeOrigin.Z + 1.8f),
        new(CafeWorld.CafeOrigin.X + 12.5f, 0f, CafeWorld.CafeOrigin.Z + 3.4f),
    ];

    /// <summary>Level 8: the customer who did not pay runs out of the cafe when the player comes near, and down the street; two bystanders stand outside.</summary>
    public static void Runaway(Scene scene, GamePlay play, SceneObject level)
    {
        var runner = Characters.Enemy(scene, level, "Runaway", CharacterFigure.Runner, new Vector3(O.X + 11.8f, 0f, O.Z + 2f), nameof(EnemyDeathHooks.Die_Complete), RunnerHitPoints);
        // He stands by the front door, in plain view of the player, facing the player.
        runner.Transform.LocalEulerAngles = new Vector3(0f, 270f, 0f);
        var route = scene.CreateObject("RunawayRoute", level);
        route.AddComponent<WaypointGraph>();
        // Out of the front door, straight across the pavement into the open road (not along the
        // cafe's front, where its wall would hide him from a player still inside), the corner taken
        // in two easy bends; then west along the street, passing the ramp on its open north side
        // so he never runs into its tall end.
        var rampPass = StreetDressing.RampZ + StreetDressing.RampWidth / 2f + RampClearance;
        Vector3[] at = [new(O.X + 10f, 0f, O.Z + 1.2f), new(O.X + 10f, 0f, O.Z - 2.4f), new(O.X + 8.6f, 0f, O.Z - 4.6f), new(O.X - 15f, 0f, -1f),
            new(O.X - 45f, 0f, 1f), new(StreetDressing.RampFootX + 10f, 0f, rampPass), new(StreetDressing.RampFootX - 3f, 0f, rampPass), new(O.X - 80f, 0f, -1f)];
        var points = new List<Waypoint>();
        for (var i = 0; i < at.Length; i++)
        {
            var point = scene.CreateObject("RunPoint" + (i + 1), route);
            point.Transform.LocalPosition = at[i];
            points.Add(point.AddComponent<Waypoint>());
        }
        WaypointGraph.Chain(points, closed: false);
        var flee = runner.AddComponent<PathFollower>();
        flee.Route.AddRange(points);
        // A little under a walk, far under a sprint: at 3.4 m/s blind first-time players caught him with
        // 4-12 s of the minute left, most of it lost to swings from just out of reach.
        flee.Speed = 3.0f;
        // He waits until the player comes for him, so he is seen making his dash for the door.
        flee.StartDistance = 3.5f;
        // Not before the player is in the cafe: he is there to be seen at the start.
        flee.WaitsForThreat = true;
        // Each blow makes him stumble, so the player can stay with him.
        var stagger = runner.AddComponent<RunawayStagger>();
        stagger.Thud = runner.AddComponent<AudioSource>();
        stagger.Thud.Clip = GameSounds.Shared.Get(SoundNames.Hit);
        play.Runaway_Level8 = stagger;
        runner.AddComponent<EnemyTargets>();
        // Over his head, pointing down at him whichever way he runs; the shape is tipped, not the arrow,
        // so its bob stays upright and follows him.
        play.Arrow_Level8 = PropParts.Arrow(scene, runner, "Arrow_Level8", new Vector3(0f, ArrowHeight, 0f), 0f);
        var shape = play.Arrow_Level8.Transform.Find("Shape")!;
        shape.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        shape.LocalScale = new Vector3(1.5f);
        // Close behind him the marker would float over the task bar and the hint panel: there it is put away.
        shape.GameObject.AddComponent<MarkerUnderTopHud>().HalfHeight = 0.45f;
        Characters.Bystander(scene, level, "Bystander1", new Vector3(O.X - 6f, 0.15f, 6f), 180f, 1);
        Characters.Bystander(scene, level, "Bystander2", new Vector3(O.X - 20f, 0.15f, -6f), 0f, 3);
    }

    /// <summary>Level 9: three bullies come in through the door one after another and go for the player; a frightened customer stands by.</summary>
    public static void Bullies(Scene scene, GamePlay play, SceneObject level)
    {
        var arrows = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // Outside the door on the pavement: they walk in, the player sees them coming.
            var at = new Vector3(O.X + 8.5f + i * 1.5f, CafeWorld.PavementTop, O.Z - 2.5f);
            var bully = Characters.Enemy(scene, level, "Bully" + (i + 1), CharacterFigure.Bully, at, nameof(EnemyDeathHooks.Dead_Level9), BullyHitPoints);
            var chase = bully.AddComponent<ChaseTarget>();
            chase.SightRange = 30f;
            chase.Speed = 1.6f + i * 0.3f;
            chase.ComeRoundWithin = BullyComesRoundWithin;
            chase.FrontConeDegrees = BullyFrontCone;
            var strike = bully.AddComponent<StrikeAtReach>();
            // A blow every two and a half seconds, each three hundredths of the player's health,
            // after a second's wind-up in front of the player, arm raised, so a person who swings first
            // lands the blow: one alone takes over a minute to wear a player down.
            strike.Damage = 3f;
            strike.Cooldown = 2.5f;
            strike.WindUp = 1f;
            strike.SightConeDegrees = BullySightCone;
            var rally = bully.AddComponent<BullyRally>();
            rally.Doorway = new Vector3(O.X + 10f, 0f, O.Z + 0.8f);
            rally.Spot = BullySpots[i];
            bully.AddComponent<EnemyTargets>();
            bully.AddComponent<BullyPacing>().EntryDelay = FirstBullyEntry + i * BullyEntryInterval;
            arrows[i] = PropParts.Arrow(scene, bully, $"Arrow{i + 1}_Level9", new Vector3(0f, 2.3f, 0f), 180f);
            // Up close the marker would float over the task bar: there it is put away.
            arrows[i].Transform.Find("Shape")!.GameObject.AddComponent<MarkerUnderTopHud>();
        }
        (play.Arrow1_Level9, play.Arrow2_Level9, play.Arrow3_Level9) = (arrows[0], arrows[1], arrows[2]);
        Characters.Bystander(scene, level, "Bystander3", new Vector3(O.X + 16f, 0f, O.Z + 12f), 220f, 2);
    }
}
