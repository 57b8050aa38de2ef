using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// Blocked-out world pieces: boxes and rooms with door gaps, in metres, y up. Static pieces are
/// merged per material when the scene is drawn.
/// </summary>
public static class Blocks
{
    public const float WallThickness = 0.2f;
    public const float DoorHeight = 2.3f;

    private static readonly Mesh cube = MeshFactory.Cube();

    /// <summary>Which wall of a room a door is cut into.</summary>
    public enum Side { South, North, West, East }

    /// <summary>A door gap: its wall, the distance of its centre from the wall's west or south end, its width.</summary>
    public readonly record struct Door(Side Wall, float Along, float Width);

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="centre"/>; a solid one has a collider of its size.</summary>
    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, Material material, bool isStatic = true,
        bool solid = true)
    {
        var box = scene.CreateObject(name, parent);
        box.Transform.LocalPosition = centre;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = cube;
        renderer.Material = material;
        renderer.Static = isStatic;
        if (solid) box.AddComponent<BoxCollider>();
        return box;
    }

    /// <summary>
    /// A room from (<paramref name="x"/>, <paramref name="z"/>) to x + width, z + depth: floor, four
    /// walls with their door gaps, and a ceiling when <paramref name="ceiling"/> is given.
    /// </summary>
    public static SceneObject Room(Scene scene, SceneObject parent, string name, float x, float z, float width, float depth, float height,
        Material wall, Material floor, Material? ceiling, params Door[] doors) =>
        Room(scene, parent, name, x, z, width, depth, height, wall, floor, ceiling, [], doors);

    /// <summary>
    /// A room as above that leans on a neighbour's wall: the sides in <paramref name="shared"/> get
    /// no wall of their own, so two walls never stand in the same place (their faces would flicker
    /// through each other, and two door gaps would have to line up).
    /// </summary>
    public static SceneObject Room(Scene scene, SceneObject parent, string name, float x, float z, float width, float depth, float height,
        Material wall, Material floor, Material? ceiling, Side[] shared, params Door[] doors)
    {
        var room = scene.CreateObject(name, parent);
        Box(scene, room, "Floor", new Vector3(x + width / 2f, -0.05f, z + depth / 2f), new Vector3(width, 0.1f, depth), floor);
        if (ceiling is not null)
            Box(scene, room, "Ceiling", new Vector3(x + width / 2f, height + 0.05f, z + depth / 2f), new Vector3(width, 0.1f, depth), ceiling);
        if (!shared.Contains(Side.South)) Wall(scene, room, Side.South, new Vector3(x, 0f, z), width, height, wall, doors);
        if (!shared.Contains(Side.North)) Wall(scene, room, Side.North, new Vector3(x, 0f, z + depth), width, height, wall, doors);
        if (!shared.Contains(Side.West)) Wall(scene, room, Side.West, new Vector3(x, 0f, z), depth, height, wall, doors);
        if (!shared.Contains(Side.East)) Wall(scene, room, Side.East, new Vector3(x + width, 0f, z), depth, height, wall, doors);
        return room;
    }

    private static void Wall(Scene scene, SceneObject room, Side side, Vector3 start, float length, float height, Material material, Door[] doors)
    {
        var along = side is Side.South or Side.North ? Vector3.UnitX : Vector3.UnitZ;
        var cursor = 0f;
        var piece = 0;
        foreach (var door in doors.Where(d => d.Wall == side).OrderBy(d => d.Along))
        {
            var gapStart = door.Along - door.Width / 2f;
            Segment(scene, room, side, piece++, start, along, cursor, gapStart, 0f, height, material);
            Segment(scene, room, side, piece++, start, along, gapStart, gapStart + door.Width, DoorHeight, height, material);
            cursor = gapStart + door.Width;
        }
        Segment(scene, room, side, piece, start, along, cursor, length, 0f, height, material);
    }

    private static void Segment(Scene scene, SceneObject room, Side side, int piece, Vector3 start, Vector3 along, float from, float to,
        float bottom, float top, Material material)
    {
        if (to - from <= 0.01f || top - bottom <= 0.01f) return;
        var centre = start + along * ((from + to) / 2f) + Vector3.UnitY * ((bottom + top) / 2f);
        var length = to - from + (along == Vector3.UnitX ? WallThickness : 0f);
        var size = along == Vector3.UnitX
            ? new Vector3(length, top - bottom, WallThickness)
            : new Vector3(WallThickness, top - bottom, length);
        Box(scene, room, $"Wall{side}{piece}", centre, size, material);
    }
}
