using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Physics;

/// <summary>Turns a character figure into a jointed body that falls and comes to rest.</summary>
public static class Ragdoll
{
    private static readonly (string Name, float Mass, float Swing, float Twist)[] Limbs =
    [
        (FigureParts.Head, 5f, 40f, 30f),
        (FigureParts.ArmLeft, 3f, 60f, 30f),
        (FigureParts.ArmRight, 3f, 60f, 30f),
        (FigureParts.LegLeft, 7f, 50f, 15f),
        (FigureParts.LegRight, 7f, 50f, 15f),
    ];

    private const float TorsoMass = 20f;

    /// <summary>Radians per second the whole body starts turning over with, so the ragdoll falls.</summary>
    private const float TipSpeed = 1.5f;

    /// <summary>
    /// Builds a ragdoll in the figure's pose from its children named as in <see cref="FigureParts"/>
    /// (a missing limb is left out; without a torso the ragdoll is one box of the figure), gives every
    /// part <paramref name="velocity"/>, hides the figure and returns the ragdoll's root.
    /// </summary>
    public static SceneObject FromFigure(SceneObject figure, Vector3 velocity)
    {
        var scene = figure.Scene ?? throw new InvalidOperationException($"'{figure.Name}' is not in a scene.");
        if (!PhysicsChecks.IsFinite(velocity))
        {
            Log.Warning($"Ragdoll of '{figure.Name}' was given a velocity of {velocity}; it falls from rest.");
            velocity = Vector3.Zero;
        }
        var root = scene.CreateObject(figure.Name + " Ragdoll");
        root.Layer = figure.Layer;
        root.Transform.Position = figure.Transform.Position;
        var group = PhysicsWorld.NextCollisionGroup();

        var torsoSource = figure.Transform.Find(FigureParts.Torso)?.GameObject;
        var torso = torsoSource is null ? WholeFigure(scene, figure, root, group) : Part(scene, torsoSource, root, TorsoMass, group);
        var parts = new List<Rigidbody> { torso };
        if (torsoSource is not null)
        {
            foreach (var (name, mass, swing, twist) in Limbs)
            {
                var source = figure.Transform.Find(name)?.GameObject;
                if (source is null) continue;
                var body = Part(scene, source, root, mass, group);
                parts.Add(body);
                var bounds = LocalBounds(source);
                var isHead = name == FigureParts.Head;
                body.GameObject.AddComponent(new RagdollJoint
                {
                    ConnectedBody = torso,
                    // Limbs hang from the top of their box, the head sits on the bottom of its own
                    // (the part's origin is the box's centre).
                    Anchor = new Vector3(0f, (isHead ? bounds.Min.Y : bounds.Max.Y) - bounds.Center.Y, 0f),
                    Axis = isHead ? Vector3.UnitY : -Vector3.UnitY,
                    // Measured from the torso's own up and down, so a limb caught mid-stride swings
                    // about the straight limb and a fallen body does not end with its legs raised.
                    ConnectedAxis = isHead ? Vector3.UnitY : -Vector3.UnitY,
                    SwingDegrees = swing,
                    TwistDegrees = twist,
                });
            }
        }
        SetOff(parts, velocity, figure.Transform.Right);
        figure.SetActive(false);
        return root;
    }

    /// <summary>
    /// Starts every part with <paramref name="velocity"/> and the whole body turning over the way
    /// it goes (about the figure's right axis when it goes nowhere): a body without muscles does
    /// not land on its feet and stay standing.
    /// </summary>
    private static void SetOff(List<Rigidbody> parts, Vector3 velocity, Vector3 right)
    {
        var along = new Vector3(velocity.X, 0f, velocity.Z);
        var axis = along.LengthSquared() > 1e-4f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) : right;
        var spin = axis * TipSpeed;
        var center = Vector3.Zero;
        var mass = 0f;
        foreach (var p in parts) { center += p.Transform.Position * p.Mass; mass += p.Mass; }
        center /= mass;
        foreach (var p in parts)
        {
            p.Velocity = velocity + Vector3.Cross(spin, p.Transform.Position - center);
            p.AngularVelocity = spin;
        }
    }

    /// <summary>
    /// One jointed part, its origin at the centre of its box: the simulation puts a body's mass at
    /// its origin, so a limb built on its joint would weigh nothing about it and stay raised
    /// wherever its fall left it. The look sits in a child shifted back onto the source's place.
    /// </summary>
    private static Rigidbody Part(Scene scene, SceneObject source, SceneObject root, float mass, int group)
    {
        var bounds = LocalBounds(source);
        var part = scene.CreateObject(source.Name, root);
        part.Layer = source.Layer;
        part.Transform.SetPositionAndRotation(source.Transform.TransformPoint(bounds.Center), source.Transform.Rotation);
        part.Transform.LocalScale = source.Transform.LossyScale;
        if (bounds.Center.LengthSquared() < 1e-8f) CopyLook(scene, source, part);
        else
        {
            var look = scene.CreateObject(source.Name + " Look", part);
            look.Layer = source.Layer;
            look.Transform.LocalPosition = -bounds.Center;
            CopyLook(scene, source, look);
        }
        var box = part.AddComponent<BoxCollider>();
        box.Size = Vector3.Max(bounds.Size, new Vector3(0.05f));
        var body = new Rigidbody { Mass = mass, Drag = 0.3f, AngularDrag = 1.5f, Friction = 0.9f, CollisionGroup = group };
        part.AddComponent(body);
        return body;
    }

    /// <summary>A figure without the named parts falls as one box around all its renderers.</summary>
    private static Rigidbody WholeFigure(Scene scene, SceneObject figure, SceneObject root, int group)
    {
        var copy = scene.CreateObject(figure.Name, root);
        copy.Layer = figure.Layer;
        copy.Transform.SetPositionAndRotation(figure.Transform.Position, figure.Transform.Rotation);
        copy.Transform.LocalScale = figure.Transform.LossyScale;
        CopyLook(scene, figure, copy);
        var renderers = copy.GetComponentsInChildren<MeshRenderer>();
        var bounds = new Bounds(copy.Transform.Position, Vector3.Zero);
        for (var i = 0; i < renderers.Count; i++) bounds = bounds.Encapsulate(renderers[i].WorldBounds);
        var box = copy.AddComponent<BoxCollider>();
        var scale = Vector3.Max(Vector3.Abs(copy.Transform.LossyScale), new Vector3(1e-3f));
        box.Size = Vector3.Max(bounds.Size / scale, new Vector3(0.2f));
        box.Center = copy.Transform.InverseTransformPoint(bounds.Center);
        var body = new Rigidbody { Mass = TorsoMass + 25f, Drag = 0.3f, AngularDrag = 1.5f, Friction = 0.9f, CollisionGroup = group };
        copy.AddComponent(body);
        return body;
    }

    /// <summary>The look of a part: its renderer and everything below it (hair on a head), without behaviours.</summary>
    private static void CopyLook(Scene scene, SceneObject source, SceneObject target)
    {
        var renderer = source.GetComponent<MeshRenderer>();
        if (renderer is not null)
        {
            var copy = target.AddComponent<MeshRenderer>();
            copy.Mesh = renderer.Mesh;
            copy.Material = renderer.Material;
            copy.CastShadows = renderer.CastShadows;
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var made = scene.CreateObject(child.GameObject.Name, target);
            made.Transform.LocalPosition = child.LocalPosition;
            made.Transform.LocalRotation = child.LocalRotation;
            made.Transform.LocalScale = child.LocalScale;
            CopyLook(scene, child.GameObject, made);
        }
    }

    private static Bounds LocalBounds(SceneObject part) => part.GetComponent<MeshRenderer>()?.Mesh?.Bounds ?? new Bounds(Vector3.Zero, new Vector3(0.1f));
}
