/*
 * Builds a self-contained test room in code: light, walls, ramp, crates, the player's rig, two
 * walking figures, a scooter and the HUD. Build runs in the order of dependency: waypoints before
 * the customer who follows them, the player's rig before the bully who targets it, and the HUD
 * before the scooter, which needs its pause action and control panel. Minimap markers sit on a
 * layer of their own, which the player's and rider's cameras leave out and the minimap camera
 * includes. The remaining methods each build one part and return what Build has to connect.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>
/// A room to try the world's machinery in (opened with --scene sandbox): a long hall with a
/// partition, a ramp and a scooter in front of it, loose crates, a customer walking a loop, a
/// bully who chases and strikes, and the player, with the touch controls, a health bar and the
/// minimap.
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    /// <summary>Layer of the markers only the minimap draws.</summary>
    public const int MinimapLayer = 9;

    public const float RampDegrees = 15f;
    /// <summary>
    /// The floor's top is at y = 0, so the player starts slightly above it. The HUD receives the
    /// same point as its Spawn.
    /// </summary>
    public static readonly Vector3 PlayerSpawn = new(-4f, 0.05f, -12f);
    /// <summary>
    /// Shares x = 3 with the ramp and lies on its low side, so driving straight towards +Z leads up
    /// it.
    /// </summary>
    public static readonly Vector3 ScooterStart = new(3f, 0f, -11f);

    public static void Build(Scene scene)
    {
        // RenderSettings is static, not part of the scene, so these values replace whatever was
        // set before and stay until something else sets them.
        RenderSettings.Skybox = Skybox.Create(Color.FromHex("#5d8fd6"), Color.FromHex("#cfe3f5"), Color.FromHex("#8a8f99"), clouds: 0.4f);
        RenderSettings.AmbientColor = new Color(0.45f, 0.45f, 0.5f);
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.Kind = LightKind.Directional;
        sunLight.Intensity = 1.1f;
        RenderSettings.Sun = sunLight;

        BuildRoom(scene);
        var customerLoop = BuildWaypoints(scene);
        for (var i = 0; i < 5; i++)
        {
            // Even crates rest on the floor, with their centre at half their height. Odd ones
            // start 0.7 higher and slightly further along Z: i = 1 gives (-3.1, 1.0, -7.4). A step
            // of 0.9 leaves 0.3 between crates 0.6 wide.
            var crate = SolidBox.Loose(scene, null, $"Crate{i + 1}", new Vector3(-4f + i * 0.9f, 0.3f + (i % 2) * 0.7f, -7.5f + (i % 2) * 0.1f),
                new Vector3(0.6f, 0.6f, 0.6f), Crate, mass: 8f);
            // Only the first crate carries the tag, so the room has both a usable crate and plain
            // ones to compare.
            if (i == 0) crate.Tag = "Usable";
        }

        var rig = FirstPersonRig.Build(scene, PlayerSpawn);
        // Without this mask the player would see the marker plates floating above the figures.
        rig.CameraObject.GetComponent<Camera>()!.CullingMask = Physics.AllLayersBut(MinimapLayer);
        rig.Bat.HasWeapon = true;
        rig.Nothing.HasWeapon = false;
        MinimapMarker(scene, rig.Player, Palette.NeonCyan);

        // Starts on the first waypoint, so the customer is on the route from the beginning.
        var customer = CharacterFigure.Build(scene, "Customer", CharacterFigure.Customer, customerLoop[0].Transform.Position);
        Walker(customer);
        var loop = customer.AddComponent<PathFollower>();
        loop.Route.AddRange(customerLoop);
        loop.Loop = true;
        MinimapMarker(scene, customer, Palette.Accent);

        // About 22 units from the player's spawn, which is inside the sight range of 30 set below.
        var bully = CharacterFigure.Build(scene, "Bully", CharacterFigure.Bully, new Vector3(-2f, 0f, 10f));
        bully.Tag = "Flesh";
        Walker(bully);
        bully.AddComponent<EnemyHealth>().RagdollOnDeath = true;
        var chase = bully.AddComponent<ChaseTarget>();
        // The chase follows the player's transform while the strike needs the controller; both
        // come from the same rig and must stay the same player.
        chase.Target = rig.Player.Transform;
        chase.SightRange = 30f;
        var strike = bully.AddComponent<StrikeAtReach>();
        strike.Target = rig.Controller;
        strike.Damage = 5f;
        strike.Cooldown = 1.5f;
        MinimapMarker(scene, bully, Palette.Neon);

        var (controls, hud) = BuildHud(scene, rig);
        var scooterControls = ScooterProp.ControlsCanvas(scene, onPause: hud.Pause_Game);
        hud.VehicleControls = scooterControls.GameObject;
        var scooter = ScooterProp.Build(scene, "Scooter", ScooterStart, 0f, Color.FromHex("#2fb0a0"), scooterControls);
        scooter.GameObject.Tag = "Usable";
        MinimapMarker(scene, scooter.GameObject, Palette.NeonCyan);
        // The scooter has its own rider camera, which needs the same mask as the player's. Seat
        // also receives the on-foot control panel, which is why the HUD is built earlier.
        ScooterProp.Seat(scene, scooter, rig.Controller, controls.Panel).RiderCamera!.GetComponent<Camera>()!.CullingMask = Physics.AllLayersBut(MinimapLayer);
    }

    private static readonly Material Floor = new("Sandbox floor", Color.FromHex("#c7c1b6")) { Texture = new GeneratedTexture(TextureKind.Tiles, Color.FromHex("#d8d2c6"), Color.FromHex("#aaa398"), 8f) };
    private static readonly Material Wall = new("Sandbox wall", Color.FromHex("#e9e1d2"));
    private static readonly Material Partition = new("Sandbox partition", Color.FromHex("#9c6b4a")) { Texture = new GeneratedTexture(TextureKind.Brick, Color.FromHex("#a5674a"), Color.FromHex("#d9cbb8"), 6f) };
    private static readonly Material Ramp = new("Sandbox ramp", Color.FromHex("#f2b134")) { Texture = new GeneratedTexture(TextureKind.Stripes, Color.FromHex("#f2b134"), Color.FromHex("#2b2b33"), 6f) };
    private static readonly Material Crate = new("Sandbox crate", Color.FromHex("#b5854f")) { Texture = new GeneratedTexture(TextureKind.Wood, Color.FromHex("#c08f58"), Color.FromHex("#8d6233"), 3f) };

    private static void BuildRoom(Scene scene)
    {
        var room = scene.CreateObject("Room");
        // Centred at -0.1 and 0.2 thick, the floor has its top at y = 0, the level everything else
        // is placed on. The walls' inner faces stand at x = 7 and z = 15, the edges of the 14 by
        // 30 floor, and the end walls are 14.6 wide to cover the side walls' thickness.
        SolidBox.Static(scene, room, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(14f, 0.2f, 30f), Floor);
        SolidBox.Static(scene, room, "WallNorth", new Vector3(0f, 1.5f, 15.15f), new Vector3(14.6f, 3f, 0.3f), Wall);
        SolidBox.Static(scene, room, "WallSouth", new Vector3(0f, 1.5f, -15.15f), new Vector3(14.6f, 3f, 0.3f), Wall);
        SolidBox.Static(scene, room, "WallEast", new Vector3(7.15f, 1.5f, 0f), new Vector3(0.3f, 3f, 30f), Wall);
        SolidBox.Static(scene, room, "WallWest", new Vector3(-7.15f, 1.5f, 0f), new Vector3(0.3f, 3f, 30f), Wall);
        // Reaches from the west wall at x = -7 to x = -3, so the way round it is on the east side.
        SolidBox.Static(scene, room, "Partition", new Vector3(-5f, 1.25f, 2f), new Vector3(4f, 2.5f, 0.25f), Partition);

        // The ramp's low edge lies on the floor; it rises towards +Z.
        const float length = 4.5f, thickness = 0.3f;
        var angle = RampDegrees * MathF.PI / 180f;
        // Puts the low edge of the top face at y = 0: half the length raises the centre, half the
        // thickness lowers it. At 15 degrees that is 2.25 * 0.259 - 0.15 * 0.966, about 0.44, and
        // the high edge ends near 4.5 * 0.259 = 1.16.
        var centerY = length * 0.5f * MathF.Sin(angle) - thickness * 0.5f * MathF.Cos(angle);
        // The angle is negated because a positive turn about X would lower the +Z end.
        SolidBox.Static(scene, room, "Ramp", new Vector3(3f, centerY, 0f), new Vector3(2.6f, thickness, length), Ramp,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
    }

    private static List<Waypoint> BuildWaypoints(Scene scene)
    {
        var root = scene.CreateObject("CustomerLoop");
        root.AddComponent<WaypointGraph>();
        var points = new List<Waypoint>();
        // Corners in walking order of a 5 by 7 rectangle, wholly beyond the partition at z = 2.
        Vector3[] at = [new(-5.5f, 0f, 6f), new(-0.5f, 0f, 6f), new(-0.5f, 0f, 13f), new(-5.5f, 0f, 13f)];
        for (var i = 0; i < at.Length; i++)
        {
            var obj = scene.CreateObject($"Waypoint{i + 1}", root);
            obj.Transform.LocalPosition = at[i];
            points.Add(obj.AddComponent<Waypoint>());
        }
        // Closing the chain joins the last point to the first; the customer's follower is set to
        // loop as well, so it keeps going round.
        WaypointGraph.Chain(points, closed: true);
        return points;
    }

    /// <summary>
    /// Gives a figure its moving body, centred 0.9 above its feet. Markers are left out of its
    /// collisions, as they are out of the cameras.
    /// </summary>
    private static void Walker(SceneObject figure)
    {
        var motor = figure.AddComponent<CharacterMotor>();
        motor.Center = new Vector3(0f, 0.9f, 0f);
        motor.Radius = 0.3f;
        motor.CollisionMask = Physics.AllLayersBut(MinimapLayer);
    }

    private static void MinimapMarker(Scene scene, SceneObject owner, Color color)
    {
        var marker = scene.CreateObject("MinimapMarker", owner);
        marker.Layer = MinimapLayer;
        // As a child of its owner the marker moves and turns with it, and at 3.5 it is above the 3
        // high walls.
        marker.Transform.LocalPosition = new Vector3(0f, 3.5f, 0f);
        var renderer = marker.AddComponent<MeshRenderer>();
        // A square plate with a narrow nose towards +Z, so the map shows which way the owner
        // faces. The nose spans 0.4 to 1.1 and the plate ends at 0.45, so they overlap without a
        // gap.
        renderer.Mesh = MeshFactory.Merge([
            (MeshFactory.Cube(new Vector3(0.9f, 0.1f, 0.9f)), Matrix4x4.Identity),
            (MeshFactory.Cube(new Vector3(0.3f, 0.1f, 0.7f)), Matrix4x4.CreateTranslation(0f, 0f, 0.75f)),
        ], "Minimap marker");
        // Emission in the same colour keeps the marker readable whatever the light in the room.
        renderer.Material = new Material($"{owner.Name} marker", color) { Emission = color };
    }

    private static (TouchControlsProp.Parts Controls, SandboxHud Hud) BuildHud(Scene scene, FirstPersonRig.Parts rig)
    {
        // The minimap camera draws into this texture and the RawImage below shows it, so both must
        // be given the same one.
        var map = new RenderTexture(256, 256, "Sandbox minimap");
        var mapCamera = scene.CreateObject("MinimapCamera");
        mapCamera.AddComponent<MinimapCamera>().Configure(map, 9f, Physics.AllLayers).ClearColor = Color.FromHex("#20242e");

        var canvas = UiProps.Canvas(scene, "Canvas");
        var hud = canvas.AddComponent<SandboxHud>();
        hud.Player = rig.Controller;
        hud.Spawn = PlayerSpawn;
        // The pause action is bound to the hud object now, while several of its fields are still
        // empty. They are all filled before this method returns.
        var controls = TouchControlsProp.Build(scene, canvas, hud.Pause_Game);

        var mapFrame = Panel(scene, canvas, "MiniMap_UI", TopLeft, new Vector2(30f, 30f), new Vector2(300f, 300f), Palette.Ink, 12f);
        var mapImage = Fill(scene, mapFrame.GameObject, "Map", 8f).AddComponent<RawImage>();
        mapImage.Texture = map;
        mapImage.RaycastTarget = false;

        // The crosshair, reticle and hint are children of the control panel, so they disappear
        // with it; the map and health bar hang on the canvas and do not.
        var cross = Panel(scene, controls.Panel, "CrossHair", Centre, Vector2.Zero, new Vector2(10f, 10f), Palette.Paper, 5f);
        cross.RaycastTarget = false;
        var reticle = Panel(scene, controls.Panel, "UseReticle", Centre, Vector2.Zero, new Vector2(34f, 34f), new Color(1f, 1f, 1f, 0.85f), 17f);
        reticle.RaycastTarget = false;
        var ring = Panel(scene, reticle.GameObject, "Hole", Centre, Vector2.Zero, new Vector2(20f, 20f), Palette.Accent, 10f);
        ring.RaycastTarget = false;
        // The crosshair is what shows at first; ReticleView receives both objects and the player.
        reticle.GameObject.SetActive(false);
        var reticleView = canvas.AddComponent<ReticleView>();
        reticleView.Player = rig.Controller;
        reticleView.CrossHair = cross.GameObject;
        reticleView.UseReticle = reticle.GameObject;
        hud.UseHint = Label(scene, controls.Panel, "UseHint", "", Centre, new Vector2(0f, 60f), new Vector2(600f, 60f), 34f, Palette.Paper);
        hud.HealthFill = ProgressBar(scene, canvas, "playerHealthBar", Top, new Vector2(0f, 40f), new Vector2(520f, 34f), Palette.BarTrack, Palette.Neon);
        hud.HealthFill.FillAmount = 1f;

        var pause = Fill(scene, canvas, "PausePanel").AddComponent<Image>();
        pause.Color = Palette.Shade;
        pause.GameObject.AddComponent<ModalPanel>();
        Label(scene, pause.GameObject, "Title", "暂停", Centre, new Vector2(0f, -120f), new Vector2(600f, 120f), 80f, Palette.Paper).Bold = true;
        var resume = Button(scene, pause.GameObject, "ResumeButton", "继续", Centre, new Vector2(0f, 60f), new Vector2(360f, 110f), Palette.Accent, Palette.Paper, hud.Resume_Game);
        // Escape resumes as well as pauses.
        resume.GameObject.AddComponent<OnScreenControl>().Role = OnScreenControlRole.Pause;
        // Hidden only after its contents are in place, and kept in hud.PausePanel so that the HUD
        // can show it.
        pause.GameObject.SetActive(false);
        hud.PausePanel = pause.GameObject;
        hud.Controls = controls.Panel;
        return (controls, hud);
    }
}
