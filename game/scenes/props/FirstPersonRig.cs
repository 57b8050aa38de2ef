using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Audio;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// The first-person player: an object tagged "Player" on <see cref="PlayerLayer"/> with the kit's
/// motor, input, walker, controller and weapon selector; a camera at eye height with the camera
/// rig; and the five hand-held weapons in selection order: `Bat_FPS`, `Mop_FPS`, `Chairs_FPS`,
/// `Nothing_FPS`, `Fire_Extinghser` (empty hands held at first).
/// </summary>
public static class FirstPersonRig
{
    public const int PlayerLayer = 8;

    /// <summary>The held item's layer, which the player's camera draws over the scene (see <see cref="Camera.OverlayMask"/>).</summary>
    public const int HeldItemLayer = 11;
    /// <summary>
    /// Measured from the player's origin, which puts the eyes 0.13 below the top of a 1.75
    /// CharacterFigure.
    /// </summary>
    public const float EyeHeight = 1.62f;

    public sealed record Parts(SceneObject Player, SceneObject CameraObject, FirstPersonPlayer Controller, FirstPersonInput Input,
        FirstPersonWalker Walker, WeaponSelector Weapons, Weapon Bat, Weapon Mop, Weapon Chair, Weapon Nothing, Weapon Extinguisher);

    public static Parts Build(Scene scene, Vector3 position, float yawDegrees = 0f, SceneObject? parent = null)
    {
        var player = scene.CreateObject("Player", parent);
        player.Tag = "Player";
        player.Layer = PlayerLayer;
        player.Transform.LocalPosition = position;
        var motor = player.AddComponent<CharacterMotor>();
        motor.Center = new Vector3(0f, 0.9f, 0f);
        motor.CollisionMask = Physics.AllLayersBut(PlayerLayer);
        var input = player.AddComponent<FirstPersonInput>();
        var walker = player.AddComponent<FirstPersonWalker>();
        walker.Input = input;
        var controller = player.AddComponent<FirstPersonPlayer>();
        var selector = player.AddComponent<WeaponSelector>();
        selector.Input = input;

        var cameraObject = scene.CreateObject("Main Camera", player);
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.NearClip = 0.05f;
        camera.FarClip = 400f;
        camera.OverlayMask = 1 << HeldItemLayer;
        var rig = cameraObject.AddComponent<FirstPersonCamera>();
        rig.Player = player;
        rig.Walker = walker;
        var look = cameraObject.AddComponent<FirstPersonLook>();
        look.Input = input;
        look.Yaw = yawDegrees;
        walker.View = cameraObject.Transform;
        controller.View = cameraObject.Transform;
        controller.Walker = walker;
        controller.Weapons = selector;
        controller.UseLayerMask = Physics.AllLayersBut(PlayerLayer);

        var hands = scene.CreateObject("Hands", cameraObject);
        hands.Transform.LocalPosition = new Vector3(0.4f, -0.45f, 0.6f);
        var bat = Weapon(scene, hands, "Bat_FPS", WeaponKind.Melee, input, cameraObject, Bat());
        BatTrail(scene, hands, bat);
        var mop = Weapon(scene, hands, "Mop_FPS", WeaponKind.Melee, input, cameraObject, null);
        mop.Damage = 0f;
        // A short push and pull along the floor, not a bat's swing that lifts the head out of view.
        mop.SwingDegrees = 5f;
        MopLook(scene, cameraObject, mop.GameObject);
        var chair = Weapon(scene, hands, "Chairs_FPS", WeaponKind.None, input, cameraObject, Chair());
        var nothing = Weapon(scene, hands, "Nothing_FPS", WeaponKind.None, input, cameraObject, null);
        var extinguisher = Weapon(scene, hands, "Fire_Extinghser", WeaponKind.Spray, input, cameraObject, Extinguisher());
        extinguisher.Damage = 0f;
        extinguisher.Range = 3f;
        nothing.HasWeapon = true;
        selector.Weapons.AddRange([bat, mop, chair, nothing, extinguisher]);
        return new Parts(player, cameraObject, controller, input, walker, selector, bat, mop, chair, nothing, extinguisher);
    }

    private static Weapon Weapon(Scene scene, SceneObject hands, string name, WeaponKind kind, FirstPersonInput input, SceneObject aim, (Mesh Mesh, Material Material)? model)
    {
        var obj = scene.CreateObject(name, hands);
        obj.Layer = HeldItemLayer;
        // Held tipped forwards and across, as a hand grips it.
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var weapon = obj.AddComponent<Weapon>();
        weapon.Kind = kind;
        weapon.Input = input;
        weapon.Aim = aim.Transform;
        weapon.HitLayerMask = Physics.AllLayersBut(PlayerLayer);
        if (model is { } m)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = m.Mesh;
            renderer.Material = m.Material;
        }
        obj.SetActive(false);
        return weapon;
    }

    // How far from the grip the bat's head is, and how many pieces its arc is drawn in.
    private const float BatHead = 0.55f;
    private const int TrailPieces = 10;

    /// <summary>The bat's whoosh and the pale arc its head leaves through a swing, beside it in the hands so the arc keeps still while the bat turns.</summary>
    private static void BatTrail(Scene scene, SceneObject hands, Weapon bat)
    {
        var trail = scene.CreateObject("BatTrail", hands);
        trail.Layer = HeldItemLayer;
        var renderer = trail.AddComponent<MeshRenderer>();
        renderer.Mesh = TrailMesh(bat.Transform.LocalRotation, bat.SwingDegrees);
        renderer.Material = new Material("Bat trail", new Color(1f, 0.97f, 0.9f, 0f)) { Mode = RenderMode.Transparent, DoubleSided = true };
        var effect = bat.GameObject.AddComponent<SwingTrail>();
        effect.Trail = renderer;
        effect.Whoosh = bat.GameObject.AddComponent<AudioSource>();
        effect.Whoosh.Clip = GameSounds.Shared.Get(SoundNames.BatSwing);
    }

    // The head's path as the bat turns from rest about its own x axis through the whole swing, thickest mid-way.
    private static Mesh TrailMesh(Quaternion rest, float swingDegrees)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        Vector3 Head(float share) => Vector3.Transform(new Vector3(0f, BatHead, 0f), rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, share * swingDegrees * MathF.PI / 180f));
        for (var i = 0; i < TrailPieces; i++)
        {
            var from = Head(i / (float)TrailPieces);
            var to = Head((i + 1) / (float)TrailPieces);
            var length = Vector3.Distance(from, to);
            var width = 0.012f + 0.03f * MathF.Sin(MathF.PI * (i + 0.5f) / TrailPieces);
            var piece = MeshFactory.Cube(new Vector3(width, length * 1.3f, width * 0.4f));
            parts.Add((piece, Matrix4x4.CreateFromQuaternion(FromUp(Vector3.Normalize(to - from))) * Matrix4x4.CreateTranslation((from + to) / 2f)));
        }
        return MeshFactory.Merge(parts, "Bat trail");
    }

    private static (Mesh, Material) Bat() => (
        MeshFactory.Merge([
            (MeshFactory.Cylinder(0.025f, 0.3f, 8), Matrix4x4.CreateTranslation(0f, -0.05f, 0f)),
            (MeshFactory.Cylinder(0.045f, 0.5f, 8), Matrix4x4.CreateTranslation(0f, 0.35f, 0f)),
        ], "Bat"),
        new Material("Bat wood", Color.FromHex("#b07a45")));

    // A plastic socket with cotton strands splayed round it on the floor, every other strand a
    // shade dirtier, with gaps between them so the head reads as strands and not as a block.
    private const int MopStrands = 28;
    private static readonly Color Cotton = Color.FromHex("#e2dccb");
    private static readonly Color DirtyCotton = Color.FromHex("#a9a290");
    private static readonly Color Socket = Color.FromHex("#2d5f99");

    private static readonly Mesh MopHead = MeshFactory.Merge([
        (TintedMesh.Of(MeshFactory.Cylinder(0.045f, 0.05f, 10), Socket), Matrix4x4.CreateTranslation(0f, 0.07f, 0f)),
        (TintedMesh.Of(MopStrandRing(0), Cotton), Matrix4x4.Identity),
        (TintedMesh.Of(MopStrandRing(1), DirtyCotton), Matrix4x4.Identity),
    ], "Mop head");

    // Every other strand from <paramref name="first"/>: each falls from under the socket out across the floor.
    private static Mesh MopStrandRing(int first)
    {
        const float length = 0.19f;
        var strand = MeshFactory.Cylinder(0.013f, 1f, 5);
        var parts = new List<(Mesh, Matrix4x4)>();
        for (var i = first; i < MopStrands; i += 2)
        {
            var angle = i * MathF.Tau / MopStrands + (i % 3) * 0.06f;
            var reach = length * (0.7f + 0.1f * (i % 4));
            var direction = Vector3.Normalize(new Vector3(MathF.Cos(angle) * 1.4f, -0.3f, MathF.Sin(angle)));
            var from = new Vector3(0f, 0.05f, 0f);
            parts.Add((strand, Matrix4x4.CreateScale(1f, reach, 1f) * Matrix4x4.CreateFromQuaternion(FromUp(direction)) * Matrix4x4.CreateTranslation(from + direction * (reach / 2f))));
        }
        return MeshFactory.Merge(parts, "Mop strands");
    }
    private static readonly Mesh HeldMop = BuildHeldMop();

    /// <summary>
    /// The mop held low in both hands: its head down on the floor ahead at the bottom of the view,
    /// the handle rising past the right hand. Laid out in the view's space, then hung on the mop.
    /// </summary>
    private static void MopLook(Scene scene, SceneObject view, SceneObject mop)
    {
        var look = HeldPart(scene, view, "MopLook", HeldMop, TintedMesh.VertexColours);
        look.Transform.SetParent(mop.Transform, worldPositionStays: true);
    }

    /// <summary>The handle and the head in one mesh, coloured through its vertices, laid out in the view's space.</summary>
    private static Mesh BuildHeldMop()
    {
        var head = new Vector3(0.08f, -0.95f, 1.75f);
        var up = Vector3.Normalize(new Vector3(0.2f, 0.62f, -0.76f));
        const float length = 1.5f;
        var handle = Matrix4x4.CreateScale(1f, length, 1f) * Matrix4x4.CreateFromQuaternion(FromUp(up)) * Matrix4x4.CreateTranslation(head + up * (length / 2f));
        var strands = Matrix4x4.CreateRotationY(-0.35f) * Matrix4x4.CreateTranslation(head - new Vector3(0f, 0.05f, 0f));
        return MeshFactory.Merge([
            (TintedMesh.Of(MeshFactory.Cylinder(0.016f, 1f, 8), Color.FromHex("#4a8fd0")), handle),
            (MopHead, strands),
        ], "Held mop");
    }

    private static SceneObject HeldPart(Scene scene, SceneObject parent, string name, Mesh mesh, Material material)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Layer = HeldItemLayer;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    /// <summary>The turn that takes +Y onto <paramref name="direction"/> (a unit vector).</summary>
    internal static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    // The chair carried low at the right, small enough to leave the marker ahead in view: the
    // cafe's own chair in its own paint, held by its back with the seat towards the view.
    private static (Mesh, Material) Chair() => (
        MeshFactory.Merge([(Cafe.OldChair.Mesh, Matrix4x4.CreateScale(0.32f) * Matrix4x4.CreateRotationY(MathF.PI * 0.42f) * Matrix4x4.CreateTranslation(0.1f, -0.16f, 0.12f))], "Carried chair"),
        Cafe.OldChair.Paint);

    private static (Mesh, Material) Extinguisher() => (
        MeshFactory.Merge([
            (MeshFactory.Cylinder(0.08f, 0.45f, 12), Matrix4x4.Identity),
            (MeshFactory.Cube(new Vector3(0.04f, 0.04f, 0.2f)), Matrix4x4.CreateTranslation(0f, 0.25f, 0.08f)),
        ], "Extinguisher"),
        new Material("Extinguisher red", Color.FromHex("#d02a2a")));
}
