/*
 * Assembles a rideable scooter from meshes, a box collider and the kit's ScooterController, along
 * with the touch canvas that steers it. Both public Build overloads feed one private Build,
 * differing only in the callback that makes the body and in where the rider's hands go.
 * ControlsCanvas produces the ScooterControls that Build hands to the controller, so a caller
 * wanting on-screen steering makes the canvas first. Seat comes last: it reads the controls back
 * from the finished scooter and finds the hands by name. Rider hands, rider camera and canvas are
 * all left inactive here, for the riding and game code to show.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// A rideable scooter (deck, column, handlebar, two wheels, a body colour of its own) with the
/// kit's controller, and the scooter's on-screen controls canvas `VehicleControlsCanvas`
/// (throttle, brake, left, right, and a get-off button standing for "Use"), which the game hides and shows.
/// </summary>
public static class ScooterProp
{
    /// <summary>
    /// Used as a bit position in GroundMask, so it must stay distinct from the player (8), marker
    /// (9), held item (11) and overhead (12) layers.
    /// </summary>
    public const int ScooterLayer = 10;
    /// <summary>
    /// The name is the only link between the hands made in Build and the seats that look them up,
    /// here and in PlayerRig.
    /// </summary>
    public const string RiderHandsName = "RiderHands";

    /// <summary>
    /// The grip matches GenericBody's bar: 0.25 lies inside its half-width of 0.28, and 1.16 is
    /// just above its centre at 1.14.
    /// </summary>
    public static ScooterController Build(Scene scene, string name, Vector3 position, float yawDegrees, Color body, ScooterControls? controls) =>
        Build(scene, name, position, yawDegrees, controls, root => GenericBody(scene, root, name, body), new Vector3(0.25f, 1.16f, 0.5f));

    /// <summary>The scooter ridden as vehicle <paramref name="model"/> of the menu's six: its own shape and paint.</summary>
    public static ScooterController Build(Scene scene, string name, Vector3 position, float yawDegrees, int model, ScooterControls? controls) =>
        Build(scene, name, position, yawDegrees, controls, root => MergeByMaterial(scene, VehicleModels.Build(scene, root, model)), VehicleModels.Grip);

    /// <summary>
    /// The root is placed and turned before buildBody runs, so a callback must work relative to the
    /// root and not assume it stands at the world's origin. The grip is the right hand's place in
    /// the root's space; the left mirrors its x.
    /// </summary>
    private static ScooterController Build(Scene scene, string name, Vector3 position, float yawDegrees, ScooterControls? controls, Action<SceneObject> buildBody, Vector3 grip)
    {
        var root = scene.CreateObject(name);
        root.Layer = ScooterLayer;
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        buildBody(root);
        // The rider's gloved hands on the grips, shown while someone rides.
        var hands = scene.CreateObject(RiderHandsName, root);
        var glove = new Material($"{name} glove", Color.FromHex("#22262f"));
        var sleeve = new Material($"{name} sleeve", Color.FromHex("#4a5f8c"));
        foreach (var side in new[] { -1f, 1f })
        {
            Part(scene, hands, "Glove", new Vector3(side * grip.X, grip.Y, grip.Z), MeshFactory.Cube(new Vector3(0.08f, 0.07f, 0.1f)), glove);
            var arm = scene.CreateObject("Sleeve", hands);
            arm.Layer = ScooterLayer;
            // The forearm runs back from the grip, rising a little and closing in towards the shoulder.
            arm.Transform.LocalPosition = new Vector3(side * (grip.X - 0.03f), grip.Y + 0.04f, grip.Z - 0.2f);
            // The right-hand factor applies first: pitch, then yaw. With the generic grip on the
            // right side, the sleeve's front end comes to about (0.25, 1.16, 0.46), inside the
            // glove, while its back end rises to 1.24 and closes in to x 0.19. The sign of side
            // mirrors the yaw for the left arm.
            arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.23f);
            var renderer = arm.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Cube(new Vector3(0.06f, 0.06f, 0.32f));
            renderer.Material = sleeve;
        }
        hands.SetActive(false);
        // Solid to walk into and for the use ray; the wheels' own rays look past it.
        var solid = root.AddComponent<BoxCollider>();
        // With the centre below, the box spans y 0.05 to 1.15, so its underside stays clear of the
        // ground the wheels stand on.
        solid.Size = new Vector3(0.6f, 1.1f, 1.5f);
        solid.Center = new Vector3(0f, 0.6f, 0f);
        var controller = root.AddComponent<ScooterController>();
        controller.Controls = controls;
        // All layers but 10 and 8. Without this the ground rays could hit the scooter's own box,
        // or the collider of the player riding on it.
        controller.GroundMask = ~((1 << ScooterLayer) | (1 << FirstPersonRig.PlayerLayer));
        return controller;
    }

    /// <summary>Lets <paramref name="player"/> ride the scooter: a rider's camera in the seat and the get-on, get-off handling.</summary>
    public static ScooterSeat Seat(Scene scene, ScooterController scooter, FirstPersonPlayer player, SceneObject footControls)
    {
        var eye = scene.CreateObject("RiderCamera", scooter.GameObject);
        eye.Transform.LocalPosition = new Vector3(0f, 1.75f, -0.45f);
        // A positive turn about X tips the +Z view downwards, here by about 11 degrees, towards
        // the bars and the road.
        eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        var camera = eye.AddComponent<Camera>();
        camera.NearClip = 0.05f;
        eye.AddComponent<FirstPersonCamera>();
        // Left off so that adding a seat does not by itself bring a second camera into play.
        eye.SetActive(false);
        var seat = scooter.GameObject.AddComponent<ScooterSeat>();
        seat.Player = player;
        // Read once, here: controls given to the scooter after this call do not reach the seat.
        seat.Controls = scooter.Controls;
        seat.RiderCamera = eye;
        seat.FootControls = footControls;
        // Stays null if the scooter has no child of that name.
        seat.RiderHands = scooter.Transform.Find(RiderHandsName)?.GameObject;
        return seat;
    }

    /// <summary>The scooter's controls canvas (hidden until the game shows it).</summary>
    public static ScooterControls ControlsCanvas(Scene scene, string name = "VehicleControlsCanvas", Action? onPause = null)
    {
        var canvas = UiProps.Canvas(scene, name, sortOrder: 5);
        var controls = canvas.AddComponent<ScooterControls>();
        var size = new Vector2(170f, 170f);
        // Left and right sit 200 apart and are 170 wide, which leaves a gap of 30. Brake and
        // throttle mirror them from the other edge, with negative x offsets leading inwards.
        controls.LeftButton = Pad(scene, canvas, "Left", "左", new Vector2(0f, 1f), new Vector2(60f, -60f), size);
        controls.RightButton = Pad(scene, canvas, "Right", "右", new Vector2(0f, 1f), new Vector2(260f, -60f), size);
        controls.BrakeButton = Pad(scene, canvas, "Brake", "刹车", new Vector2(1f, 1f), new Vector2(-260f, -60f), size);
        controls.ThrottleButton = Pad(scene, canvas, "Throttle", "加速", new Vector2(1f, 1f), new Vector2(-60f, -60f), size);
        HudProps.KeyHint(scene, controls.LeftButton, null, Key.A, Key.Left);
        HudProps.KeyHint(scene, controls.RightButton, null, Key.D, Key.Right);
        HudProps.KeyHint(scene, controls.BrakeButton, null, Key.S, Key.Down, Key.Space);
        HudProps.KeyHint(scene, controls.ThrottleButton, null, Key.W, Key.Up);
        var getOff = Button(scene, canvas, "GetOff", "下车", new Vector2(1f, 0f), new Vector2(-40f, 150f), new Vector2(150f, 90f), new Color(1f, 1f, 1f, 0.35f), Palette.Paper);
        // The button is given no click action; its press counts through the Use role.
        getOff.GameObject.AddComponent<OnScreenControl>().Role = OnScreenControlRole.Use;
        HudProps.KeyHint(scene, getOff.GameObject, TouchInput.UseAxis, Key.E, Key.MouseRight);
        controls.GetOffButton = getOff.GameObject;
        // Without a handler there is no pause button at all. With one, it fills 40 to 130 beside
        // get-off's start at 150, so the two do not overlap.
        if (onPause is not null)
        {
            var pause = Button(scene, canvas, "PauseButton", "暂停", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(150f, 90f), new Color(1f, 1f, 1f, 0.35f), Palette.Paper, onPause);
            pause.GameObject.AddComponent<OnScreenControl>().Role = OnScreenControlRole.Pause;
            HudProps.KeyHint(scene, pause.GameObject, null, Key.Escape);
        }
        canvas.SetActive(false);
        return controls;
    }

    private static SceneObject Pad(Scene scene, SceneObject canvas, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size) =>
        Button(scene, canvas, name, caption, anchor, position, size, new Color(1f, 1f, 1f, 0.35f), Palette.Paper).GameObject;

    /// <summary>The plain kick scooter: deck, column, bars, cowl and two wheels in one paint.</summary>
    private static void GenericBody(Scene scene, SceneObject root, string name, Color body)
    {
        var paint = new Material($"{name} paint", body);
        var dark = new Material($"{name} rubber", Color.FromHex("#1d1d22"));
        var steel = new Material($"{name} steel", Color.FromHex("#b8bcc6"));
        Part(scene, root, "Deck", new Vector3(0f, 0.22f, -0.05f), MeshFactory.Cube(new Vector3(0.34f, 0.08f, 1.1f)), paint);
        // Runs from y 0.205 to 1.155, from within the deck up into the handlebar.
        Part(scene, root, "Column", new Vector3(0f, 0.68f, 0.5f), MeshFactory.Cylinder(0.035f, 0.95f, 10), steel);
        Part(scene, root, "Handlebar", new Vector3(0f, 1.14f, 0.5f), MeshFactory.Cube(new Vector3(0.56f, 0.05f, 0.05f)), dark);
        Part(scene, root, "Cowl", new Vector3(0f, 0.45f, 0.52f), MeshFactory.Cube(new Vector3(0.3f, 0.4f, 0.16f)), paint);
        // Cylinders stand along Y, so a quarter turn about Z lays them along X as an axle. A
        // radius of 0.15 at height 0.15 makes the wheels touch y 0.
        var wheel = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        Part(scene, root, "WheelFront", new Vector3(0f, 0.15f, 0.6f), MeshFactory.Merge([(MeshFactory.Cylinder(0.15f, 0.09f, 14), wheel)], "Wheel"), dark);
        Part(scene, root, "WheelRear", new Vector3(0f, 0.15f, -0.6f), MeshFactory.Merge([(MeshFactory.Cylinder(0.15f, 0.09f, 14), wheel)], "Wheel"), dark);
    }

    /// <summary>
    /// Folds a model's parts into one mesh per material under it, so the ridden scooter, always in
    /// view, costs a handful of draws instead of one a part. The parts stay as named objects.
    /// </summary>
    private static void MergeByMaterial(Scene scene, SceneObject model)
    {
        // World to model space, so the root's position and yaw cancel out of the baked vertices. A
        // model that cannot be inverted, such as one scaled to zero, falls back to world space.
        var toModel = Matrix4x4.Invert(model.Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var groups = new Dictionary<Material, List<(Mesh, Matrix4x4)>>();
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // A renderer lacking a mesh or material is passed over and keeps its enabled state.
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material) continue;
            if (!groups.TryGetValue(material, out var parts)) groups[material] = parts = [];
            // Row-vector order: part to world first, then world to model.
            parts.Add((mesh, renderer.Transform.LocalToWorld * toModel));
            // The merged mesh draws this part from now on; left enabled, it would be drawn twice.
            renderer.Enabled = false;
        }
        // Merged objects are added only after the collecting loop, so none is gathered into a
        // group itself.
        foreach (var (material, parts) in groups)
        {
            var merged = scene.CreateObject(material.Name, model);
            merged.Layer = ScooterLayer;
            var renderer = merged.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Merge(parts, material.Name);
            renderer.Material = material;
        }
        // Done last, to cover the model, its original parts and the merged objects alike.
        SetLayer(model);
    }

    private static void SetLayer(SceneObject part)
    {
        part.Layer = ScooterLayer;
        for (var i = 0; i < part.Transform.ChildCount; i++) SetLayer(part.Transform.GetChild(i).GameObject);
    }

    private static void Part(Scene scene, SceneObject root, string name, Vector3 position, Mesh mesh, Material material)
    {
        var part = scene.CreateObject(name, root);
        part.Layer = ScooterLayer;
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
