using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Props;
using static NetCafe.Game.Scenes.Cafe.DressMaterials;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The renovated cafe: the brick left bare above dark panelling with a neon band, light panels in the ceiling, glowing
/// desk edges, keyboards and gaming chairs at the four rows, posters, a bright counter by the door
/// and the neon name "扭力网咖" outside. Nothing here is solid: the desks and chairs the rows are
/// made of keep their own colliders.
/// </summary>
public static class NewCafeDressing
{
    public const int Rows = 4;
    public const int Seats = 4;
    private const float Height = 3.4f;

    private static Vector3 O => CafeWorld.CafeOrigin;

    /// <summary>
    /// How far in front of its desk a chair stands, tucked in so the aisle behind it is 0.9 m: with the
    /// chair a step further out a player walking between the rows got wedged between it and the desk behind.
    /// </summary>
    public const float ChairSetBack = 0.65f;

    /// <summary>Where desk <paramref name="row"/>, <paramref name="seat"/> stands (its centre on the floor).</summary>
    public static Vector3 DeskAt(int row, int seat) => new(O.X + 5f + seat * 3f, 0f, O.Z + 5f + row * 2.2f);

    public static void Build(Scene scene, SceneObject fresh)
    {
        Walls(scene, fresh);
        Ceiling(scene, fresh);
        for (var row = 0; row < Rows; row++)
            for (var seat = 0; seat < Seats; seat++)
                Station(scene, fresh, DeskAt(row, seat), (row + seat) % 2 == 0 ? ChairRed : ChairBlack);
        Counter(scene, fresh);
        Outside(scene, fresh);
    }

    /// <summary>Panels the hall's walls to hand height under a neon band, leaving the door gaps open; a new floor.</summary>
    private static void Walls(Scene scene, SceneObject fresh)
    {
        Lining(scene, fresh, 0.12f, [(0f, 8.8f), (11.2f, 20f)], southNorth: true);
        Lining(scene, fresh, 13.88f, [(0f, 1.9f), (3.1f, 16.4f), (17.6f, 20f)], southNorth: true);
        Lining(scene, fresh, 0.12f, [(0f, 14f)], southNorth: false);
        Dress.Box(scene, fresh, "FreshFloor", O + new Vector3(10f, -0.05f, 7f), new Vector3(20f, 0.1f, 14f), FreshFloor);
        Lining(scene, fresh, 19.88f, [(0f, 14f)], southNorth: false);
        // The street windows seen from inside, with the evening behind them.
        foreach (var x in new[] { 4.3f, 15.7f })
        {
            Dress.Box(scene, fresh, "InnerWindow", O + new Vector3(x, 1.9f, 0.15f), new Vector3(6f, 1.2f, 0.03f), CafeWindowInside);
            for (var k = -1; k <= 1; k++)
                Dress.Box(scene, fresh, "InnerMullion", O + new Vector3(x + k * 2f, 1.9f, 0.18f), new Vector3(0.08f, 1.3f, 0.03f), Frame);
        }
        (float X, float Z, bool EastWest)[] posters = [(0.14f, 5f, true), (0.14f, 10f, true), (19.86f, 6f, true), (19.86f, 11f, true), (6f, 13.86f, false), (12f, 13.86f, false)];
        foreach (var (x, z, eastWest) in posters)
            Dress.Box(scene, fresh, "Poster", O + new Vector3(x, 1.9f, z), eastWest ? new Vector3(0.02f, 1.1f, 0.8f) : new Vector3(0.8f, 1.1f, 0.02f), Poster);
    }

    private static void Lining(Scene scene, SceneObject fresh, float at, (float From, float To)[] runs, bool southNorth)
    {
        foreach (var (from, to) in runs)
        {
            var mid = (from + to) / 2f;
            var length = to - from;
            Vector3 Place(float y) => O + (southNorth ? new Vector3(mid, y, at) : new Vector3(at, y, mid));
            Vector3 Size(float h, float t) => southNorth ? new Vector3(length, h, t) : new Vector3(t, h, length);
            Dress.Box(scene, fresh, "WallLow", Place(0.6f), Size(1.2f, 0.03f), FreshWall);
            Dress.Box(scene, fresh, "NeonBand", Place(1.2f), Size(0.06f, 0.05f), WallStripe);
        }
    }

    private static void Ceiling(Scene scene, SceneObject fresh)
    {
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 3; i++)
                Dress.Box(scene, fresh, "CeilingPanel", O + new Vector3(4f + i * 6f, Height - 0.02f, 3.5f + row * 4f), new Vector3(2.2f, 0.03f, 0.6f), CeilingPanel);
    }

    /// <summary>One gaming place: a glowing desk edge, the monitor's stand and back, a lit keyboard, a mouse and a gaming chair.</summary>
    private static void Station(Scene scene, SceneObject fresh, Vector3 desk, Material chair)
    {
        Dress.Box(scene, fresh, "DeskEdge", desk + new Vector3(0f, 0.74f, -0.41f), new Vector3(2.4f, 0.03f, 0.02f), DeskEdge);
        Dress.Box(scene, fresh, "MonitorBack", desk + new Vector3(0f, 1.05f, 0.24f), new Vector3(0.92f, 0.52f, 0.04f), GamingDesk);
        Dress.Box(scene, fresh, "MonitorStand", desk + new Vector3(0f, 0.84f, 0.3f), new Vector3(0.08f, 0.2f, 0.08f), GamingDesk);
        Dress.Box(scene, fresh, "Keyboard", desk + new Vector3(-0.1f, 0.775f, -0.1f), new Vector3(0.55f, 0.025f, 0.18f), Keyboard);
        Dress.Box(scene, fresh, "Mouse", desk + new Vector3(0.35f, 0.775f, -0.1f), new Vector3(0.07f, 0.03f, 0.11f), Keyboard);
        var seat = desk + new Vector3(0f, 0f, -ChairSetBack);
        Dress.Box(scene, fresh, "ChairSeat", seat + new Vector3(0f, 0.62f, 0f), new Vector3(0.62f, 0.08f, 0.6f), chair);
        Dress.Turned(scene, fresh, "ChairBack", seat + new Vector3(0f, 1.05f, -0.32f), new Vector3(0.56f, 0.8f, 0.1f), chair, 0f);
        Dress.Box(scene, fresh, "ChairStripe", seat + new Vector3(0f, 1.05f, -0.38f), new Vector3(0.16f, 0.7f, 0.02f), ChairBlack);
    }

    /// <summary>A white counter with a pink glowing front by the door, a till, a drinks fridge behind it.</summary>
    private static void Counter(Scene scene, SceneObject fresh)
    {
        Dress.Box(scene, fresh, "CounterTop", O + new Vector3(4f, 1.12f, 2.5f), new Vector3(3.7f, 0.06f, 0.95f), CounterTop);
        Dress.Box(scene, fresh, "CounterFront", O + new Vector3(4f, 0.55f, 2.08f), new Vector3(3.5f, 0.9f, 0.02f), CounterFront);
        Dress.Box(scene, fresh, "Till", O + new Vector3(3.2f, 1.28f, 2.55f), new Vector3(0.4f, 0.26f, 0.35f), GamingDesk);
        Dress.Box(scene, fresh, "TillScreen", O + new Vector3(3.2f, 1.35f, 2.37f), new Vector3(0.32f, 0.16f, 0.02f), DeskEdge);
        Dress.Box(scene, fresh, "DrinksFridge", O + new Vector3(1f, 1f, 0.45f), new Vector3(1.4f, 2f, 0.6f), GamingDesk);
        Dress.Box(scene, fresh, "DrinksGlass", O + new Vector3(1f, 1.05f, 0.76f), new Vector3(1.2f, 1.7f, 0.02f), ShopWindow);
    }

    /// <summary>The neon name on a dark board over the door, a cyan tube under it, glowing window bands.</summary>
    private static void Outside(Scene scene, SceneObject fresh)
    {
        Dress.Box(scene, fresh, "NeonBoard", O + new Vector3(10f, 4.1f, -0.16f), new Vector3(7.4f, 1.5f, 0.1f), NeonBoard);
        NeonLettering.Build(scene, fresh, O + new Vector3(10f, 4.1f, -0.26f), 1.2f, NeonPink);
        foreach (var x in new[] { 4.3f, 15.7f })
        {
            Dress.Box(scene, fresh, "LitWindow", O + new Vector3(x, 1.8f, -0.12f), new Vector3(6f, 1.4f, 0.03f), CafeWindow);
            for (var k = -1; k <= 1; k++)
                Dress.Box(scene, fresh, "Mullion", O + new Vector3(x + k * 2f, 1.8f, -0.15f), new Vector3(0.08f, 1.5f, 0.03f), Frame);
        }
    }
}
