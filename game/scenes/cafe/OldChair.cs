using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// The old cafe's wooden chair, one mesh (seat, back, four legs) in one paint wherever it is:
/// knocked over on the floor, carried, or set at a desk. Its back is at local −Z, so a chair
/// turned to heading 0 faces +Z, where the old desks' screens look back at it.
/// </summary>
public static class OldChair
{
    public static readonly Material Paint = new("OldChair", Color.FromHex("#5b6f8f"));

    public static readonly Mesh Mesh = MeshFactory.Merge([
        (MeshFactory.Cube(new Vector3(0.5f, 0.06f, 0.5f)), Matrix4x4.CreateTranslation(0f, 0.45f, 0f)),
        (MeshFactory.Cube(new Vector3(0.5f, 0.55f, 0.06f)), Matrix4x4.CreateTranslation(0f, 0.75f, -0.22f)),
        (MeshFactory.Cube(new Vector3(0.05f, 0.42f, 0.05f)), Matrix4x4.CreateTranslation(-0.21f, 0.21f, -0.21f)),
        (MeshFactory.Cube(new Vector3(0.05f, 0.42f, 0.05f)), Matrix4x4.CreateTranslation(0.21f, 0.21f, -0.21f)),
        (MeshFactory.Cube(new Vector3(0.05f, 0.42f, 0.05f)), Matrix4x4.CreateTranslation(-0.21f, 0.21f, 0.21f)),
        (MeshFactory.Cube(new Vector3(0.05f, 0.42f, 0.05f)), Matrix4x4.CreateTranslation(0.21f, 0.21f, 0.21f)),
    ], "Old chair");

    // The chair's bounds in its own units: the legs' feet to the top of the back.
    private static readonly Vector3 Low = new(-0.25f, 0f, -0.25f), High = new(0.25f, 1.025f, 0.25f);

    /// <summary>A chair standing at <paramref name="at"/>, facing along <paramref name="heading"/> degrees (0 is +Z).</summary>
    public static SceneObject Standing(Scene scene, SceneObject parent, string name, Vector3 at, float heading)
    {
        var chair = scene.CreateObject(name, parent);
        chair.Transform.LocalPosition = at;
        chair.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        Draw(chair);
        var box = chair.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.55f, 1.05f, 0.55f);
        box.Center = new Vector3(0f, 0.52f, 0f);
        return chair;
    }

    /// <summary>
    /// A chair knocked over at <paramref name="at"/> (tipped by <paramref name="tip"/>, Euler
    /// degrees), lying on the floor. The object stays upright and carries a collider round the
    /// fallen chair up to knee height, so looking at it from a step away meets it.
    /// </summary>
    public static SceneObject Fallen(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 tip)
    {
        var chair = scene.CreateObject(name, parent);
        chair.Transform.LocalPosition = at;
        var body = scene.CreateObject("Fallen", chair);
        body.Transform.LocalEulerAngles = tip;
        var (low, high) = TurnedBounds(body.Transform.LocalRotation);
        // Centred over the object's spot and resting on the floor.
        body.Transform.LocalPosition = new Vector3(-(low.X + high.X) / 2f, -low.Y, -(low.Z + high.Z) / 2f);
        Draw(body);
        var box = chair.AddComponent<BoxCollider>();
        var size = high - low;
        box.Size = new Vector3(size.X + 0.2f, MathF.Max(size.Y, 0.9f), size.Z + 0.2f);
        box.Center = new Vector3(0f, box.Size.Y / 2f, 0f);
        return chair;
    }

    private static void Draw(SceneObject obj)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh;
        renderer.Material = Paint;
    }

    private static (Vector3 Low, Vector3 High) TurnedBounds(Quaternion rotation)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? Low.X : High.X, (i & 2) == 0 ? Low.Y : High.Y, (i & 4) == 0 ? Low.Z : High.Z);
            var turned = Vector3.Transform(corner, rotation);
            low = Vector3.Min(low, turned);
            high = Vector3.Max(high, turned);
        }
        return (low, high);
    }
}
