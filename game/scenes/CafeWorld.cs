using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Props.Blocks;

namespace NetCafe.Game.Scenes;

/// <summary>
/// The world of "Cafe", blocked out: the apartment at the west end of a street, the cafe at its
/// east end in its old and new versions, and one container a level with its spawn marker.
/// </summary>
public static class CafeWorld
{
    public const float StreetLength = 160f;
    public static readonly Vector3 ApartmentOrigin = new(0f, 0f, 8f);
    public static readonly Vector3 CafeOrigin = new(140f, 0f, 8f);

    /// <summary>
    /// The gap left in the hall's north wall for the office's and the back room's doors; the wall's
    /// ends stand half their thickness into it, leaving 1.4 m clear, twice a person's width.
    /// </summary>
    public const float RoomDoorGap = 1.6f;

    /// <summary>Width of the sliding leaf in those doorways: the clear opening and 5 cm into the wall each side.</summary>
    public const float RoomDoorLeaf = RoomDoorGap - Blocks.WallThickness + 0.1f;

    /// <summary>Height of the pavements' walking surface.</summary>
    public const float PavementTop = 0.15f;

    public static void Build(Scene scene, GamePlay play, WorldMaterials m)
    {
        Environment(scene);
        var world = scene.CreateObject("World");
        Street(scene, world, m);
        Apartment(scene, world, m);
        CafeShell(scene, world, m, play);
        Music(scene, world, play);
        LevelContainers(scene, play);
    }

    /// <summary>Evening: a dusk sky, the sun low and orange, a cool ambient and a warm haze for depth.</summary>
    private static void Environment(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.44f, 0.43f, 0.5f);
        RenderSettings.FogMode = FogMode.Exponential;
        RenderSettings.FogDensity = 0.016f;
        RenderSettings.FogColor = Color.FromHex("#6e5f78");
        RenderSettings.Skybox = Skybox.Create(Color.FromHex("#1f2a5c"), Color.FromHex("#e98b5a"), Color.FromHex("#3a3344"), stars: 0.25f, clouds: 0.3f);
        var sun = scene.CreateObject("Sun");
        // Low in the west, shining east down the street.
        sun.Transform.LocalEulerAngles = new Vector3(35f, 70f, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = Color.FromHex("#ffe2c4");
        light.Intensity = 0.85f;
        RenderSettings.Sun = light;
    }

    private static void Street(Scene scene, SceneObject world, WorldMaterials m)
    {
        var street = scene.CreateObject("Street", world);
        var mid = StreetLength / 2f;
        Box(scene, street, "Road", new Vector3(mid, -0.05f, 0f), new Vector3(StreetLength + 20f, 0.1f, 8f), m.Asphalt);
        Box(scene, street, "PavementNorth", new Vector3(mid, 0.05f, 6f), new Vector3(StreetLength + 20f, 0.2f, 4f), m.Pavement);
        Box(scene, street, "PavementSouth", new Vector3(mid, 0.05f, -6f), new Vector3(StreetLength + 20f, 0.2f, 4f), m.Pavement);
        for (var x = 0f; x <= StreetLength; x += 8f)
            Box(scene, street, "Line", new Vector3(x, 0.01f, 0f), new Vector3(3f, 0.02f, 0.2f), m.RoadLine, solid: false);
        // The blocks of shops between the apartment and the cafe, and across the road; their faces are dressed below.
        for (var i = 0; i < 7; i++)
        {
            var x = 20f + i * 17f;
            Box(scene, street, "ShopNorth" + i, new Vector3(x + 7f, 3.5f, 12f), new Vector3(14f, 7f, 8f), Cafe.StreetDressing.FacadeFor(i));
            Box(scene, street, "ShopSouth" + i, new Vector3(x + 4f, 4f, -12f), new Vector3(14f, 8f, 8f), Cafe.StreetDressing.FacadeFor(i + 3));
        }
        Cafe.StreetDressing.Build(scene, street);
        Cafe.StreetBounds.Build(scene, street);
    }

    private static void Apartment(Scene scene, SceneObject world, WorldMaterials m)
    {
        var o = ApartmentOrigin;
        var flat = Room(scene, world, "Apartment", o.X, o.Z, 10f, 7f, 2.8f, m.Plaster, m.WoodFloor, m.Ceiling, new Door(Side.South, 5f, 1.1f));
        // Bedroom to the west behind a partition with a doorway, living room with the sofa, kitchen corner.
        Cafe.ApartmentDressing.Partition(scene, flat, m);
        Cafe.ApartmentDressing.Build(scene, flat, m);
        MinimapLayers.LookThrough(flat, "Ceiling", "CeilingShade", "HouseAbove", "HouseRoof", "Canopy", "DoorLamp");
        var lamp = scene.CreateObject("CeilingLight", flat);
        lamp.Transform.LocalPosition = new Vector3(o.X + 6f, 2.5f, o.Z + 3.5f);
        var light = lamp.AddComponent<Light>();
        light.Color = Color.FromHex("#ffd9a0");
        light.Intensity = 1.1f;
        light.Range = 9f;
    }

    private static void CafeShell(Scene scene, SceneObject world, WorldMaterials m, GamePlay play)
    {
        var o = CafeOrigin;
        var shell = scene.CreateObject("Cafe", world);
        var hall = Room(scene, shell, "MainHall", o.X, o.Z, 20f, 14f, 3.4f, m.Brick, m.TileFloor, m.Ceiling,
            new Door(Side.South, 10f, 2.4f), new Door(Side.North, 2.5f, RoomDoorGap), new Door(Side.North, 17f, RoomDoorGap));
        // The floor's collider stays; each version of the cafe lays its own floor over it.
        hall.Transform.Find("Floor")!.GameObject.GetComponent<MeshRenderer>()!.Enabled = false;
        // The office and the back room stand on the hall's north wall: their doorways are its gaps.
        Room(scene, shell, "Office", o.X, o.Z + 14f, 5f, 5f, 3f, m.WornPlaster, m.WoodFloor, m.Ceiling, [Side.South]);
        Room(scene, shell, "BackRoom", o.X + 14f, o.Z + 14f, 6f, 5f, 3f, m.WornPlaster, m.DarkTiles, m.Ceiling, [Side.South]);
        Box(scene, shell, "Counter", new Vector3(o.X + 4f, 0.55f, o.Z + 2.5f), new Vector3(3.5f, 1.1f, 0.8f), m.OldWood);
        Box(scene, shell, "Switchboard", new Vector3(o.X + 19.8f, 1.5f, o.Z + 17f), new Vector3(0.15f, 0.8f, 0.6f), m.Metal);
        Cafe.CafeRoomsDressing.Build(scene, shell, m);
        Box(scene, shell, "OfficeDesk", new Vector3(o.X + 2.5f, 0.4f, o.Z + 17.8f), new Vector3(2f, 0.8f, 0.8f), m.Desk);

        var doorOne = Box(scene, shell, "NewShop_Door1", new Vector3(o.X + 9.4f, DoorHeight / 2f, o.Z), new Vector3(1.2f, DoorHeight, 0.08f), m.Glass, isStatic: false);
        var doorTwo = Box(scene, shell, "NewShop_Door2", new Vector3(o.X + 10.6f, DoorHeight / 2f, o.Z), new Vector3(1.2f, DoorHeight, 0.08f), m.Glass, isStatic: false);
        play.NewShop_Door1 = doorOne;
        play.NewShop_Door2 = doorTwo;
        // Each leaf covers its opening with a little to spare and is thinner than the wall, so it slides
        // wholly inside the wall and none of its faces lies on one of the wall's.
        var leaf = new Vector3(RoomDoorLeaf, DoorHeight - 0.02f, 0.1f);
        play.Door_1_Level7 = Box(scene, shell, "Door_1_Level7", new Vector3(o.X + 2.5f, leaf.Y / 2f, o.Z + 14f), leaf, m.Door, isStatic: false);
        play.Door_2_Level7 = Box(scene, shell, "Door_2_Level7", new Vector3(o.X + 17f, leaf.Y / 2f, o.Z + 14f), leaf, m.Door, isStatic: false);

        play.Old_House = OldHouse(scene, shell, m);
        play.New_House = NewHouse(scene, shell, m, play);
        play.Black_Mat = m.Black_Mat;
        play.GameScreen1_Mat = m.GameScreen1_Mat;
        play.GameScreen2_Mat = m.GameScreen2_Mat;
    }

    /// <summary>The shabby cafe: six worn desks with dark screens, broken blinds, one dim light.</summary>
    private static SceneObject OldHouse(Scene scene, SceneObject shell, WorldMaterials m)
    {
        var o = CafeOrigin;
        var old = scene.CreateObject("Old_House", shell);
        for (var i = 0; i < 6; i++)
        {
            var x = o.X + 4f + (i % 3) * 5f;
            var z = o.Z + 7f + (i / 3) * 4f;
            Box(scene, old, "OldDesk" + i, new Vector3(x, 0.38f, z), new Vector3(1.8f, 0.76f, 0.8f), m.OldWood);
        }
        Cafe.OldCafeDressing.Build(scene, old, m);
        var dim = scene.CreateObject("DimLight", old);
        dim.Transform.LocalPosition = new Vector3(o.X + 10f, 3f, o.Z + 7f);
        var light = dim.AddComponent<Light>();
        light.Color = Color.FromHex("#c9b58a");
        light.Intensity = 0.6f;
        light.Range = 12f;
        return old;
    }

    /// <summary>The renovated cafe: four rows of gaming desks with screens, the neon sign; inactive until the levels that show it.</summary>
    private static SceneObject NewHouse(Scene scene, SceneObject shell, WorldMaterials m, GamePlay play)
    {
        var o = CafeOrigin;
        var fresh = scene.CreateObject("New_House", shell);
        fresh.SetActive(false);
        var monitors = new List<SceneObject>();
        for (var row = 0; row < 4; row++)
            for (var seat = 0; seat < 4; seat++)
            {
                var x = o.X + 5f + seat * 3f;
                var z = o.Z + 5f + row * 2.2f;
                Box(scene, fresh, "GamingDesk", new Vector3(x, 0.38f, z), new Vector3(2.4f, 0.76f, 0.8f), Cafe.DressMaterials.GamingDesk);
                Box(scene, fresh, "Chair", new Vector3(x, 0.29f, z - Cafe.NewCafeDressing.ChairSetBack), new Vector3(0.5f, 0.58f, 0.5f), Cafe.DressMaterials.ChairBlack);
                monitors.Add(Box(scene, fresh, $"Monitor{row}{seat}", new Vector3(x, 1.05f, z + 0.2f), new Vector3(0.9f, 0.5f, 0.05f), m.GameScreen1_Mat, solid: false));
            }
        play.Level7_MonitorScreen1 = monitors[0];
        play.Level7_MonitorScreen2 = monitors[1];
        play.Level7_MonitorScreen3 = monitors[2];
        foreach (var monitor in monitors.Take(3)) monitor.GetComponent<MeshRenderer>()!.Static = false;
        Cafe.NewCafeDressing.Build(scene, fresh);
        Box(scene, fresh, "NeonStripe", new Vector3(o.X + 10f, 3.25f, o.Z - 0.25f), new Vector3(8f, 0.08f, 0.08f), m.NeonCyan, solid: false);
        Cafe.Dress.Lamp(scene, fresh, "NeonGlow", new Vector3(o.X + 10f, 3.4f, o.Z - 1.5f), Palette.Neon, 0.9f, 7f);
        // Two lamps and the glowing ceiling panels light the hall.
        for (var i = 0; i < 2; i++)
        {
            var lamp = scene.CreateObject("BrightLight" + i, fresh);
            lamp.Transform.LocalPosition = new Vector3(o.X + 5f + i * 10f, 3.1f, o.Z + 7f);
            var light = lamp.AddComponent<Light>();
            light.Color = Color.FromHex("#f2f4ff");
            light.Intensity = 1.15f;
            light.Range = 12f;
        }
        return fresh;
    }

    // The level's own track goes in when the level is known (GamePlay picks it).
    private static void Music(Scene scene, SceneObject world, GamePlay play)
    {
        play.OldGameplaySound = MusicSource(scene, world, "OldGameplaySound");
        play.NewGameplaySound = MusicSource(scene, world, "NewGameplaySound");
        play.GamePlaySound = play.OldGameplaySound.GetComponent<AudioSource>()!;
    }

    private static SceneObject MusicSource(Scene scene, SceneObject world, string name)
    {
        var obj = scene.CreateObject(name, world);
        var source = obj.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0.5f;
        return obj;
    }

    /// <summary>One inactive container a level, holding its spawn marker; each level's content goes in later.</summary>
    private static void LevelContainers(Scene scene, GamePlay play)
    {
        var levels = scene.CreateObject("Levels");
        for (var i = 0; i < LevelTable.Count; i++)
        {
            var level = LevelTable.All[i];
            var container = scene.CreateObject("Level" + (i + 1), levels);
            container.SetActive(false);
            play.Levels_Container.Add(container);
            var marker = scene.CreateObject("SpawnPosition", container);
            marker.Transform.LocalPosition = level.SpawnPosition;
            marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, level.SpawnHeading * MathF.PI / 180f);
            play.LevelSpawnMarkers[i] = marker;
        }
    }

    /// <summary>Level 5's nine heaps of rubbish, in <paramref name="level"/>.</summary>
    public static void Garbage(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        play.Garbage_Level5 = new SceneObject[9];
        for (var i = 0; i < 9; i++)
        {
            var x = CafeOrigin.X + 3f + (i % 3) * 6f;
            var z = CafeOrigin.Z + 4f + (i / 3) * 3.5f;
            play.Garbage_Level5[i] = Box(scene, level, "Garbage" + (i + 1), new Vector3(x, 0.2f, z), new Vector3(0.7f, 0.4f, 0.6f), m.Rubbish, isStatic: false);
        }
    }

    /// <summary>
    /// Where the short circuit sets the hall alight, from the cafe's corner: round the hall, each by a
    /// wall socket or a desk's power strip, each in a different row and side, and each with a clear
    /// spot within the spray's reach. Taken nearest first from the door, they make one round: the
    /// counter, the west wall, the entrance's east corner, the east wall and the back wall.
    /// </summary>
    public static readonly Vector3[] FirePlaces =
    [
        new(6.4f, 0f, 3.2f),   // at the foot of the counter's end, before the first row
        new(1.1f, 0f, 4.4f),   // on the west wall, by the first row
        new(17.6f, 0f, 1.8f),  // in the corner east of the door
        new(18.4f, 0f, 7.8f),  // on the east wall, between the second and third rows
        new(15.3f, 0f, 13f),   // on the back wall, behind the last row
    ];

    /// <summary>Level 10's five fires, in <paramref name="level"/>.</summary>
    public static void Fires(Scene scene, GamePlay play, SceneObject level, WorldMaterials m)
    {
        var fire = new SceneObject[FirePlaces.Length];
        for (var i = 0; i < fire.Length; i++)
            fire[i] = Box(scene, level, "Fire" + (i + 1), CafeOrigin + FirePlaces[i] + new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 0.6f), m.Flame, isStatic: false);
        (play.Fire1, play.Fire2, play.Fire3, play.Fire4, play.Fire5) = (fire[0], fire[1], fire[2], fire[3], fire[4]);
    }
}
