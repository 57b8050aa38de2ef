using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// A simple low-poly person about 1.75 m tall, standing on its root's origin and facing +Z:
/// torso, head, two arms and two legs as children named for the ragdoll (<see cref="FigureParts"/>),
/// each with its own renderer. Limbs have their
/// joint at their own origin, so the walk cycle turns them about shoulder and hip.
/// </summary>
public static class CharacterFigure
{
    public const float Height = 1.75f;

    private const float LegLength = 0.85f;
    private const float TorsoHeight = 0.6f;
    private const float ArmLength = 0.62f;

    /// <summary>The look of one figure: shirt, trousers, skin and hair colours.</summary>
    public readonly record struct Look(Color Shirt, Color Trousers, Color Skin, Color Hair);

    public static readonly Look Customer = new(Color.FromHex("#3f7fbf"), Color.FromHex("#2d3040"), Color.FromHex("#e8b995"), Color.FromHex("#2a1c14"));
    public static readonly Look Bully = new(Color.FromHex("#b03030"), Color.FromHex("#1c1c22"), Color.FromHex("#d9a27c"), Color.FromHex("#111111"));
    public static readonly Look Runner = new(Color.FromHex("#e0a020"), Color.FromHex("#40506a"), Color.FromHex("#c98e6a"), Color.FromHex("#3b2a1e"));

    /// <summary>Builds a figure under <paramref name="parent"/> (or at the root) with a walk cycle.</summary>
    public static SceneObject Build(Scene scene, string name, Look look, Vector3 position, SceneObject? parent = null)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        var shirt = new Material($"{name} shirt", look.Shirt);
        var trousers = new Material($"{name} trousers", look.Trousers);
        var skin = new Material($"{name} skin", look.Skin);

        var hip = LegLength;
        Part(scene, root, FigureParts.LegLeft, new Vector3(-0.11f, hip, 0f), Hanging(new Vector3(0.16f, LegLength, 0.18f)), trousers);
        Part(scene, root, FigureParts.LegRight, new Vector3(0.11f, hip, 0f), Hanging(new Vector3(0.16f, LegLength, 0.18f)), trousers);
        Part(scene, root, FigureParts.Torso, new Vector3(0f, hip + TorsoHeight * 0.5f, 0f), MeshFactory.Cube(new Vector3(0.44f, TorsoHeight, 0.24f)), shirt);
        var shoulder = hip + TorsoHeight - 0.04f;
        Part(scene, root, FigureParts.ArmLeft, new Vector3(-0.29f, shoulder, 0f), Hanging(new Vector3(0.12f, ArmLength, 0.13f)), shirt);
        Part(scene, root, FigureParts.ArmRight, new Vector3(0.29f, shoulder, 0f), Hanging(new Vector3(0.12f, ArmLength, 0.13f)), shirt);
        var head = Part(scene, root, FigureParts.Head, new Vector3(0f, hip + TorsoHeight + 0.15f, 0f), MeshFactory.Cube(new Vector3(0.24f, 0.26f, 0.24f)), skin);
        var hair = scene.CreateObject("Hair", head);
        hair.Transform.LocalPosition = new Vector3(0f, 0.12f, -0.01f);
        var hairRenderer = hair.AddComponent<MeshRenderer>();
        hairRenderer.Mesh = MeshFactory.Cube(new Vector3(0.26f, 0.06f, 0.26f));
        hairRenderer.Material = new Material($"{name} hair", look.Hair);
        root.AddComponent<FigureWalkCycle>();
        return root;
    }

    private static SceneObject Part(Scene scene, SceneObject root, string name, Vector3 position, Mesh mesh, Material material)
    {
        var part = scene.CreateObject(name, root);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    /// <summary>A box hanging below its origin (a limb with its joint at the top).</summary>
    private static Mesh Hanging(Vector3 size) =>
        MeshFactory.Merge([(MeshFactory.Cube(size), Matrix4x4.CreateTranslation(0f, -size.Y * 0.5f, 0f))], "Limb");
}
