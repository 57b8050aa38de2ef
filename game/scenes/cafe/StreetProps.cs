using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Level 2 on the street: the tutorial trigger, two checkpoints, three hazards (and a catch below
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

    /// <summary>Where the north rail opens onto the pavement in front of the cafe, west and east ends (x).</summary>
    private const float CafeOpeningWest = 146f, CafeOpeningEast = 156f;

    /// <summary>Where the scooter waits for the homecoming: at the north kerb before the front door, facing east.</summary>
    public static readonly Vector3 ScooterStand = new(7.6f, 0f, 2.9f);

    public static void Place(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        PropParts.Trigger(scene, level, "TutorialTrigger", new Vector3(14f, 1.5f, 0f), Gate).AddComponent<TutorialController>();
        // Each checkpoint brings a rider back in the lane that is clear of the next hazard, and the
        // hazard after the ramp stands well past the landing, so there is room to steer round it.
        Checkpoint(scene, level, "Checkpoint1", 40f, 2.2f, m);
        Checkpoint(scene, level, "Checkpoint2", 114f, 2.5f, m);
        Hazard(scene, level, "Hazard1", new Vector3(55f, 0f, -1.5f));
        Hazard(scene, level, "Hazard2", new Vector3(106f, 0f, 1.8f));
        Hazard(scene, level, "Hazard3", new Vector3(129f, 0f, -0.5f));
        // Riding off either end of the street drops into this and counts as a spill.
        PropParts.Trigger(scene, level, "OffTheStreet", new Vector3(CafeWorld.StreetLength / 2f, -6f, 0f), new Vector3(600f, 2f, 300f)).AddComponent<Hazard>();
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
    /// reach. The north one opens in front of the cafe, past the finish.
    /// </summary>
    private static void RoadRails(Scene scene, SceneObject level)
    {
        var rails = scene.CreateObject("RoadRails", level);
        const float west = -10f, east = CafeWorld.StreetLength + 10f;
        Rail(scene, rails, "RailSouth", -RailZ, west, east);
        Rail(scene, rails, "RailNorthWest", RailZ, west, CafeOpeningWest);
        Rail(scene, rails, "RailNorthEast", RailZ, CafeOpeningEast, east);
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

    /// <summary>A row of tall cones on an oil patch, a striped board across them: riding into it costs a life.</summary>
    private static void Hazard(Scene scene, SceneObject level, string name, Vector3 at)
    {
        var hazard = PropParts.Trigger(scene, level, name, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 2.6f));
        hazard.AddComponent<Hazard>();
        PropParts.Visual(scene, hazard, "Oil", new Vector3(0f, -0.58f, 0f), new Vector3(1.8f, 0.02f, 2.8f), WorldPropMaterials.Soot);
        var cones = scene.CreateObject("Cones", hazard);
        cones.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var renderer = cones.AddComponent<MeshRenderer>();
        renderer.Mesh = HazardCones;
        renderer.Material = WorldPropMaterials.Cone;
        PropParts.Visual(scene, hazard, "Board", new Vector3(0f, -0.05f, 0f), new Vector3(0.06f, 0.26f, 2.5f), DressMaterials.RampStripes);
    }

    /// <summary>Four tall cones in a row across the hazard, one mesh.</summary>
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
