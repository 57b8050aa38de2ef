using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Level 2 on the street: the tutorial trigger, two checkpoints, three hazards (two cone barriers, an oil spill) (and a catch below
/// the world for a rider who leaves the street's ends), guard rails along both kerbs that keep the
/// rider on the road, the ramp widened to span it, the scooter's stand and the homecoming's camera,
/// the finish with its cut-scene in front of the cafe, the cafe's waypoint.
/// </summary>
public static class StreetProps
{
    /// <summary>Across the whole street, pavements included.</summary>
    private static readonly Vector3 Gate = new(1.5f, 3f, 16f);

    /// <summary>The rails stand on the kerbs, this far from the road's middle.</summary>
    public const float RailZ = 4.05f;

    /// <summary>How high the rails' unseen walls reach, metres: above any jump off the ramp.</summary>
    private const float RailWallHeight = 6f;

    /// <summary>
    /// Where the north rail ends: at the cafe's west wall, so its whole front (and the finish shot
    /// before it) is open pavement. The finish, across the street before the door, ends the ride.
    /// </summary>
    private static float NorthRailEnd => CafeWorld.CafeOrigin.X;

    /// <summary>Where the scooter waits for the homecoming: at the north kerb before the front door, facing east.</summary>
    public static readonly Vector3 ScooterStand = new(7.6f, 0f, 2.9f);

    public static void Place(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        PropParts.Trigger(scene, level, "TutorialTrigger", new Vector3(14f, 1.5f, 0f), Gate).AddComponent<TutorialController>();
        // Each checkpoint brings a rider back in the lane that is clear of the next hazard. The
        // barrier after the ramp stands in the north lane, three seconds at full speed past the
        // landing, so a rider who lands has time to see it and steer round it.
        Checkpoint(scene, level, "Checkpoint1", 40f, 2.2f, m);
        Checkpoint(scene, level, "Checkpoint2", 125f, 2.5f, m);
        ConeBarrier(scene, level, "Hazard1", new Vector3(55f, 0f, -1.5f));
        ConeBarrier(scene, level, "Hazard2", new Vector3(121f, 0f, 2.6f));
        OilSpill(scene, level, "Hazard3", new Vector3(131f, 0f, -1.5f));
        // Riding off either end of the street drops into this and counts as a spill.
        PropParts.Trigger(scene, level, "OffTheStreet", new Vector3(CafeWorld.StreetLength / 2f, -6f, 0f), new Vector3(600f, 2f, 300f)).AddComponent<Hazard>().Line = OffTheStreetLine;
        RoadRails(scene, level);
        // The ramp spans the road: sections laid beside the street's own ramp, kerb to kerb.
        var rampSouth = StreetDressing.RampZ - StreetDressing.RampWidth / 2f;
        var rampNorth = StreetDressing.RampZ + StreetDressing.RampWidth / 2f;
        StreetDressing.RampSection(scene, level, "RampNorthWing", rampNorth, RailZ - 0.1f);
        StreetDressing.RampSection(scene, level, "RampSouthWing", -RailZ + 0.1f, rampSouth);
        Homecoming(scene, play, level);
        FinishLine(scene, level, m);
        PropParts.Trigger(scene, level, "Level2WayPoint1", new Vector3(CafeWorld.CafeOrigin.X + 10f, 1f, CafeWorld.CafeOrigin.Z - 1.5f),
            new Vector3(4f, 2f, 1.5f), WorldTags.Level2WayPoint1);
    }

    /// <summary>
    /// A gate across the street, facing east: its pose, on the road in the lane <paramref name="lane"/>
    /// (z), is where and which way a respawned rider comes back; its trigger, poles and banner
    /// stand across the whole street whatever the lane.
    /// </summary>
    private static void Checkpoint(Scene scene, SceneObject level, string name, float x, float lane, WorldMaterials m)
    {
        var checkpoint = PropParts.Trigger(scene, level, name, new Vector3(x, 0f, lane), new Vector3(Gate.Z, Gate.Y, Gate.X));
        checkpoint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Facing east, the gate's own x runs north to south: the street's middle is at +lane.
        checkpoint.GetComponent<BoxCollider>()!.Center = new Vector3(lane, Gate.Y / 2f, 0f);
        checkpoint.AddComponent<Checkpoint>();
        PropParts.Visual(scene, checkpoint, "PoleNorth", new Vector3(lane - 4.2f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
        PropParts.Visual(scene, checkpoint, "PoleSouth", new Vector3(lane + 4.2f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
        PropParts.Visual(scene, checkpoint, "Banner", new Vector3(lane, 2.8f, 0f), new Vector3(8.4f, 0.5f, 0.08f), WorldPropMaterials.ArrowGlow);
    }

    /// <summary>
    /// A steel guard rail along each kerb, with an unseen wall of its length that the scooter meets
    /// (glancing off it, it turns along it), so the pavements and what stands on them stay out of
    /// reach. The north one stops where the cafe's front begins.
    /// </summary>
    private static void RoadRails(Scene scene, SceneObject level)
    {
        var rails = scene.CreateObject("RoadRails", level);
        const float west = -10f, east = CafeWorld.StreetLength + 10f;
        Rail(scene, rails, "RailSouth", -RailZ, west, east);
        Rail(scene, rails, "RailNorth", RailZ, west, NorthRailEnd);
    }

    private static void Rail(Scene scene, SceneObject rails, string name, float z, float west, float east)
    {
        var rail = scene.CreateObject(name, rails);
        var length = east - west;
        var mid = (west + east) / 2f;
        // Far taller than the rail itself: a rider steering at the kerb on the ramp or in its jump
        // would otherwise clear it, or come down on its top and ride along it.
        var wall = rail.AddComponent<BoxCollider>();
        wall.Size = new Vector3(length, RailWallHeight, 0.2f);
        wall.Center = new Vector3(mid, RailWallHeight / 2f, z);
        var roadward = -MathF.Sign(z);
        Dress.Box(scene, rail, "Beam", new Vector3(mid, 0.72f, z + roadward * 0.06f), new Vector3(length, 0.26f, 0.05f), DressMaterials.Chrome);
        Dress.Box(scene, rail, "Band", new Vector3(mid, 0.72f, z + roadward * 0.09f), new Vector3(length, 0.07f, 0.02f), DressMaterials.RailBand);
        for (var x = west + 1f; x < east; x += 4f)
            Dress.Box(scene, rail, "Post", new Vector3(x, 0.45f, z), new Vector3(0.1f, 0.9f, 0.1f), DressMaterials.LampPole);
    }

    /// <summary>
    /// The scooter's stand at the kerb and the homecoming's camera: from the front door it swings
    /// out over the road to look the scooter in the face, round behind it, and settles in the
    /// rider's seat looking down the street.
    /// </summary>
    private static void Homecoming(Scene scene, GamePlay play, SceneObject level)
    {
        var stand = scene.CreateObject("ScooterStand", level);
        stand.Transform.LocalPosition = ScooterStand;
        stand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        play.Level2_ScooterStand = stand;

        var shot = scene.CreateObject("HomecomingCamera", level);
        var camera = shot.AddComponent<Camera>();
        camera.Depth = CutSceneScooter.CameraDepth;
        camera.FieldOfView = 60f;
        var glide = shot.AddComponent<HomecomingShot>();
        var s = ScooterStand;
        var eye = s + new Vector3(-0.35f, FirstPersonRig.EyeHeight, 0f);
        var pitch = 18f * MathF.PI / 180f;
        glide.Points = [new(5.2f, 2.4f, 7.2f), s + new Vector3(4.8f, 1.5f, -2.2f), s + new Vector3(-2.6f, 2.1f, -1.2f), eye];
        glide.LookAt = [s + new Vector3(0f, 0.6f, 0f), s + new Vector3(0f, 0.8f, 0f), s + new Vector3(3f, 1f, 0f), eye + new Vector3(MathF.Cos(pitch), -MathF.Sin(pitch), 0f) * 10f];
        glide.Seconds = 8f;
        shot.SetActive(false);
        play.Level2_HomecomingCamera = shot;
    }

    /// <summary>What a rider who met the cones is told after the respawn.</summary>
    public const string ConesLine = "撞上了锥桶！回到检查点";

    /// <summary>What a rider who rode onto the oil is told after the respawn.</summary>
    public const string OilLine = "滑倒在油污上！回到检查点";

    /// <summary>What a rider who left the street's end is told after the respawn.</summary>
    public const string OffTheStreetLine = "冲出了街道！回到检查点";

    /// <summary>The cone row's footprint and height: four cones 0.7 m apart, 0.24 m round at the foot, 0.85 m tall.</summary>
    public static readonly Vector3 ConesSize = new(0.48f, 0.85f, 2.58f);

    /// <summary>The oil spill on the road (x along the street, z across).</summary>
    public static readonly Vector2 OilSize = new(2.6f, 3f);

    /// <summary>How far the rider's body (the player's capsule) reaches out from the scooter's line, metres.</summary>
    private const float RiderReach = 0.35f;

    /// <summary>Half the width of what rides low enough to meet a cone: the deck and the rider's feet on it.</summary>
    private const float DeckHalfWidth = 0.17f;

    /// <summary>
    /// A barrier of four tall cones with a striped board across them: it kills where it is drawn.
    /// The player's body reaches wider than the deck, so its trigger is drawn in by the difference.
    /// </summary>
    private static void ConeBarrier(Scene scene, SceneObject level, string name, Vector3 at)
    {
        var inset = 2f * (RiderReach - DeckHalfWidth);
        var barrier = PropParts.Trigger(scene, level, name, at + new Vector3(0f, ConesSize.Y / 2f, 0f),
            new Vector3(ConesSize.X - inset, ConesSize.Y, ConesSize.Z - inset));
        barrier.AddComponent<Hazard>().Line = ConesLine;
        var cones = scene.CreateObject("Cones", barrier);
        cones.Transform.LocalPosition = new Vector3(0f, -ConesSize.Y / 2f, 0f);
        var renderer = cones.AddComponent<MeshRenderer>();
        renderer.Mesh = HazardCones;
        renderer.Material = WorldPropMaterials.Cone;
        PropParts.Visual(scene, barrier, "Board", new Vector3(0f, 0.55f - ConesSize.Y / 2f, 0f), new Vector3(0.06f, 0.26f, 2.5f), DressMaterials.RampStripes);
    }

    /// <summary>
    /// A spill of oil across part of the road: glossy black, streaked with sheen where the lamps
    /// catch it, with a warning sign on the pavement before it. The rider slips when the wheels'
    /// line is on it, so its trigger is drawn in by the reach of the player's body.
    /// </summary>
    private static void OilSpill(Scene scene, SceneObject level, string name, Vector3 at)
    {
        var inset = 2f * RiderReach;
        var spill = PropParts.Trigger(scene, level, name, at + new Vector3(0f, 0.3f, 0f), new Vector3(OilSize.X - inset, 0.6f, OilSize.Y - inset));
        spill.AddComponent<Hazard>().Line = OilLine;
        PropParts.Visual(scene, spill, "Oil", new Vector3(0f, -0.29f, 0f), new Vector3(OilSize.X, 0.02f, OilSize.Y), DressMaterials.Oil);
        // Streaks of sheen, as a street lamp catches the spill.
        PropParts.Visual(scene, spill, "Sheen1", new Vector3(-0.5f, -0.275f, -0.7f), new Vector3(1.3f, 0.01f, 0.18f), DressMaterials.OilSheen);
        PropParts.Visual(scene, spill, "Sheen2", new Vector3(0.4f, -0.275f, 0.5f), new Vector3(1.5f, 0.01f, 0.14f), DressMaterials.OilSheen);
        PropParts.Visual(scene, spill, "Sheen3", new Vector3(-0.2f, -0.275f, 1.1f), new Vector3(0.8f, 0.01f, 0.12f), DressMaterials.OilSheenWarm);
        PropParts.Visual(scene, spill, "Sheen4", new Vector3(0.6f, -0.275f, -1.2f), new Vector3(0.7f, 0.01f, 0.12f), DressMaterials.OilSheenWarm);
        PropParts.Visual(scene, spill, "Sheen5", new Vector3(-0.9f, -0.275f, 0.05f), new Vector3(0.6f, 0.01f, 0.1f), DressMaterials.OilSheen);
        // The sign stands behind the south rail, facing riders coming down the street.
        var sign = scene.CreateObject(name + "Sign", level);
        sign.Transform.LocalPosition = new Vector3(at.X - 7f, 0f, -RailZ - 0.6f);
        PropParts.Visual(scene, sign, "Post", new Vector3(0f, 0.8f, 0f), new Vector3(0.07f, 1.6f, 0.07f), DressMaterials.LampPole);
        var board = PropParts.Visual(scene, sign, "Board", new Vector3(-0.05f, 1.7f, 0f), new Vector3(0.04f, 0.62f, 0.62f), DressMaterials.WarningSign);
        board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        PropParts.Visual(scene, sign, "Mark", new Vector3(-0.08f, 1.76f, 0f), new Vector3(0.02f, 0.3f, 0.08f), DressMaterials.Oil);
        PropParts.Visual(scene, sign, "Dot", new Vector3(-0.08f, 1.55f, 0f), new Vector3(0.02f, 0.08f, 0.08f), DressMaterials.Oil);
    }

    /// <summary>Four tall cones in a row across the barrier, one mesh.</summary>
    private static readonly Mesh HazardCones = MeshFactory.Merge(
        Enumerable.Range(0, 4).Select(i => (MeshFactory.Cone(0.24f, 0.85f, 10), Matrix4x4.CreateTranslation(0f, 0f, -1.05f + i * 0.7f))), "HazardCones");

    /// <summary>The finish in front of the cafe: a chequered banner (child 0), the scooter cut-scene (child 1) and confetti (child 2).</summary>
    private static void FinishLine(Scene scene, SceneObject level, WorldMaterials m)
    {
        var x = CafeWorld.CafeOrigin.X + 4f;
        var finish = PropParts.Trigger(scene, level, "Finish", new Vector3(x, 1.5f, 0f), Gate);
        PropParts.Visual(scene, finish, "Banner", new Vector3(0f, 1.6f, 0f), new Vector3(0.1f, 0.6f, 8.4f), WorldPropMaterials.Checker);
        // The scooter shot stands before the cafe's door, the cafe behind it.
        var cutScene = CutSceneScooter.Build(scene, finish, new Vector3(CafeWorld.CafeOrigin.X + 10f - x, -1.5f, 2.6f));
        cutScene.SetActive(false);
        var confetti = scene.CreateObject("Confetti", finish);
        confetti.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        var particles = confetti.AddComponent<ParticleSystem>();
        particles.EmissionRate = 80f;
        particles.StartLifetime = 1.6f;
        particles.StartSpeed = 3f;
        particles.StartSize = 0.12f;
        particles.ShapeRadius = 3f;
        particles.Gravity = new Vector3(0f, -3f, 0f);
        particles.StartColor = Color.FromHex("#ffd23f");
        confetti.SetActive(false);
        finish.AddComponent<Finish>();
        PropParts.Visual(scene, level, "FinishPoleNorth", new Vector3(x, 1.5f, 4.2f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
        PropParts.Visual(scene, level, "FinishPoleSouth", new Vector3(x, 1.5f, -4.2f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
    }
}
