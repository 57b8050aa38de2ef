/*
 * Builds a vehicle from primitive meshes under one root object, with the index choosing paint,
 * name and body shape. Build creates the root and then hangs each piece on it through Part, while
 * Wheel wraps Part to turn a cylinder into a tyre with a hub. Indexes 0 to 3 differ only in paint,
 * 4 swaps the shield and seat body for a tank and engine, and 5 adds glowing trim. Tyre, metal,
 * seat, lamp and neon materials are shared by all vehicles; the body paint is made anew in each
 * build.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// The six vehicles as low-poly models about 1.3 m long, facing +Z, wheels on y = 0: four
/// scooters, a motorbike and the neon special edition. The vehicle scene shows the first four.
/// </summary>
public static class VehicleModels
{
    /// <summary>
    /// Must match the lengths of Names and BodyColors, which are indexed by the same vehicle
    /// number.
    /// </summary>
    public const int Count = 6;

    public static readonly string[] Names = { "经典小电驴", "烈焰红", "柠檬黄", "森林绿", "暗夜骑士", "霓虹特别版" };

    /// <summary>Where the right-hand grip sits on every model (the left one mirrored), for the rider's hands.</summary>
    public static readonly Vector3 Grip = new(0.27f, 1.2f, 0.44f);

    /// <summary>The paint of vehicle <paramref name="index"/>, as the menu shows it.</summary>
    public static Color BodyColor(int index) => BodyColors[index];

    private static readonly Color[] BodyColors =
    {
        Color.FromHex("#3f8cff"), Color.FromHex("#e8453c"), Color.FromHex("#ffd23f"),
        Color.FromHex("#2fbf71"), Color.FromHex("#2b2d3a"), Color.FromHex("#ff5fa2"),
    };

    /// <summary>
    /// These static materials go to every vehicle built, so changing one at run time is not limited
    /// to a single model.
    /// </summary>
    private static readonly Material Tyre = new("Tyre", Color.FromHex("#1b1b20"));
    private static readonly Material Metal = new("Metal", Color.FromHex("#b9bcc6"));
    private static readonly Material Seat = new("Seat", Color.FromHex("#3a2a22"));
    private static readonly Material Lamp = new("Lamp", Color.FromHex("#fff6c8")) { Emission = Color.FromHex("#fff0a0") };
    private static readonly Material Neon = new("NeonTrim", Color.FromHex("#3fe0ff")) { Emission = Color.FromHex("#3fe0ff") };

    /// <summary>
    /// The index must be 0 to 5, as it reads BodyColors directly; the pieces get renderers only, no
    /// colliders.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject parent, int index)
    {
        var root = scene.CreateObject("Vehicle" + index, parent);
        var body = new Material("Body" + index, BodyColors[index]);
        var motorbike = index == 4;

        // Axles at z = ±0.46 with radius 0.2 give a length of 0.92 + 0.4 = 1.32 m; the motorbike's
        // 0.26 gives 1.44 m.
        Wheel(scene, root, "FrontWheel", 0.46f, motorbike ? 0.26f : 0.2f);
        Wheel(scene, root, "RearWheel", -0.46f, motorbike ? 0.26f : 0.2f);
        Part(scene, root, "Deck", MeshFactory.Cube(new Vector3(0.34f, 0.08f, 0.9f)), body, new Vector3(0f, 0.26f, 0f));
        if (motorbike)
        {
            Part(scene, root, "Tank", MeshFactory.Cube(new Vector3(0.36f, 0.26f, 0.5f)), body, new Vector3(0f, 0.62f, 0.1f));
            Part(scene, root, "Engine", MeshFactory.Cube(new Vector3(0.3f, 0.28f, 0.4f)), Metal, new Vector3(0f, 0.38f, 0.05f));
        }
        else
        {
            Part(scene, root, "Shield", MeshFactory.Cube(new Vector3(0.4f, 0.62f, 0.12f)), body, new Vector3(0f, 0.58f, 0.4f));
            Part(scene, root, "SeatBody", MeshFactory.Cube(new Vector3(0.36f, 0.34f, 0.56f)), body, new Vector3(0f, 0.45f, -0.26f));
        }
        // The scooter seat's underside, 0.66 - 0.045 = 0.615, sinks just below the seat body's top
        // at 0.62, so no gap shows.
        Part(scene, root, "Seat", MeshFactory.Cube(new Vector3(0.3f, 0.09f, 0.48f)), Seat, new Vector3(0f, motorbike ? 0.78f : 0.66f, -0.26f));
        Part(scene, root, "Column", MeshFactory.Cylinder(0.035f, 0.72f, 8), Metal, new Vector3(0f, 0.86f, 0.46f));
        // Takes height and depth from Grip so the bar stays under the rider's hands; its half
        // width of 0.31 reaches just past the grips at 0.27.
        Part(scene, root, "Handlebar", MeshFactory.Cube(new Vector3(0.62f, 0.05f, 0.05f)), Metal, Grip with { X = 0f });
        Part(scene, root, "Headlight", MeshFactory.Sphere(0.07f, 10), Lamp, new Vector3(0f, 0.98f, 0.5f));
        if (index == 5)
        {
            // The deck's side is at x = 0.17, exactly where this 0.02 wide strip centred on 0.18
            // begins.
            Part(scene, root, "TrimLeft", MeshFactory.Cube(new Vector3(0.02f, 0.04f, 0.9f)), Neon, new Vector3(0.18f, 0.3f, 0f));
            Part(scene, root, "TrimRight", MeshFactory.Cube(new Vector3(0.02f, 0.04f, 0.9f)), Neon, new Vector3(-0.18f, 0.3f, 0f));
        }
        return root;
    }

    private static void Wheel(Scene scene, SceneObject root, string name, float z, float radius)
    {
        // Centring the wheel at a height equal to its radius makes it touch y = 0 at any size.
        var wheel = Part(scene, root, name, MeshFactory.Cylinder(radius, 0.1f, 14), Tyre, new Vector3(0f, radius, z));
        // The cylinder stands upright like the steering column, so a quarter turn about Z lays its
        // axle across the vehicle.
        wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // As a child of the wheel the hub inherits that turn, and being 0.12 wide against 0.1 it
        // shows 0.01 on each side.
        Part(scene, wheel, "Hub", MeshFactory.Cylinder(radius * 0.45f, 0.12f, 10), Metal, Vector3.Zero);
    }

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}
