using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The old cafe: its doors open with use; level 3's dark hall, switchboard and bulbs; level 4's
/// chairs and their markers; level 5's rubbish; level 10's fires.
/// </summary>
public static class OldCafeProps
{
    private static Vector3 O => CafeWorld.CafeOrigin;

    /// <summary>How high above a chair's marker looking at it still counts, in metres.</summary>
    public const float MarkerReachHeight = 2.2f;

    /// <summary>How tall a chair marker's beam stands over its tile, in metres: short of the old cafe's ceiling.</summary>
    public const float MarkerBeamHeight = 2.8f;

    // Level 3's way through the dark: glow-in-the-dark tape on the floor, a lit sign over the
    // back room's door and the glow of its switchboard's pilot light spilling out under the door.
    private static readonly Material GlowTape = new("GlowTape", Color.FromHex("#6f9c63")) { Emission = Color.FromHex("#3f7a3a") };
    private static readonly Material ExitSign = new("ExitSign", Color.FromHex("#29c46a")) { Emission = Color.FromHex("#1a9e50") };
    private static readonly Material ExitSignMark = new("ExitSignMark", Color.FromHex("#f4fff6")) { Emission = Color.FromHex("#d8f2de") };
    private static readonly Material DoorLeak = new("DoorLeak", Color.FromHex("#c0603a")) { Emission = Color.FromHex("#a8482a") };
    private static readonly Material DoorFrameGlow = new("DoorFrameGlow", Color.FromHex("#e0a060")) { Emission = Color.FromHex("#b8743a") };
    private static readonly Material DoorSpill = new("DoorSpill", Color.FromHex("#3a1c14")) { Emission = Color.FromHex("#2c1208") };

    /// <summary>The doors every level shares; each level's own props are put in by its level.</summary>
    public static void Place(GamePlay play) => Doors(play);

    /// <summary>The glass front doors and the office and back-room doors slide aside when used.</summary>
    private static void Doors(GamePlay play)
    {
        var slide = 1.15f;
        var left = PropParts.SlidingDoor(play.NewShop_Door1, new Vector3(-slide, 0f, 0f));
        var right = PropParts.SlidingDoor(play.NewShop_Door2, new Vector3(slide, 0f, 0f));
        // Either glass leaf opens both: the player aims at the middle of the doorway.
        left.GameObject.AddComponent<DoorLeafPair>().Partner = right;
        right.GameObject.AddComponent<DoorLeafPair>().Partner = left;
        // The inner doors slide their whole width into the wall, clearing the opening.
        var inner = CafeWorld.RoomDoorLeaf;
        PropParts.SlidingDoor(play.Door_1_Level7, new Vector3(-inner, 0f, 0f)).GameObject.AddComponent<UnlockDoors>();
        PropParts.SlidingDoor(play.Door_2_Level7, new Vector3(inner, 0f, 0f)).GameObject.AddComponent<UnlockDoors>();
    }

    /// <summary>Level 3: the hall is dark until the switchboard in the back room is used; then three bulbs light up.</summary>
    public static void Lights(Scene scene, GamePlay play, SceneObject level)
    {
        var board = PropParts.Usable(scene, level, "SwitchBoard", new Vector3(O.X + 19.65f, 1.5f, O.Z + 17f), new Vector3(0.12f, 0.8f, 0.6f),
            WorldPropMaterials.SwitchPanel, WorldTags.SwitchBoard);
        // The whole patch of wall round the board answers the use ray, from the doorway or from
        // beside it (in the board's scaled units: 0.6 m out from the wall, 1.8 m tall, 1.5 m wide).
        board.GetComponent<BoxCollider>()!.Size = new Vector3(5f, 2.25f, 2.5f);
        PropParts.Visual(scene, level, "Lever", new Vector3(O.X + 19.55f, 1.55f, O.Z + 17f), new Vector3(0.08f, 0.3f, 0.08f), WorldPropMaterials.Lever);
        // A pilot light glows on the board, so it can be found in the dark.
        PropParts.Visual(scene, level, "PilotLight", new Vector3(O.X + 19.57f, 1.8f, O.Z + 16.8f), new Vector3(0.04f, 0.06f, 0.06f), WorldPropMaterials.PilotLight);

        WayToTheSwitchboard(scene, level);

        var spark = scene.CreateObject("All_Lights_CutScene", level);
        spark.Transform.LocalPosition = new Vector3(O.X + 19.5f, 1.6f, O.Z + 17f);
        var sparks = spark.AddComponent<ParticleSystem>();
        sparks.EmissionRate = 90f;
        sparks.StartLifetime = 0.4f;
        sparks.StartSpeed = 2.5f;
        sparks.StartSize = 0.06f;
        sparks.ConeAngle = 60f;
        sparks.Direction = -Vector3.UnitX;
        sparks.StartColor = Color.FromHex("#fff2a8");
        spark.SetActive(false);
        play.All_Lights_CutScene = spark;

        var bulbs = new SceneObject[3];
        var lights = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(O.X + 5f + i * 5f, 3.05f, O.Z + 8f);
            PropParts.Visual(scene, level, "Cord" + (i + 1), at + new Vector3(0f, 0.2f, 0f), new Vector3(0.02f, 0.3f, 0.02f), WorldPropMaterials.Soot);
            var bulb = scene.CreateObject("Bulb" + (i + 1) + "_Level3", level);
            bulb.Transform.LocalPosition = at;
            var renderer = bulb.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Sphere(0.12f, 10);
            renderer.Material = WorldPropMaterials.BulbOff;
            bulbs[i] = bulb;
            var lamp = scene.CreateObject("Light" + (i + 1) + "_Level3", level);
            lamp.Transform.LocalPosition = at - new Vector3(0f, 0.2f, 0f);
            var light = lamp.AddComponent<Light>();
            light.Color = Color.FromHex("#fff0d0");
            light.Intensity = 0.6f;
            light.Range = 9f;
            lamp.SetActive(false);
            lights[i] = lamp;
        }
        (play.Bulb1_Level3, play.Bulb2_Level3, play.Bulb3_Level3) = (bulbs[0], bulbs[1], bulbs[2]);
        // The hall's camera comes on with its bulbs: the player sees the lights come on in the
        // hall, not only the back room's wall.
        play.All_Lights_Level3 = [.. lights, HallLightsShot(scene, level)];
        play.White_Mat_Level3 = WorldPropMaterials.White_Mat_Level3;

        var dark = level.AddComponent<DarkRoom>();
        dark.LitWhen = lights;
        var dim = play.Old_House.Transform.Find("DimLight")?.GameObject.GetComponent<Light>();
        if (dim is not null) dark.Lamps = [dim];
    }

    /// <summary>
    /// The cut to the hall as its bulbs light: from the back room's doorway high over the desks,
    /// drifting slowly towards the front door with the three bulbs in view.
    /// </summary>
    private static SceneObject HallLightsShot(Scene scene, SceneObject level)
    {
        var shot = scene.CreateObject("HallLightsCamera", level);
        var camera = shot.AddComponent<Camera>();
        camera.Depth = CutSceneScooter.CameraDepth;
        camera.FieldOfView = 62f;
        var glide = shot.AddComponent<HomecomingShot>();
        glide.Points = [O + new Vector3(18.6f, 2.55f, 13.3f), O + new Vector3(17.4f, 2.3f, 12.2f)];
        glide.LookAt = [O + new Vector3(8.5f, 1.2f, 4.5f), O + new Vector3(8f, 1.3f, 5f)];
        glide.Seconds = 4f;
        shot.SetActive(false);
        return shot;
    }

    /// <summary>
    /// What shows the way in the dark hall without lighting it: chevrons of glow tape on the floor
    /// from the front door up the free aisle to the back room's door, a lit sign over that door, a
    /// faint red spill on the floor in front of it, and inside a small glow round the switchboard
    /// that does not reach the hall.
    /// </summary>
    private static void WayToTheSwitchboard(Scene scene, SceneObject level)
    {
        (float X, float Z, float Heading)[] chevrons =
        [
            (11.5f, 2.2f, 0f), (11.5f, 4.6f, 0f), (11.5f, 7f, 0f), (11.5f, 9.4f, 0f), (12.6f, 11.9f, 40f), (14.6f, 12.7f, 90f), (17f, 12.9f, 0f),
        ];
        for (var i = 0; i < chevrons.Length; i++)
        {
            var (x, z, heading) = chevrons[i];
            var chevron = scene.CreateObject("GuideTape" + (i + 1), level);
            chevron.Transform.LocalPosition = O + new Vector3(x, 0.006f, z);
            chevron.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
            // Two strips meeting in a point ahead: a ">" laid flat, pointing along the heading.
            foreach (var side in new[] { -1f, 1f })
                Dress.Turned(scene, chevron, "Strip", new Vector3(side * 0.17f, 0f, 0f), new Vector3(0.08f, 0.006f, 0.5f), GlowTape, side * -40f);
        }

        var door = new Vector3(O.X + 17f, 0f, O.Z + 14f);
        Dress.Box(scene, level, "BackRoomSign", door + new Vector3(0f, 2.62f, -0.13f), new Vector3(0.64f, 0.26f, 0.04f), ExitSign);
        Dress.Box(scene, level, "BackRoomSignDoor", door + new Vector3(-0.16f, 2.62f, -0.155f), new Vector3(0.12f, 0.18f, 0.01f), ExitSignMark);
        Dress.Stroke(scene, level, "BackRoomSignArrow", new Vector2(door.X - 0.02f, 2.62f), new Vector2(door.X + 0.2f, 2.62f), door.Z - 0.155f, 0.035f, ExitSignMark);
        Dress.Stroke(scene, level, "BackRoomSignArrowTip", new Vector2(door.X + 0.13f, 2.69f), new Vector2(door.X + 0.21f, 2.62f), door.Z - 0.155f, 0.035f, ExitSignMark);
        Dress.Stroke(scene, level, "BackRoomSignArrowTip", new Vector2(door.X + 0.13f, 2.55f), new Vector2(door.X + 0.21f, 2.62f), door.Z - 0.155f, 0.035f, ExitSignMark);
        // A bright line where the door meets the floor, and a faint spill in front of it.
        Dress.Box(scene, level, "UnderDoorLine", door + new Vector3(0f, 0.005f, -0.14f), new Vector3(1.3f, 0.004f, 0.07f), DoorLeak);
        Dress.Box(scene, level, "UnderDoorSpill", door + new Vector3(0f, 0.004f, -0.45f), new Vector3(1.2f, 0.004f, 0.55f), DoorSpill);
        // Glow strips round the doorway outline the door in the dark, so it reads as a door to
        // open; they light nothing, so the dark hall costs no more to draw.
        var half = (CafeWorld.RoomDoorGap - Blocks.WallThickness) / 2f;
        var frontFace = door.Z - Blocks.WallThickness / 2f - 0.012f;
        foreach (var side in new[] { -1f, 1f })
            Dress.Box(scene, level, "BackRoomDoorGlow", new Vector3(door.X + side * (half - 0.03f), Blocks.DoorHeight / 2f, frontFace), new Vector3(0.05f, Blocks.DoorHeight, 0.02f), DoorFrameGlow);
        Dress.Box(scene, level, "BackRoomDoorGlow", new Vector3(door.X, Blocks.DoorHeight - 0.03f, frontFace), new Vector3(half * 2f, 0.05f, 0.02f), DoorFrameGlow);
        // Reaches the board and the floor in front of it, and stops well short of the hall's wall.
        Dress.Lamp(scene, level, "SwitchBoardGlow", new Vector3(O.X + 19.3f, 1.9f, O.Z + 17f), Color.FromHex("#ff5a3a"), 0.8f, 1.8f);
    }

    /// <summary>
    /// Level 4: four chairs lie knocked over in the open floor and the aisles, each in view from
    /// the door; each belongs at a glowing marker in front of a desk, where it is set facing the desk.
    /// </summary>
    public static void Chairs(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        // Where each lies and how it fell: on its side, on its back, on its face, on its side.
        (Vector3 At, Vector3 Tip)[] fallen =
        [
            (new(2.3f, 0f, 4f), new(0f, 30f, 90f)), (new(17.2f, 0f, 3.6f), new(-90f, 200f, 0f)),
            (new(11.5f, 0f, 9.3f), new(90f, 100f, 0f)), (new(6.5f, 0f, 9.6f), new(0f, 250f, -90f)),
        ];
        Vector3[] places = [new(4f, 0f, 6.1f), new(9f, 0f, 6.1f), new(14f, 0f, 6.1f), new(9f, 0f, 10.1f)];
        var dummies = new SceneObject[4];
        var markers = new SceneObject[4];
        var chairs = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            var n = i + 1;
            dummies[i] = OldChair.Fallen(scene, level, $"Level4Chair{n}_Dummy", O + fallen[i].At, fallen[i].Tip);
            dummies[i].Tag = "PickUpObj" + n;
            var marker = PropParts.Usable(scene, level, $"Level4Waypoint{n}", O + places[i] + new Vector3(0f, 0.04f, 0f), new Vector3(0.8f, 0.08f, 0.8f), m.Marker, "Level4WayPoint" + n);
            // The marker is a flat tile; what the use ray meets is a column over it, 1 m across and
            // up to head height, so a player looking at the spot from arm's length hits it. The
            // collider is sized in the tile's own (scaled) units.
            var box = marker.GetComponent<BoxCollider>()!;
            var scale = marker.Transform.LocalScale;
            box.Size = new Vector3(1f / scale.X, MarkerReachHeight / scale.Y, 1f / scale.Z);
            box.Center = new Vector3(0f, MarkerReachHeight / 2f / scale.Y, 0f);
            // A beam of the marker's glow from the tile nearly to the ceiling, with a bright core: it
            // stands well over the desks and their screens, so it is seen from anywhere in the hall.
            PropParts.Visual(scene, marker, "Beam", new Vector3(0f, (0.04f + MarkerBeamHeight / 2f) / scale.Y, 0f),
                new Vector3(0.7f / scale.X, MarkerBeamHeight / scale.Y, 0.7f / scale.Z), WorldPropMaterials.MarkerBeam);
            PropParts.Visual(scene, marker, "BeamCore", new Vector3(0f, (0.04f + MarkerBeamHeight / 2f) / scale.Y, 0f),
                new Vector3(0.16f / scale.X, MarkerBeamHeight / scale.Y, 0.16f / scale.Z), WorldPropMaterials.MarkerBeamCore);
            marker.SetActive(false);
            markers[i] = marker;
            chairs[i] = OldChair.Standing(scene, level, $"Level4Chair{n}", O + places[i], 0f);
            chairs[i].SetActive(false);
        }
        (play.Level4Chair1_Dummy, play.Level4Chair2_Dummy, play.Level4Chair3_Dummy, play.Level4Chair4_Dummy) = (dummies[0], dummies[1], dummies[2], dummies[3]);
        (play.Level4Waypoint1, play.Level4Waypoint2, play.Level4Waypoint3, play.Level4Waypoint4) = (markers[0], markers[1], markers[2], markers[3]);
        (play.Level4Chair1, play.Level4Chair2, play.Level4Chair3, play.Level4Chair4) = (chairs[0], chairs[1], chairs[2], chairs[3]);
    }

    /// <summary>The box a heap of rubbish is aimed at, in metres: the bag, its spill and its knot.</summary>
    private static readonly Vector3 RubbishReach = new(1.2f, 0.75f, 1.2f);

    /// <summary>Level 5: the nine heaps of rubbish lie in the aisles (clear of the desks) and are mopped away with the attack button.</summary>
    public static void Rubbish(Scene scene, GamePlay play)
    {
        Vector3[] aisles = [new(2f, 0f, 4.5f), new(7f, 0f, 4f), new(12f, 0f, 4.5f), new(17f, 0f, 4f), new(6.5f, 0f, 9f), new(11.5f, 0f, 9f),
            new(17.5f, 0f, 9.5f), new(2f, 0f, 12.5f), new(12f, 0f, 13f)];
        for (var i = 0; i < play.Garbage_Level5.Length; i++)
        {
            var heap = play.Garbage_Level5[i];
            if (i < aisles.Length) heap.Transform.LocalPosition = O + aisles[i] + new Vector3(0f, heap.Transform.LocalScale.Y / 2f, 0f);
            heap.Tag = WorldTags.Garbage;
            heap.AddComponent<Garage_Power>();
            var look = ShrinkingLook.Build(scene, heap);
            heap.AddComponent<PowerShrink>().Look = look;
            // The box is only where the heap is aimed at; the rubbish is drawn by its look.
            if (look.Find("Body") is { } box)
            {
                box.GameObject.SetActive(false);
                SceneObject.Destroy(box.GameObject);
            }
            RubbishLook.Build(scene, heap, look, i);
            // Aimed at anywhere on the spill round the bag and up to the bag's knot, from the
            // floor up; sized in the heap's own (scaled) units.
            var reach = heap.GetComponent<BoxCollider>()!;
            var scale = heap.Transform.LocalScale;
            reach.Size = new Vector3(RubbishReach.X / scale.X, RubbishReach.Y / scale.Y, RubbishReach.Z / scale.Z);
            reach.Center = new Vector3(0f, (RubbishReach.Y / scale.Y - 1f) / 2f, 0f);
        }
    }

    /// <summary>How wide, in metres, a fire's aim box is: its flames and a little round them.</summary>
    public const float FireAimWidth = 1.6f;

    /// <summary>Level 10: the five fires burn until sprayed out with the use button.</summary>
    public static void Fires(Scene scene, GamePlay play)
    {
        var fires = new[] { play.Fire1, play.Fire2, play.Fire3, play.Fire4, play.Fire5 };
        for (var i = 0; i < fires.Length; i++)
        {
            var fire = fires[i];
            fire.Tag = WorldTags.Fire;
            fire.AddComponent<Garage_Power>();
            var look = ShrinkingLook.Build(scene, fire);
            // The box is only where the fire is aimed at; what burns is drawn by its look.
            if (look.Find("Body") is { } box)
            {
                box.GameObject.SetActive(false);
                SceneObject.Destroy(box.GameObject);
            }
            fire.AddComponent<PowerShrink>().Look = look;
            // Aimed at where a player looks: the flames above the burning heap, not only the heap,
            // and still up to 1.4 m when the fire has shrunk to its smallest; as wide as the scorched
            // patch and a little over (1.6 m across), so a spray a few degrees off the flames still tells.
            var reach = fire.GetComponent<BoxCollider>()!;
            reach.Size = new Vector3(FireAimWidth / fire.Transform.LocalScale.X, 4.1f, FireAimWidth / fire.Transform.LocalScale.Z);
            reach.Center = new Vector3(0f, 1.55f, 0f);
            FireLook.Build(scene, fire, look);
        }
    }
}
