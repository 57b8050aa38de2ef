using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using static NetCafe.Game.Scenes.Cafe.DressMaterials;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The street at evening: kerbs and road markings, shop fronts with lit windows, awnings and
/// glowing signs, lamps with warm light every 20 m on both sides, parked scooters, planters,
/// benches and bins. Nothing here stands on the road but the ramp, on the riding line about
/// halfway down, so the ride and the chase stay clear.
/// </summary>
public static class StreetDressing
{
    public const float LampSpacing = 20f;

    /// <summary>Where the ramp's foot meets the road (x), the middle of its width (z), and its slope.</summary>
    public const float RampFootX = 70f;
    public const float RampZ = -1.5f;
    public const float RampDegrees = 11f;
    private const float RampLength = 6.5f;
    public const float RampWidth = 3.4f;
    private const float RampThickness = 0.3f;
    private const float NorthFront = 8f;
    private const float SouthFront = -8f;

    public static void Build(Scene scene, SceneObject street)
    {
        Markings(scene, street);
        Lamps(scene, street);
        for (var i = 0; i < 7; i++)
        {
            ShopFront(scene, street, i, 20f + i * 17f, 14f, NorthFront, 7f, i);
            ShopFront(scene, street, i + 7, 17f + i * 17f, 14f, SouthFront, 8f, i + 3);
        }
        ParkedScooters(scene, street);
        PavementFurniture(scene, street);
        Ramp(scene, street);
    }

    /// <summary>
    /// A plank ramp rising east out of the road, its foot flush with the asphalt so a scooter rolls
    /// straight on, its lip about 1.2 m up on a trestle; a scooter at speed leaves it in a jump.
    /// </summary>
    private static void Ramp(Scene scene, SceneObject street)
    {
        var slope = RampDegrees * MathF.PI / 180f;
        RampSection(scene, street, "Ramp", RampZ - RampWidth / 2f, RampZ + RampWidth / 2f);
        var lipX = RampFootX + RampLength * MathF.Cos(slope);
        var lipY = RampLength * MathF.Sin(slope);
        foreach (var side in new[] { -1f, 1f })
            Dress.Box(scene, street, "RampBrace", new Vector3(lipX - 2f, (lipY - RampThickness) / 4f, RampZ + side * (RampWidth / 2f - 0.1f)),
                new Vector3(3.2f, 0.12f, 0.12f), RampDeck).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slope * 0.9f);
    }

    /// <summary>
    /// A length of the ramp's deck with its trestle, from <paramref name="southZ"/> to
    /// <paramref name="northZ"/> across the road: laid beside the ramp it makes one wider ramp.
    /// </summary>
    public static SceneObject RampSection(Scene scene, SceneObject parent, string name, float southZ, float northZ)
    {
        var slope = RampDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(slope);
        var width = northZ - southZ;
        var z = (southZ + northZ) / 2f;
        // The deck's top face starts at the foot on the road; its centre is half a length up the slope and half a thickness under it.
        var centre = new Vector3(RampFootX + RampLength / 2f * cos + RampThickness / 2f * sin, RampLength / 2f * sin - RampThickness / 2f * cos, z);
        var deck = Dress.Solid(scene, parent, name, centre, new Vector3(RampLength, RampThickness, width), RampStripes);
        deck.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slope);
        var lipX = RampFootX + RampLength * cos;
        var lipY = RampLength * sin;
        Dress.Box(scene, parent, name + "Trestle", new Vector3(lipX - 0.5f, (lipY - RampThickness) / 2f, z), new Vector3(0.8f, lipY - RampThickness, MathF.Max(width - 0.4f, 0.1f)), RampDeck);
        return deck;
    }

    /// <summary>The wall of the shop block with the given look (blocks north take looks 0 to 6, south 3 to 9).</summary>
    public static Material FacadeFor(int look) => Facades[look % Facades.Length];

    private static void Markings(Scene scene, SceneObject street)
    {
        var length = CafeWorld.StreetLength + 20f;
        var mid = CafeWorld.StreetLength / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            Dress.Box(scene, street, "Kerb", new Vector3(mid, 0.08f, side * 4.05f), new Vector3(length, 0.16f, 0.18f), Kerb);
            Dress.Box(scene, street, "EdgeLine", new Vector3(mid, 0.012f, side * 3.6f), new Vector3(length, 0.02f, 0.12f), EdgeLine);
        }
        // Zebra crossings in front of the apartment and the cafe.
        foreach (var x in new[] { 12f, CafeWorld.CafeOrigin.X - 4f })
            for (var s = 0; s < 6; s++)
                Dress.Box(scene, street, "Crossing", new Vector3(x, 0.012f, -3f + s * 1.2f), new Vector3(2.6f, 0.02f, 0.5f), Crossing);
    }

    private static void Lamps(Scene scene, SceneObject street)
    {
        var warm = Color.FromHex("#ffc27a");
        for (var x = 5f; x < CafeWorld.StreetLength; x += LampSpacing)
        {
            StreetLamp(scene, street, new Vector3(x, 0.15f, 7.6f), -1f);
            StreetLamp(scene, street, new Vector3(x + LampSpacing / 2f, 0.15f, -7.6f), 1f);
            // Every lamp glows; every other one on each side casts real light, so a few lights reach any spot.
            var lit = (int)(x / LampSpacing) % 2 == 0;
            Dress.Lamp(scene, street, "StreetLight", lit ? new Vector3(x, 3.9f, 6.9f) : new Vector3(x + LampSpacing / 2f, 3.9f, -6.9f), warm, 1.2f, 13f);
        }
    }

    /// <summary>A pole with an arm reaching over the road by <paramref name="towardsRoad"/> (-1 south, +1 north) and a glowing head.</summary>
    private static void StreetLamp(Scene scene, SceneObject street, Vector3 foot, float towardsRoad)
    {
        Dress.Piece(scene, street, "LampBase", Dress.Cylinder, foot + new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.3f), LampPole);
        Dress.Piece(scene, street, "LampPost", Dress.Cylinder, foot + new Vector3(0f, 2.1f, 0f), new Vector3(0.14f, 4.2f, 0.14f), LampPole);
        Dress.Box(scene, street, "LampArm", foot + new Vector3(0f, 4.15f, towardsRoad * 0.4f), new Vector3(0.08f, 0.08f, 0.9f), LampPole);
        Dress.Box(scene, street, "LampHood", foot + new Vector3(0f, 4.1f, towardsRoad * 0.8f), new Vector3(0.45f, 0.12f, 0.6f), LampPole);
        Dress.Box(scene, street, "LampGlass", foot + new Vector3(0f, 4.0f, towardsRoad * 0.8f), new Vector3(0.36f, 0.08f, 0.5f), LampGlass);
    }

    /// <summary>
    /// A shop's street face from <paramref name="x"/> along <paramref name="width"/> at the building
    /// line <paramref name="front"/> (the block itself wears <see cref="FacadeFor"/>): a lit shop window with its door, an awning, a
    /// glowing sign and the windows of the floors above.
    /// </summary>
    private static void ShopFront(Scene scene, SceneObject street, int index, float x, float width, float front, float height, int look)
    {
        var shop = scene.CreateObject("ShopFront" + index, street);
        var outward = front > 0f ? -1f : 1f; // towards the road
        var z = front + outward * 0.02f;
        var mid = x + width / 2f;
        Dress.Box(scene, shop, "Cornice", new Vector3(mid, height + 0.15f, front + outward * 0.1f), new Vector3(width + 0.2f, 0.3f, 0.3f), Roof);
        // Ground floor: a wide window, a door beside it, the frame round both.
        var windowWidth = width * 0.55f;
        var windowX = x + 1f + windowWidth / 2f;
        Dress.Box(scene, shop, "ShopWindowFrame", new Vector3(windowX, 1.45f, z), new Vector3(windowWidth + 0.2f, 2.1f, 0.05f), Frame);
        Dress.Box(scene, shop, "ShopWindow", new Vector3(windowX, 1.45f, z + outward * 0.03f), new Vector3(windowWidth, 1.9f, 0.03f), ShopWindow);
        var doorX = x + 1f + windowWidth + 1.4f;
        Dress.Box(scene, shop, "ShopDoorFrame", new Vector3(doorX, 1.15f, z), new Vector3(1.3f, 2.3f, 0.05f), Frame);
        Dress.Box(scene, shop, "ShopDoor", new Vector3(doorX, 1.1f, z + outward * 0.03f), new Vector3(1.0f, 2.1f, 0.03f), index % 3 == 0 ? ShopWindow : DarkWindow);
        var awning = Dress.Box(scene, shop, "Awning", new Vector3(windowX + 0.7f, 2.75f, front + outward * 0.6f), new Vector3(windowWidth + 2.4f, 0.08f, 1.3f),
            Awnings[look % Awnings.Length]);
        awning.Transform.LocalEulerAngles = new Vector3(outward * -14f, 0f, 0f);
        // The sign over the door and window, lettered with glowing bars.
        var sign = Signs[look % Signs.Length];
        Dress.Box(scene, shop, "SignBoard", new Vector3(mid, 3.45f, front + outward * 0.08f), new Vector3(width * 0.7f, 0.7f, 0.12f), sign);
        for (var b = 0; b < 3; b++)
            Dress.Box(scene, shop, "SignLetter", new Vector3(mid - 1.2f + b * 1.2f, 3.45f, front + outward * 0.16f), new Vector3(0.7f, 0.12f + 0.1f * ((b + look) % 2), 0.04f), SignLetters);
        // Upper floors: a row of windows, some lit.
        for (var row = 0; row < (height > 7.5f ? 2 : 1); row++)
            for (var w = 0; w < 4; w++)
            {
                var lit = (index * 3 + w + row) % 3 != 0;
                var wx = x + 1.6f + w * (width - 3.2f) / 3f;
                var wy = 4.9f + row * 1.7f;
                Dress.Box(scene, shop, "UpperFrame", new Vector3(wx, wy, z), new Vector3(1.3f, 1.3f, 0.04f), Frame);
                Dress.Box(scene, shop, "UpperWindow", new Vector3(wx, wy, z + outward * 0.025f), new Vector3(1.1f, 1.1f, 0.03f), lit ? UpperWindow : DarkWindow);
            }
    }

    /// <summary>Scooters parked along the kerb, turned a little as people leave them.</summary>
    private static void ParkedScooters(Scene scene, SceneObject street)
    {
        (float X, float Z, float Yaw)[] spots =
        [
            (18f, 4.8f, 80f), (19.2f, 4.8f, 95f), (47f, -4.8f, 265f), (66f, 4.8f, 100f), (88f, -4.8f, 280f), (89.3f, -4.8f, 270f),
            (112f, 4.8f, 85f), (131f, -4.8f, 275f), (136f, 4.8f, 90f),
        ];
        for (var i = 0; i < spots.Length; i++)
            ParkedScooter(scene, street, "ParkedScooter" + i, new Vector3(spots[i].X, 0.15f, spots[i].Z), spots[i].Yaw, ScooterPaints[i % ScooterPaints.Length]);
    }

    /// <summary>A small motor scooter facing +Z before its turn: wheels, floor, seat, front shield, handlebar.</summary>
    private static void ParkedScooter(Scene scene, SceneObject parent, string name, Vector3 at, float yaw, Material paint)
    {
        var scooter = scene.CreateObject(name, parent);
        scooter.Transform.LocalPosition = at;
        scooter.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        foreach (var wz in new[] { -0.55f, 0.6f })
            Dress.Turned(scene, scooter, "Wheel", new Vector3(0f, 0.2f, wz), new Vector3(0.1f, 0.4f, 0.4f), Rubber, 0f);
        Dress.Box(scene, scooter, "Floor", new Vector3(0f, 0.3f, 0f), new Vector3(0.34f, 0.1f, 0.9f), paint);
        Dress.Box(scene, scooter, "Body", new Vector3(0f, 0.5f, -0.4f), new Vector3(0.4f, 0.4f, 0.55f), paint);
        Dress.Box(scene, scooter, "Seat", new Vector3(0f, 0.75f, -0.35f), new Vector3(0.32f, 0.1f, 0.6f), Rubber);
        Dress.Box(scene, scooter, "Shield", new Vector3(0f, 0.65f, 0.48f), new Vector3(0.38f, 0.7f, 0.12f), paint);
        Dress.Box(scene, scooter, "Stem", new Vector3(0f, 1.05f, 0.5f), new Vector3(0.06f, 0.2f, 0.06f), Chrome);
        Dress.Box(scene, scooter, "Handlebar", new Vector3(0f, 1.15f, 0.5f), new Vector3(0.62f, 0.05f, 0.05f), Chrome);
        Dress.Box(scene, scooter, "Headlight", new Vector3(0f, 1.0f, 0.56f), new Vector3(0.14f, 0.1f, 0.04f), LampGlass);
    }

    /// <summary>Planters with little trees, benches and bins, on the pavements' outer halves.</summary>
    private static void PavementFurniture(Scene scene, SceneObject street)
    {
        for (var x = 28f; x < 130f; x += 25f)
        {
            Tree(scene, street, new Vector3(x, 0.15f, 6.9f));
            Tree(scene, street, new Vector3(x + 12f, 0.15f, -6.9f));
            Dress.Box(scene, street, "BenchSeat", new Vector3(x + 4f, 0.6f, 7.3f), new Vector3(1.6f, 0.08f, 0.45f), Bench);
            Dress.Box(scene, street, "BenchBack", new Vector3(x + 4f, 0.85f, 7.55f), new Vector3(1.6f, 0.4f, 0.06f), Bench);
            Dress.Box(scene, street, "BenchLegs", new Vector3(x + 4f, 0.35f, 7.3f), new Vector3(1.4f, 0.45f, 0.35f), LampPole);
            Dress.Piece(scene, street, "Bin", Dress.Cylinder, new Vector3(x + 8f, 0.6f, -7.2f), new Vector3(0.5f, 0.9f, 0.5f), Bin);
        }
    }

    private static void Tree(Scene scene, SceneObject street, Vector3 foot)
    {
        Dress.Box(scene, street, "Planter", foot + new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.9f), Planter);
        Dress.Piece(scene, street, "Trunk", Dress.Cylinder, foot + new Vector3(0f, 1.2f, 0f), new Vector3(0.14f, 1.4f, 0.14f), Headboard);
        Dress.Piece(scene, street, "Crown", Dress.Sphere, foot + new Vector3(0f, 2.4f, 0f), new Vector3(1.4f, 1.5f, 1.4f), Leaves);
    }
}
