using System.Numerics;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// The player templates of "Cafe", one per vehicle the player can choose: an inactive object
/// tagged "Player" with its camera at eye height, the five things it can hold, and its scooter.
/// The controller copies the chosen one into play.
/// </summary>
public static class PlayerRig
{
    public const string PlayerTag = "Player";
    public const float EyeHeight = 1.6f;

    public static SceneObject[] BuildTemplates(Scene scene, WorldMaterials m)
    {
        var holder = scene.CreateObject("PlayerTemplates");
        var templates = new SceneObject[m.ScooterPaints.Length];
        for (var i = 0; i < templates.Length; i++) templates[i] = Build(scene, holder, i, m);
        return templates;
    }

    private static SceneObject Build(Scene scene, SceneObject holder, int vehicle, WorldMaterials m)
    {
        var player = scene.CreateObject("Player" + vehicle, holder);
        player.Tag = PlayerTag;
        player.SetActive(false);
        var motor = player.AddComponent<CharacterMotor>();
        motor.Center = new Vector3(0f, motor.Height / 2f, 0f);
        player.AddComponent<FirstPersonPlayer>();
        var input = player.AddComponent<FirstPersonInput>();
        var selector = player.AddComponent<WeaponSelector>();
        selector.Input = input;

        var eye = scene.CreateObject(PlayerParts.Camera, player);
        eye.Tag = PlayerParts.Camera;
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.NearClip = 0.05f;
        camera.FarClip = 260f;
        camera.Depth = 0f;

        var weapons = scene.CreateObject("Weapons", eye);
        weapons.Transform.LocalPosition = new Vector3(0.32f, -0.3f, 0.55f);
        Weapon Arm(SceneObject item, WeaponKind kind)
        {
            var weapon = item.AddComponent<Weapon>();
            weapon.Kind = kind;
            weapon.Input = input;
            weapon.Aim = eye.Transform;
            selector.Weapons.Add(weapon);
            return weapon;
        }
        Arm(Held(scene, weapons, "Bat_FPS", new Vector3(0.07f, 0.07f, 0.8f), m.OldWood), WeaponKind.Melee);
        Arm(Held(scene, weapons, "Mop_FPS", new Vector3(0.05f, 0.05f, 0.9f), m.Metal), WeaponKind.Melee);
        Arm(Held(scene, weapons, "Chairs_FPS", new Vector3(0.5f, 0.5f, 0.5f), m.Fabric), WeaponKind.None);
        Arm(Held(scene, weapons, "Nothing_FPS", null, m.Skin), WeaponKind.None);
        var extinguisher = Held(scene, weapons, "Fire_Extinghser", null, m.ScooterPaints[0]);
        Blocks.Box(scene, extinguisher, "Can", Vector3.Zero, new Vector3(0.16f, 0.4f, 0.16f), m.ScooterPaints[0], isStatic: false, solid: false);
        Arm(extinguisher, WeaponKind.Spray);
        var spray = extinguisher.AddComponent<AudioSource>();
        spray.Clip = SoundLibrary.Shared.Get(SoundNames.ExtinguisherSpray);
        spray.Loop = true;
        var smoke = scene.CreateObject("Smoke_Fire_Extinghser", extinguisher);
        smoke.SetActive(false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.2f, 0.3f);
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.Direction = Vector3.UnitZ;
        particles.EmissionRate = 60f;
        particles.StartLifetime = 0.8f;
        particles.StartSpeed = 4f;
        particles.StartSize = 0.25f;
        particles.StartColor = new Color(0.95f, 0.97f, 1f, 0.7f);
        particles.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        particles.SizeOverLifetimeEnd = 4f;

        var scooter = Blocks.Box(scene, player, "Scooter", new Vector3(1.1f, 0.45f, 0.6f), new Vector3(0.45f, 0.5f, 1.5f), m.ScooterPaints[vehicle], isStatic: false, solid: false);
        scooter.Tag = "Body";
        scooter.SetActive(false);
        return player;
    }

    /// <summary>A thing in hand, put away; with no size it is an empty holder.</summary>
    private static SceneObject Held(Scene scene, SceneObject weapons, string name, Vector3? size, Material material)
    {
        var item = size is { } box ? Blocks.Box(scene, weapons, name, Vector3.Zero, box, material, isStatic: false, solid: false) : scene.CreateObject(name, weapons);
        item.SetActive(false);
        return item;
    }
}
