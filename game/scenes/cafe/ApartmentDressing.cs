using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Props;
using static NetCafe.Game.Scenes.Cafe.DressMaterials;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The flat furnished: the bedroom (bed, nightstand, wardrobe), the living room (sofa facing a TV,
/// coffee table, rug, floor lamp, plant), the kitchen corner along the east wall, windows with
/// the evening behind them, and the house front above the street. The way from the bed to the
/// front door stays clear.
/// </summary>
public static class ApartmentDressing
{
    /// <summary>The partition's doorway: its centre along the partition (metres from the flat's south wall) and its width.</summary>
    public const float DoorwayAt = 4.1f, DoorwayWidth = 1.4f;

    private const float PartitionX = 4f, PartitionThickness = 0.15f, FlatDepth = 7f, FlatHeight = 2.8f;

    /// <summary>
    /// The wall between the bedroom and the living room, wall to wall, with a framed doorway right
    /// beside the bed: waking up, the player looks through it at the lit sofa and the front door.
    /// </summary>
    public static void Partition(Scene scene, SceneObject flat, WorldMaterials m)
    {
        var o = CafeWorld.ApartmentOrigin;
        var from = DoorwayAt - DoorwayWidth / 2f;
        var to = DoorwayAt + DoorwayWidth / 2f;
        Dress.Solid(scene, flat, "PartitionSouth", o + new Vector3(PartitionX, FlatHeight / 2f, from / 2f), new Vector3(PartitionThickness, FlatHeight, from), m.Plaster);
        Dress.Solid(scene, flat, "PartitionNorth", o + new Vector3(PartitionX, FlatHeight / 2f, (to + FlatDepth) / 2f),
            new Vector3(PartitionThickness, FlatHeight, FlatDepth - to), m.Plaster);
        var lintel = FlatHeight - Blocks.DoorHeight;
        Dress.Solid(scene, flat, "PartitionLintel", o + new Vector3(PartitionX, Blocks.DoorHeight + lintel / 2f, DoorwayAt),
            new Vector3(PartitionThickness, lintel, DoorwayWidth), m.Plaster);
        // The frame stands proud of both faces, so the opening reads from across either room.
        var depth = PartitionThickness + 0.06f;
        foreach (var z in new[] { from, to })
            Dress.Box(scene, flat, "DoorwayJamb", o + new Vector3(PartitionX, Blocks.DoorHeight / 2f, z), new Vector3(depth, Blocks.DoorHeight, 0.08f), Frame);
        // The head hangs a little below the lintel: were its underside level with the lintel's,
        // the two faces would fight and the top of the doorway would flicker in stripes.
        Dress.Box(scene, flat, "DoorwayHead", o + new Vector3(PartitionX, Blocks.DoorHeight + 0.02f, DoorwayAt), new Vector3(depth, 0.1f, DoorwayWidth + 0.08f), Frame);
    }

    public static void Build(Scene scene, SceneObject flat, WorldMaterials m)
    {
        var o = CafeWorld.ApartmentOrigin;
        Bedroom(scene, flat, o);
        LivingRoom(scene, flat, o, m);
        Kitchen(scene, flat, o);
        Windows(scene, flat, o);
        HouseFront(scene, flat, o);
    }

    private static void Bedroom(Scene scene, SceneObject flat, Vector3 o)
    {
        Dress.Solid(scene, flat, "Bed", o + new Vector3(1.2f, 0.25f, 5.5f), new Vector3(1.8f, 0.5f, 2.2f), Headboard);
        Dress.Box(scene, flat, "Mattress", o + new Vector3(1.2f, 0.56f, 5.5f), new Vector3(1.7f, 0.14f, 2.1f), Pillow);
        Dress.Box(scene, flat, "Blanket", o + new Vector3(1.2f, 0.65f, 5.2f), new Vector3(1.76f, 0.06f, 1.5f), Blanket);
        Dress.Box(scene, flat, "Pillow", o + new Vector3(1.2f, 0.7f, 6.3f), new Vector3(1.0f, 0.12f, 0.4f), Pillow);
        Dress.Box(scene, flat, "Headboard", o + new Vector3(1.2f, 0.8f, 6.85f), new Vector3(1.9f, 1.0f, 0.1f), Headboard);
        Dress.Solid(scene, flat, "Nightstand", o + new Vector3(2.45f, 0.3f, 6.6f), new Vector3(0.5f, 0.6f, 0.45f), Cabinet);
        Dress.Piece(scene, flat, "BedsideLamp", Dress.Cone, o + new Vector3(2.45f, 0.85f, 6.6f), new Vector3(0.3f, 0.3f, 0.3f), Shade);
        Dress.Solid(scene, flat, "Wardrobe", o + new Vector3(0.35f, 1.0f, 1.4f), new Vector3(0.6f, 2f, 1.6f), Headboard);
        Dress.Box(scene, flat, "WardrobeSeam", o + new Vector3(0.66f, 1.0f, 1.4f), new Vector3(0.02f, 1.9f, 0.03f), Frame);
        // Striped paper on the bedroom's walls, a skirting board, a small desk under the window.
        Dress.Box(scene, flat, "WallpaperSouth", o + new Vector3(1.95f, 1.4f, 0.115f), new Vector3(3.9f, 2.8f, 0.01f), Wallpaper);
        Dress.Box(scene, flat, "WallpaperWest", o + new Vector3(0.115f, 1.4f, 3.5f), new Vector3(0.01f, 2.8f, 6.8f), Wallpaper);
        Dress.Box(scene, flat, "WallpaperNorth", o + new Vector3(1.95f, 1.4f, 6.885f), new Vector3(3.9f, 2.8f, 0.01f), Wallpaper);
        var doorFrom = DoorwayAt - DoorwayWidth / 2f;
        var doorTo = DoorwayAt + DoorwayWidth / 2f;
        Dress.Box(scene, flat, "WallpaperPartition", o + new Vector3(3.915f, 1.4f, (0.1f + doorFrom) / 2f), new Vector3(0.01f, 2.8f, doorFrom - 0.1f), Wallpaper);
        Dress.Box(scene, flat, "WallpaperPartition", o + new Vector3(3.915f, 1.4f, (doorTo + 6.9f) / 2f), new Vector3(0.01f, 2.8f, 6.9f - doorTo), Wallpaper);
        Dress.Box(scene, flat, "WallpaperPartition", o + new Vector3(3.915f, (Blocks.DoorHeight + 2.8f) / 2f, DoorwayAt), new Vector3(0.01f, 2.8f - Blocks.DoorHeight, DoorwayWidth), Wallpaper);
        Dress.Box(scene, flat, "SkirtingSouth", o + new Vector3(1.95f, 0.05f, 0.13f), new Vector3(3.9f, 0.1f, 0.02f), Skirting);
        Dress.Box(scene, flat, "SkirtingWest", o + new Vector3(0.13f, 0.05f, 3.5f), new Vector3(0.02f, 0.1f, 6.8f), Skirting);
        Dress.Solid(scene, flat, "BedroomDesk", o + new Vector3(2.2f, 0.37f, 0.36f), new Vector3(1f, 0.74f, 0.45f), Headboard);
        Dress.Box(scene, flat, "Laptop", o + new Vector3(2.2f, 0.76f, 0.36f), new Vector3(0.4f, 0.02f, 0.28f), Chrome);
        Dress.Turned(scene, flat, "LaptopScreen", o + new Vector3(2.2f, 0.9f, 0.22f), new Vector3(0.4f, 0.26f, 0.02f), TvScreen, 0f);
        Dress.Box(scene, flat, "BedroomPoster", o + new Vector3(0.13f, 1.6f, 4.2f), new Vector3(0.02f, 0.9f, 0.65f), Picture);
        Dress.Box(scene, flat, "BedroomRug", o + new Vector3(2.4f, 0.005f, 4.2f), new Vector3(1.4f, 0.01f, 1.0f), Rug);
    }

    private static void LivingRoom(Scene scene, SceneObject flat, Vector3 o, WorldMaterials m)
    {
        // The sofa against the north wall, facing the TV on the south wall.
        Dress.Solid(scene, flat, "Sofa", o + new Vector3(7.5f, 0.22f, 5.8f), new Vector3(2.4f, 0.44f, 0.9f), SofaFabric);
        Dress.Box(scene, flat, "SofaBack", o + new Vector3(7.5f, 0.7f, 6.18f), new Vector3(2.4f, 0.6f, 0.2f), SofaFabric);
        Dress.Box(scene, flat, "SofaArmWest", o + new Vector3(6.35f, 0.55f, 5.8f), new Vector3(0.18f, 0.3f, 0.9f), SofaFabric);
        Dress.Box(scene, flat, "SofaArmEast", o + new Vector3(8.65f, 0.55f, 5.8f), new Vector3(0.18f, 0.3f, 0.9f), SofaFabric);
        Dress.Box(scene, flat, "CushionA", o + new Vector3(7.0f, 0.62f, 5.95f), new Vector3(0.4f, 0.35f, 0.12f), Cushion);
        Dress.Box(scene, flat, "CushionB", o + new Vector3(8.1f, 0.62f, 5.95f), new Vector3(0.4f, 0.35f, 0.12f), Blanket);
        Dress.Box(scene, flat, "LivingRug", o + new Vector3(7.5f, 0.005f, 4.3f), new Vector3(2.8f, 0.01f, 1.8f), Rug);
        Dress.Solid(scene, flat, "CoffeeTable", o + new Vector3(7.5f, 0.2f, 4.3f), new Vector3(1.2f, 0.4f, 0.6f), m.OldWood);
        // A blue mug, so nothing on the coffee table is taken for the key.
        Dress.Piece(scene, flat, "Mug", Dress.Cylinder, o + new Vector3(7.3f, 0.45f, 4.2f), new Vector3(0.08f, 0.1f, 0.08f), Blanket);
        Dress.Solid(scene, flat, "TvStand", o + new Vector3(7.5f, 0.25f, 0.35f), new Vector3(1.6f, 0.5f, 0.45f), Headboard);
        Dress.Box(scene, flat, "Tv", o + new Vector3(7.5f, 0.95f, 0.3f), new Vector3(1.3f, 0.75f, 0.06f), Hob);
        Dress.Box(scene, flat, "TvScreen", o + new Vector3(7.5f, 0.95f, 0.34f), new Vector3(1.2f, 0.66f, 0.02f), TvScreen);
        // The reading lamp beside the sofa's side table, where the key lies, throws a warm pool of light on it.
        Dress.Piece(scene, flat, "FloorLampPole", Dress.Cylinder, o + new Vector3(5.5f, 0.8f, 6.55f), new Vector3(0.05f, 1.6f, 0.05f), Frame);
        Dress.Piece(scene, flat, "FloorLampShade", Dress.Cone, o + new Vector3(5.5f, 1.65f, 6.55f), new Vector3(0.45f, 0.35f, 0.45f), Shade);
        Dress.Lamp(scene, flat, "SofaLampLight", o + new Vector3(5.7f, 1.45f, 6.2f), Color.FromHex("#ffc98a"), 1.1f, 3.5f);
        Dress.Piece(scene, flat, "PlantPot", Dress.Cylinder, o + new Vector3(4.5f, 0.2f, 6.5f), new Vector3(0.35f, 0.4f, 0.35f), Pot);
        Dress.Piece(scene, flat, "Plant", Dress.Sphere, o + new Vector3(4.5f, 0.7f, 6.5f), new Vector3(0.6f, 0.7f, 0.6f), Plant);
        Dress.Box(scene, flat, "LivingPaintNorth", o + new Vector3(7f, 1.4f, 6.885f), new Vector3(5.9f, 2.8f, 0.01f), LivingPaint);
        Dress.Box(scene, flat, "PictureLiving", o + new Vector3(7.5f, 1.75f, 6.86f), new Vector3(1.2f, 0.7f, 0.03f), Picture);
        Dress.Box(scene, flat, "ShoeRack", o + new Vector3(6.3f, 0.2f, 0.3f), new Vector3(0.6f, 0.4f, 0.3f), m.OldWood);
        Dress.Piece(scene, flat, "CeilingShade", Dress.Cylinder, o + new Vector3(6f, 2.7f, 3.5f), new Vector3(0.5f, 0.12f, 0.5f), Shade);
    }

    /// <summary>Cupboards under a worktop along the east wall with a sink and a hob, wall cupboards above, the fridge beside.</summary>
    private static void Kitchen(Scene scene, SceneObject flat, Vector3 o)
    {
        Dress.Solid(scene, flat, "Kitchen", o + new Vector3(9.6f, 0.43f, 2f), new Vector3(0.6f, 0.86f, 3f), Cabinet);
        Dress.Box(scene, flat, "Worktop", o + new Vector3(9.58f, 0.89f, 2f), new Vector3(0.66f, 0.05f, 3.04f), Worktop);
        Dress.Box(scene, flat, "Sink", o + new Vector3(9.6f, 0.9f, 1.4f), new Vector3(0.4f, 0.03f, 0.5f), Chrome);
        Dress.Box(scene, flat, "Hob", o + new Vector3(9.6f, 0.92f, 2.7f), new Vector3(0.45f, 0.02f, 0.55f), Hob);
        Dress.Box(scene, flat, "WallCupboards", o + new Vector3(9.75f, 1.85f, 2f), new Vector3(0.35f, 0.7f, 3f), Cabinet);
        for (var i = 0; i < 4; i++)
            Dress.Box(scene, flat, "CupboardSeam", o + new Vector3(9.29f, 0.43f, 0.9f + i * 0.75f), new Vector3(0.02f, 0.8f, 0.02f), Frame);
        Dress.Solid(scene, flat, "Fridge", o + new Vector3(9.6f, 0.9f, 4f), new Vector3(0.65f, 1.8f, 0.7f), Fridge);
        Dress.Box(scene, flat, "FridgeHandle", o + new Vector3(9.25f, 1.1f, 3.75f), new Vector3(0.03f, 0.5f, 0.04f), Chrome);
    }

    private static void Windows(Scene scene, SceneObject flat, Vector3 o)
    {
        foreach (var x in new[] { 2f, 8.6f })
        {
            Dress.Box(scene, flat, "WindowFrame", o + new Vector3(x, 1.6f, 0.11f), new Vector3(1.3f, 1.1f, 0.03f), Cabinet);
            Dress.Box(scene, flat, "Window", o + new Vector3(x, 1.6f, 0.13f), new Vector3(1.1f, 0.9f, 0.02f), EveningWindow);
        }
        Dress.Box(scene, flat, "WindowFrame", o + new Vector3(2f, 1.7f, 6.89f), new Vector3(1.3f, 1.0f, 0.03f), Cabinet);
        Dress.Box(scene, flat, "Window", o + new Vector3(2f, 1.7f, 6.87f), new Vector3(1.1f, 0.8f, 0.02f), EveningWindow);
    }

    /// <summary>Three floors of a house over the flat, its lit windows and a canopy over the front door.</summary>
    private static void HouseFront(Scene scene, SceneObject flat, Vector3 o)
    {
        Dress.Box(scene, flat, "HouseAbove", o + new Vector3(5f, 5.5f, 3.5f), new Vector3(10.4f, 5.2f, 7.4f), Facades[1]);
        Dress.Box(scene, flat, "HouseRoof", o + new Vector3(5f, 8.2f, 3.5f), new Vector3(10.8f, 0.3f, 7.8f), Roof);
        Dress.Box(scene, flat, "Canopy", o + new Vector3(5f, 2.55f, -0.45f), new Vector3(1.9f, 0.1f, 0.8f), Roof);
        Dress.Box(scene, flat, "DoorLamp", o + new Vector3(5.9f, 2.3f, -0.14f), new Vector3(0.15f, 0.2f, 0.08f), LampGlass);
        foreach (var x in new[] { 2f, 8.6f })
            Dress.Box(scene, flat, "StreetWindow", o + new Vector3(x, 1.6f, -0.12f), new Vector3(1.1f, 0.9f, 0.03f), UpperWindow);
        for (var row = 0; row < 2; row++)
            for (var w = 0; w < 4; w++)
            {
                var at = o + new Vector3(1.3f + w * 2.5f, 4.2f + row * 2.2f, -0.22f);
                Dress.Box(scene, flat, "HouseWindowFrame", at, new Vector3(1.2f, 1.2f, 0.04f), Frame);
                Dress.Box(scene, flat, "HouseWindow", at + new Vector3(0f, 0f, -0.03f), new Vector3(1f, 1f, 0.03f), (w + row) % 3 == 1 ? DarkWindow : UpperWindow);
            }
    }
}
