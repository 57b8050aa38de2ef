using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Vehicle;
using NetCafe.Engine.Render;
using NetCafe.Game.Audio;
using NetCafe.Game.Play;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// The player templates of "Cafe", one per vehicle the player can choose (in the menu's order): the kit's first-person
/// player (tagged "Player", camera at eye height, the five things it can hold) with the
/// extinguisher's spray and sound, and its own scooter (that vehicle's model), put away until a level rides it: then it
/// carries the player, who stands on its deck (the "Player" collider rides along as the scooter's
/// child). All inactive: the controller copies the chosen one into play.
/// </summary>
public static class PlayerRig
{
    public static SceneObject[] BuildTemplates(Scene scene, ScooterControls scooterControls)
    {
        var holder = scene.CreateObject("PlayerTemplates");
        var templates = new SceneObject[VehicleModels.Count];
        for (var i = 0; i < templates.Length; i++) templates[i] = Build(scene, holder, i, scooterControls);
        return templates;
    }

    private static SceneObject Build(Scene scene, SceneObject holder, int vehicle, ScooterControls scooterControls)
    {
        var parts = FirstPersonRig.Build(scene, Vector3.Zero, 0f, holder);
        var player = parts.Player;
        player.Name = "Player" + vehicle;
        player.SetActive(false);

        // The finish line looks for the rig by this tag and shows its child 0.
        var handler = scene.CreateObject(PlayerParts.CameraHandlerTag, player);
        handler.Tag = PlayerParts.CameraHandlerTag;
        scene.CreateObject("FinishView", handler).SetActive(false);

        MinimapArrow(scene, player, parts.CameraObject.Transform);

        var extinguisher = parts.Extinguisher.GameObject;
        var spray = extinguisher.AddComponent<AudioSource>();
        spray.Clip = GameSounds.Shared.Get(SoundNames.ExtinguisherSpray);
        spray.Loop = true;
        ExtinguisherNozzle(scene, parts.CameraObject, extinguisher);
        // The spray leaves the nozzle just under the cross-hair and meets it where the use ray
        // reaches, thinning out there: a fire further off is plainly out of its reach.
        var smoke = scene.CreateObject("Smoke_Fire_Extinghser", parts.CameraObject);
        smoke.SetActive(false);
        smoke.Transform.LocalPosition = NozzleTip;
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.Direction = Vector3.Normalize(new Vector3(0f, 0f, SprayReach) - NozzleTip);
        particles.ConeAngle = 7f;
        particles.EmissionRate = 70f;
        particles.StartLifetime = 0.55f;
        particles.StartSpeed = (SprayReach - NozzleTip.Length()) / 0.55f;
        particles.StartSize = 0.1f;
        particles.StartColor = new Color(0.95f, 0.97f, 1f, 0.75f);
        particles.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        particles.SizeOverLifetimeEnd = 7f;
        particles.SimulationSpace = SimulationSpace.World;
        // What the held spray keeps alive (about 40), with a margin.
        particles.MaxParticles = 64;

        var ride = ScooterProp.Build(scene, "Scooter", Vector3.Zero, 0f, vehicle, scooterControls);
        // The street runs east to west: with the bars straight the ride settles back along it.
        ride.SelfCentreAxis = Vector3.UnitX;
        var scooter = ride.GameObject;
        scooter.Transform.SetParent(player.Transform, worldPositionStays: false);
        scooter.Transform.LocalPosition = new Vector3(1.1f, 0f, 0.6f);
        scooter.Tag = "Body";
        var seat = scooter.AddComponent<ScooterSeat>();
        seat.Player = parts.Controller;
        seat.Controls = scooterControls;
        seat.CarriesRider = true;
        seat.RiderHands = scooter.Transform.Find(ScooterProp.RiderHandsName)?.GameObject;
        // The game shows the scooter's canvas with the rest of its controls.
        seat.SwitchesControls = false;
        scooter.SetActive(false);
        return player;
    }

    /// <summary>How far the spray carries, in metres from the eye: the use reach of the fire level.</summary>
    public const float SprayReach = 3f;

    // In the view's own space: low and a little right of the cross-hair, at arm's length.
    private static readonly Vector3 NozzleTip = new(0.06f, -0.2f, 0.62f);

    // Narrow at the grip, the horn flaring towards the tip.
    private static readonly Mesh NozzleMesh = BuildNozzle();
    private static readonly Material Rubber = new("Extinguisher hose", Color.FromHex("#1d1d1f"));

    /// <summary>
    /// The hose from the bottle's valve to a horn held out under the cross-hair, where the spray
    /// comes from. Laid out in the view's space and then hung on the extinguisher, so it shows and
    /// hides with it and is drawn in front like it.
    /// </summary>
    private static void ExtinguisherNozzle(Scene scene, SceneObject view, SceneObject extinguisher)
    {
        var nozzle = Held(scene, view, "Nozzle", NozzleMesh, Rubber);
        nozzle.Transform.SetParent(extinguisher.Transform, worldPositionStays: true);
    }

    /// <summary>The hose and the horn in one mesh, laid out in the view's space.</summary>
    private static Mesh BuildNozzle()
    {
        var valve = new Vector3(0.36f, -0.25f, 0.66f);
        var grip = NozzleTip - new Vector3(0f, 0f, 0.09f);
        var along = grip - valve;
        var hose = Matrix4x4.CreateScale(1f, along.Length(), 1f) * Matrix4x4.CreateFromQuaternion(FirstPersonRig.FromUp(Vector3.Normalize(along)))
            * Matrix4x4.CreateTranslation((valve + grip) / 2f);
        var horn = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(NozzleTip - new Vector3(0f, 0f, 0.045f));
        return MeshFactory.Merge([(MeshFactory.Cylinder(0.007f, 1f, 6), hose), (MeshFactory.Cone(0.02f, 0.09f, 8), horn)], "Extinguisher nozzle");
    }

    private static SceneObject Held(Scene scene, SceneObject parent, string name, Mesh mesh, Material material)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Layer = FirstPersonRig.HeldItemLayer;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    private static readonly Mesh ArrowMesh = MeshFactory.Merge([
        // A shaft and two barbs meeting at the point, ahead along +Z.
        (MeshFactory.Cube(new Vector3(0.45f, 0.1f, 1.0f)), Matrix4x4.CreateTranslation(0f, 0f, -0.3f)),
        (MeshFactory.Cube(new Vector3(0.3f, 0.1f, 0.9f)), Matrix4x4.CreateRotationY(-0.7f) * Matrix4x4.CreateTranslation(0.28f, 0f, 0.25f)),
        (MeshFactory.Cube(new Vector3(0.3f, 0.1f, 0.9f)), Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(-0.28f, 0f, 0.25f)),
    ], "Minimap arrow");

    private static readonly Material ArrowPaint = new("Minimap arrow", Color.FromHex("#3fe0ff")) { Emission = Color.FromHex("#3fe0ff") };

    /// <summary>The player's arrow on the minimap, above the head where only the map's camera sees it.</summary>
    private static void MinimapArrow(Scene scene, SceneObject player, Transform view)
    {
        var marker = scene.CreateObject("MinimapMarker", player);
        marker.Layer = MinimapLayers.Marker;
        marker.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = ArrowMesh;
        renderer.Material = ArrowPaint;
        renderer.CastShadows = false;
        marker.AddComponent<NetCafe.Game.Hud.MinimapMarker>().View = view;
    }
}
