using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Audio;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>Small building blocks of the world's props: triggers, doors with their clips, arrows, markers, sounds.</summary>
public static class PropParts
{
    public const float DoorSeconds = 0.8f;

    private static readonly Mesh Cube = MeshFactory.Cube();

    /// <summary>An invisible trigger volume of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static SceneObject Trigger(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, string tag = SceneObject.Untagged)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Tag = tag;
        obj.Transform.LocalPosition = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>A box to look at and use: a collider the size of the box, tagged.</summary>
    public static SceneObject Usable(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, Material material, string tag)
    {
        var obj = Blocks.Box(scene, parent, name, centre, size, material, isStatic: false);
        obj.Tag = tag;
        return obj;
    }

    /// <summary>A visual box with no collider.</summary>
    public static SceneObject Visual(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, Material material) =>
        Blocks.Box(scene, parent, name, centre, size, material, isStatic: false, solid: false);

    /// <summary>
    /// A door hung on a hinge at <paramref name="hinge"/>: the panel reaches <paramref name="width"/>
    /// along +X and swings <paramref name="swingDegrees"/> about Y when it opens. The hinge object
    /// carries the collider, the clips and the <see cref="DoorScript"/>.
    /// </summary>
    public static DoorScript HingedDoor(Scene scene, SceneObject parent, string name, Vector3 hinge, float width, float swingDegrees, Material material,
        string tag = "Door", float headingDegrees = 0f)
    {
        var door = scene.CreateObject(name, parent);
        door.Tag = tag;
        door.Transform.LocalPosition = hinge;
        var closed = new Vector3(0f, headingDegrees, 0f);
        var open = new Vector3(0f, headingDegrees + swingDegrees, 0f);
        door.Transform.LocalEulerAngles = closed;
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, Blocks.DoorHeight, 0.08f);
        box.Center = new Vector3(width / 2f, Blocks.DoorHeight / 2f, 0f);
        Visual(scene, door, "Panel", new Vector3(width / 2f, Blocks.DoorHeight / 2f, 0f), new Vector3(width, Blocks.DoorHeight, 0.06f), material);
        Visual(scene, door, "Handle", new Vector3(width - 0.1f, 1.05f, 0.05f), new Vector3(0.1f, 0.04f, 0.04f), WorldPropMaterials.Brass);
        var animation = door.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("RoomDoorOpen", DoorSeconds)
            .AddTrack(AnimationTrack.LocalEulerAngles("", (0f, closed), (DoorSeconds, open)))
            .AddEvent(DoorSeconds, nameof(DoorScript.RoomDoorOpen)));
        animation.AddClip(new AnimationClip("RoomDoorClosed", DoorSeconds)
            .AddTrack(AnimationTrack.LocalEulerAngles("", (0f, open), (DoorSeconds, closed)))
            .AddEvent(DoorSeconds, nameof(DoorScript.DoorOpenClosed)));
        return door.AddComponent<DoorScript>();
    }

    /// <summary>Gives an existing door box sliding clips (it slides <paramref name="slide"/> when it opens), a "Door" tag and its script.</summary>
    public static DoorScript SlidingDoor(SceneObject door, Vector3 slide)
    {
        door.Tag = "Door";
        var closed = door.Transform.LocalPosition;
        var animation = door.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("RoomDoorOpen", DoorSeconds)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, closed), (DoorSeconds, closed + slide)))
            .AddEvent(DoorSeconds, nameof(DoorScript.RoomDoorOpen)));
        animation.AddClip(new AnimationClip("RoomDoorClosed", DoorSeconds)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, closed + slide), (DoorSeconds, closed)))
            .AddEvent(DoorSeconds, nameof(DoorScript.DoorOpenClosed)));
        return door.AddComponent<DoorScript>();
    }

    /// <summary>A floating guide arrow at <paramref name="at"/> pointing along <paramref name="headingDegrees"/> (0 is +Z).</summary>
    public static SceneObject Arrow(Scene scene, SceneObject parent, string name, Vector3 at, float headingDegrees)
    {
        var arrow = scene.CreateObject(name, parent);
        arrow.Transform.LocalPosition = at;
        arrow.Transform.LocalEulerAngles = new Vector3(0f, headingDegrees, 0f);
        var shape = scene.CreateObject("Shape", arrow);
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = ArrowMesh;
        renderer.Material = WorldPropMaterials.ArrowGlow;
        // Bobs 15 cm up and down about its height.
        var bob = shape.AddComponent<ObstacleController>();
        bob.My = true;
        bob.Y_Axis = shape.Transform;
        bob.Max = 0.15f;
        bob.Speed = 0.3f;
        bob.moveUnitsPerSecond.space = NetCafe.Game.World.Space.World;
        return arrow;
    }

    public static AudioSource Sound(Scene scene, SceneObject parent, string name, string clip)
    {
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = GameSounds.Shared.Get(clip);
        return source;
    }

    public static ParticleSystem Flames(Scene scene, SceneObject parent, string name, Vector3 at, float size)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        var particles = obj.AddComponent<ParticleSystem>();
        particles.EmissionRate = 40f;
        particles.StartLifetime = 0.7f;
        particles.StartSpeed = 1.4f;
        particles.StartSize = 0.35f * size;
        particles.ShapeRadius = 0.25f * size;
        particles.ConeAngle = 12f;
        particles.StartColor = Color.FromHex("#ffb02e");
        particles.ColorOverLifetimeEnd = new Color(0.9f, 0.15f, 0.05f, 0f);
        particles.SizeOverLifetimeEnd = 0.3f;
        return particles;
    }

    private static readonly Mesh ArrowMesh = MeshFactory.Merge([
        (MeshFactory.Cube(new Vector3(0.12f, 0.05f, 0.5f)), Matrix4x4.CreateTranslation(0f, 0f, -0.15f)),
        (MeshFactory.Cone(0.22f, 0.35f, 4), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.25f)),
    ], "Arrow");

    internal static Mesh Box => Cube;
}
