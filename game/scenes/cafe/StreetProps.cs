using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Level 2 on the street: the tutorial trigger, two checkpoints, three hazards (and a catch below
/// the world for a rider who leaves the street's ends), the finish with its cut-scene, the cafe's waypoint.
/// </summary>
public static class StreetProps
{
    /// <summary>Across the whole street, pavements included.</summary>
    private static readonly Vector3 Gate = new(1.5f, 3f, 16f);

    public static void Place(Scene scene, GamePlay play, WorldMaterials m)
    {
        var level = play.Levels_Container[1];
        PropParts.Trigger(scene, level, "TutorialTrigger", new Vector3(14f, 1.5f, 0f), Gate).AddComponent<TutorialController>();
        Checkpoint(scene, level, "Checkpoint1", 40f, m);
        Checkpoint(scene, level, "Checkpoint2", 100f, m);
        Hazard(scene, level, "Hazard1", new Vector3(55f, 0f, -1.5f));
        Hazard(scene, level, "Hazard2", new Vector3(95f, 0f, 1.8f));
        Hazard(scene, level, "Hazard3", new Vector3(122f, 0f, -0.5f));
        // Riding off either end of the street drops into this and counts as a spill.
        PropParts.Trigger(scene, level, "OffTheStreet", new Vector3(CafeWorld.StreetLength / 2f, -6f, 0f), new Vector3(600f, 2f, 300f)).AddComponent<Hazard>();
        FinishLine(scene, level, m);
        PropParts.Trigger(scene, level, "Level2WayPoint1", new Vector3(CafeWorld.CafeOrigin.X + 10f, 1f, CafeWorld.CafeOrigin.Z - 1.5f),
            new Vector3(4f, 2f, 1.5f), WorldTags.Level2WayPoint1);
    }

    /// <summary>
    /// A gate across the street, standing on the road and facing east: its pose is where and which
    /// way a respawned rider comes back.
    /// </summary>
    private static void Checkpoint(Scene scene, SceneObject level, string name, float x, WorldMaterials m)
    {
        var checkpoint = PropParts.Trigger(scene, level, name, new Vector3(x, 0f, 0f), new Vector3(Gate.Z, Gate.Y, Gate.X));
        checkpoint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        checkpoint.GetComponent<BoxCollider>()!.Center = new Vector3(0f, Gate.Y / 2f, 0f);
        checkpoint.AddComponent<Checkpoint>();
        // Facing east, the gate's own x runs north to south.
        PropParts.Visual(scene, checkpoint, "PoleNorth", new Vector3(-4.2f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
        PropParts.Visual(scene, checkpoint, "PoleSouth", new Vector3(4.2f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
        PropParts.Visual(scene, checkpoint, "Banner", new Vector3(0f, 2.8f, 0f), new Vector3(8.4f, 0.5f, 0.08f), WorldPropMaterials.ArrowGlow);
    }

    /// <summary>A row of cones on an oil patch: riding into it costs a life.</summary>
    private static void Hazard(Scene scene, SceneObject level, string name, Vector3 at)
    {
        var hazard = PropParts.Trigger(scene, level, name, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 2.6f));
        hazard.AddComponent<Hazard>();
        PropParts.Visual(scene, hazard, "Oil", new Vector3(0f, -0.58f, 0f), new Vector3(1.8f, 0.02f, 2.8f), WorldPropMaterials.Soot);
        for (var i = -1; i <= 1; i++)
        {
            var cone = scene.CreateObject("Cone", hazard);
            cone.Transform.LocalPosition = new Vector3(0f, -0.6f, i * 0.9f);
            var renderer = cone.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Cone(0.2f, 0.7f, 10);
            renderer.Material = WorldPropMaterials.Cone;
        }
    }

    /// <summary>The finish in front of the cafe: a chequered banner (child 0), the scooter cut-scene (child 1) and confetti (child 2).</summary>
    private static void FinishLine(Scene scene, SceneObject level, WorldMaterials m)
    {
        var x = CafeWorld.CafeOrigin.X + 4f;
        var finish = PropParts.Trigger(scene, level, "Finish", new Vector3(x, 1.5f, 0f), Gate);
        PropParts.Visual(scene, finish, "Banner", new Vector3(0f, 1.6f, 0f), new Vector3(0.1f, 0.6f, 8.4f), WorldPropMaterials.Checker);
        var cutScene = CutSceneScooter.Build(scene, finish, new Vector3(3f, -1.5f, 0f));
        cutScene.SetActive(false);
        var confetti = scene.CreateObject("Confetti", finish);
        confetti.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        var particles = confetti.AddComponent<ParticleSystem>();
        particles.EmissionRate = 80f;
        particles.StartLifetime = 1.6f;
        particles.StartSpeed = 3f;
        particles.StartSize = 0.12f;
        particles.ShapeRadius = 3f;
        particles.Gravity = new Vector3(0f, -3f, 0f);
        particles.StartColor = Color.FromHex("#ffd23f");
        confetti.SetActive(false);
        finish.AddComponent<Finish>();
        PropParts.Visual(scene, level, "FinishPoleNorth", new Vector3(x, 1.5f, 4.2f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
        PropParts.Visual(scene, level, "FinishPoleSouth", new Vector3(x, 1.5f, -4.2f), new Vector3(0.15f, 3f, 0.15f), m.Metal);
    }
}
