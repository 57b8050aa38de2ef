using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Game.Scenes.Props;
using static NetCafe.Game.Scenes.Cafe.DressMaterials;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The shabby cafe: dust on the floor, stains on the walls, dusk behind broken blinds, old
/// monitors and keyboards on the worn desks, a sagging sofa, boxes, a dead ceiling lamp, cobwebs
/// and a faded sign outside. Only the sofa is solid; it stands clear of the aisles.
/// </summary>
public static class OldCafeDressing
{
    private static Vector3 O => CafeWorld.CafeOrigin;

    public static void Build(Scene scene, SceneObject old, WorldMaterials m)
    {
        // The hall's floor belongs to each version (the new one has its own): drawn once, not twice.
        Dress.Box(scene, old, "OldFloor", O + new Vector3(10f, -0.05f, 7f), new Vector3(20f, 0.1f, 14f), m.TileFloor);
        Dust(scene, old);
        Windows(scene, old);
        Desks(scene, old);
        Furniture(scene, old);
        Dress.Box(scene, old, "FadedSign", O + new Vector3(10f, 3.9f, -0.2f), new Vector3(6f, 0.8f, 0.1f), CrtCase);
        Dress.Box(scene, old, "FadedLetters", O + new Vector3(10f, 3.9f, -0.27f), new Vector3(4.4f, 0.18f, 0.04f), Stain);
    }

    private static void Dust(Scene scene, SceneObject old)
    {
        (float X, float Z, float W, float D)[] patches =
        [
            (3f, 3.5f, 2.5f, 1.8f), (12f, 4.5f, 3f, 1.5f), (16.5f, 10.5f, 2.5f, 2.5f), (5f, 11f, 2.5f, 2f), (10f, 12.8f, 4f, 1.2f), (17.5f, 2.2f, 2f, 1.5f),
        ];
        foreach (var (x, z, w, d) in patches)
            Dress.Box(scene, old, "Dust", O + new Vector3(x, 0.004f, z), new Vector3(w, 0.008f, d), DressMaterials.Dust);
        (float X, float Y, float Z, float W, float H, bool EastWest)[] stains =
        [
            (6f, 2.6f, 13.88f, 2f, 1.2f, false), (14f, 0.6f, 13.88f, 3f, 0.8f, false), (0.12f, 2.2f, 9f, 2.5f, 1.4f, true), (19.88f, 1f, 5f, 2f, 1.6f, true),
        ];
        foreach (var (x, y, z, w, h, eastWest) in stains)
            Dress.Box(scene, old, "Stain", O + new Vector3(x, y, z), eastWest ? new Vector3(0.02f, h, w) : new Vector3(w, h, 0.02f), Stain);
    }

    /// <summary>Four windows in the south wall with dusk behind them and blinds hanging askew, slats missing.</summary>
    private static void Windows(Scene scene, SceneObject old)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = i < 2 ? 2.5f + i * 3.6f : 13.9f + (i - 2) * 3.6f;
            Dress.Box(scene, old, "WindowFrame", O + new Vector3(x, 1.9f, 0.11f), new Vector3(2.4f, 1.6f, 0.03f), Frame);
            Dress.Box(scene, old, "Window", O + new Vector3(x, 1.9f, 0.13f), new Vector3(2.2f, 1.4f, 0.02f), DuskWindow);
            for (var s = 0; s < 9; s++)
            {
                if ((s + i) % 4 == 3) continue; // torn out
                var tilt = (s * 7 + i * 3) % 5 == 0 ? 18f - i * 6f : 0f;
                var drop = s > 5 && i % 2 == 1 ? (s - 5) * 0.12f : 0f;
                Dress.Turned(scene, old, "BlindSlat", O + new Vector3(x + drop * 0.5f, 2.55f - s * 0.15f - drop, 0.22f), new Vector3(2.2f, 0.05f, 0.02f), BlindSlat, 0f,
                    tilt + (s > 5 && i % 2 == 1 ? 12f : 0f));
            }
        }
    }

    /// <summary>Boxy old monitors, yellowed keyboards and a dead tower beside each of the six worn desks.</summary>
    private static void Desks(Scene scene, SceneObject old)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = O.X + 4f + (i % 3) * 5f;
            var z = O.Z + 7f + (i / 3) * 4f;
            Dress.Box(scene, old, "CrtBack", new Vector3(x, 0.99f, z + 0.3f), new Vector3(0.42f, 0.36f, 0.25f), CrtCase);
            Dress.Box(scene, old, "CrtFront", new Vector3(x, 1.0f, z + 0.08f), new Vector3(0.54f, 0.46f, 0.22f), CrtCase);
            Dress.Box(scene, old, "CrtScreen", new Vector3(x, 1.01f, z - 0.04f), new Vector3(0.44f, 0.34f, 0.02f), CrtScreen);
            Dress.Box(scene, old, "OldKeyboard", new Vector3(x - 0.05f, 0.775f, z - 0.2f), new Vector3(0.5f, 0.03f, 0.16f), CrtCase);
            Dress.Box(scene, old, "DeadTower", new Vector3(x + 0.65f, 0.98f, z + 0.1f), new Vector3(0.2f, 0.42f, 0.45f), CrtCase);
            if (i % 2 == 0) Dress.Box(scene, old, "DeskStain", new Vector3(x - 0.5f, 0.762f, z + 0.1f), new Vector3(0.3f, 0.005f, 0.25f), Stain);
        }
    }

    private static void Furniture(Scene scene, SceneObject old)
    {
        // A sagging sofa along the west wall, clear of the aisles and the office door.
        Dress.Solid(scene, old, "OldSofa", O + new Vector3(0.55f, 0.22f, 8.3f), new Vector3(0.8f, 0.44f, 2.2f), OldSofa);
        Dress.Turned(scene, old, "OldSofaBack", O + new Vector3(0.22f, 0.62f, 8.3f), new Vector3(0.16f, 0.6f, 2.2f), OldSofa, 0f, 8f);
        Dress.Box(scene, old, "OldSofaCushion", O + new Vector3(0.6f, 0.47f, 7.8f), new Vector3(0.6f, 0.08f, 0.9f), Stain);
        // Boxes in the south-east corner and behind the counter.
        Dress.Box(scene, old, "OldBox", O + new Vector3(19.3f, 0.3f, 0.8f), new Vector3(0.8f, 0.6f, 0.7f), DressMaterials.Box);
        Dress.Box(scene, old, "OldBox", O + new Vector3(19.35f, 0.8f, 0.75f), new Vector3(0.6f, 0.4f, 0.5f), DressMaterials.Box);
        Dress.Turned(scene, old, "OldBox", O + new Vector3(18.6f, 0.25f, 0.7f), new Vector3(0.5f, 0.5f, 0.5f), DressMaterials.Box, 25f);
        Dress.Box(scene, old, "OldBox", O + new Vector3(1.2f, 0.25f, 1.1f), new Vector3(0.6f, 0.5f, 0.5f), DressMaterials.Box);
        // A dead lamp hanging crooked in the middle of the hall.
        Dress.Box(scene, old, "LampCord", O + new Vector3(10f, 3.1f, 10.5f), new Vector3(0.02f, 0.6f, 0.02f), Frame);
        Dress.Turned(scene, old, "BrokenLamp", O + new Vector3(10.05f, 2.75f, 10.5f), new Vector3(0.5f, 0.12f, 0.5f), BrokenLamp, 0f, 20f);
        // Peeling posters, in faded colours: plain grey ones read as squares floating in the air.
        Dress.Turned(scene, old, "OldPoster", O + new Vector3(8f, 1.7f, 13.88f), new Vector3(0.8f, 1.1f, 0.02f), Rug, 0f, 4f);
        Dress.Turned(scene, old, "OldPoster", O + new Vector3(19.88f, 1.8f, 10f), new Vector3(0.02f, 1f, 0.7f), Blanket, 0f, 0f);
    }
}
