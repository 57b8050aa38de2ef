using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Level 1's dream of the finished cafe: customers at the gaming desks and by the counter (in the
/// level's container, so only the dream shows them), and a camera in the dream's cut-scene that
/// glides from the street under the neon name in through the door and along the rows.
/// </summary>
public static class DreamDressing
{
    public const float GlideSeconds = 27f;

    private static Vector3 O => CafeWorld.CafeOrigin;

    private static readonly CharacterFigure.Look[] Looks =
    [
        CharacterFigure.Customer, CharacterFigure.Runner,
        new(Color.FromHex("#6a4fa0"), Color.FromHex("#303030"), Color.FromHex("#e0b48a"), Color.FromHex("#5a3a1a")),
        new(Color.FromHex("#3a9a6a"), Color.FromHex("#2a3a50"), Color.FromHex("#c98e6a"), Color.FromHex("#151515")),
        new(Color.FromHex("#d05a8a"), Color.FromHex("#40304a"), Color.FromHex("#f0c8a0"), Color.FromHex("#2a1a10")),
    ];

    public static void Build(Scene scene, GamePlay play, SceneObject level)
    {
        var crowd = scene.CreateObject("DreamCustomers", level);
        (int Row, int Seat)[] taken = [(0, 0), (0, 2), (0, 3), (1, 1), (1, 2), (2, 0), (2, 3), (3, 1), (3, 2)];
        for (var i = 0; i < taken.Length; i++)
            Seated(scene, crowd, "DreamCustomer" + i, NewCafeDressing.DeskAt(taken[i].Row, taken[i].Seat) + new Vector3(0f, 0f, 0.02f - NewCafeDressing.ChairSetBack), Looks[i % Looks.Length]);
        Standing(scene, crowd, "DreamGuestAtCounter", O + new Vector3(4.4f, 0f, 1.3f), 0f, Looks[2]);
        Standing(scene, crowd, "DreamGuestWaiting", O + new Vector3(5.3f, 0f, 1.1f), 330f, Looks[4]);
        GlideCamera(scene, play.Dreaming_CutScene);
        // The glide enters through the front doorway: in the dream the glass doors stand open.
        play.Dreaming_CutScene.AddComponent<RenderersHiddenWhileActive>().Hidden = [play.NewShop_Door1, play.NewShop_Door2];
        ShareMaterials(crowd);
    }

    /// <summary>The crowd never moves: its parts are drawn merged, one material per colour rather than per figure.</summary>
    private static void ShareMaterials(SceneObject crowd)
    {
        var shared = new Dictionary<Color, Material>();
        foreach (var renderer in crowd.GetComponentsInChildren<MeshRenderer>())
        {
            var colour = renderer.Material!.Color;
            if (!shared.TryGetValue(colour, out var material)) shared[colour] = material = new Material("Dream " + colour, colour);
            renderer.Material = material;
            renderer.Static = true;
        }
    }

    /// <summary>A figure on a gaming chair facing its screen: hips on the seat, legs under the desk, hands on the keyboard.</summary>
    private static void Seated(Scene scene, SceneObject parent, string name, Vector3 chair, CharacterFigure.Look look)
    {
        var figure = CharacterFigure.Build(scene, name, look, chair + new Vector3(0f, -0.19f, 0f), parent);
        figure.GetComponent<FigureWalkCycle>()!.Enabled = false;
        foreach (var leg in new[] { FigureParts.LegLeft, FigureParts.LegRight })
            figure.Transform.Find(leg)!.LocalEulerAngles = new Vector3(-88f, 0f, 0f);
        foreach (var arm in new[] { FigureParts.ArmLeft, FigureParts.ArmRight })
            figure.Transform.Find(arm)!.LocalEulerAngles = new Vector3(-65f, 0f, 0f);
    }

    private static void Standing(Scene scene, SceneObject parent, string name, Vector3 at, float heading, CharacterFigure.Look look)
    {
        var figure = CharacterFigure.Build(scene, name, look, at, parent);
        figure.GetComponent<FigureWalkCycle>()!.Enabled = false;
        figure.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
    }

    /// <summary>The dream's camera, drawn over the player's while the cut-scene is up.</summary>
    private static void GlideCamera(Scene scene, SceneObject cutScene)
    {
        var rig = scene.CreateObject("DreamCamera", cutScene);
        var camera = rig.AddComponent<Camera>();
        camera.Depth = 100f;
        camera.FieldOfView = 62f;
        var glide = new AnimationClip("DreamGlide", GlideSeconds)
            .AddTrack(AnimationTrack.LocalPosition("",
                (0f, O + new Vector3(10f, 2.2f, -9f)),
                (6f, O + new Vector3(10f, 1.8f, -2.5f)),
                // Through the doorway well under its lintel, then up over the desks.
                (8.5f, O + new Vector3(10f, 1.8f, 0.2f)),
                (11f, O + new Vector3(10f, 2f, 2.8f)),
                (16f, O + new Vector3(16.5f, 2.05f, 3.6f)),
                (22f, O + new Vector3(17.2f, 1.9f, 10.5f)),
                (GlideSeconds, O + new Vector3(16.5f, 2.3f, 12.8f))))
            .AddTrack(AnimationTrack.LocalEulerAngles("",
                (0f, new Vector3(-10f, 0f, 0f)),
                (6f, new Vector3(-4f, 0f, 0f)),
                (11f, new Vector3(10f, -20f, 0f)),
                (16f, new Vector3(12f, -40f, 0f)),
                (22f, new Vector3(10f, -95f, 0f)),
                (GlideSeconds, new Vector3(16f, -130f, 0f))));
        var animation = rig.AddComponent<Animation>();
        animation.AddClip(glide);
        animation.DefaultClip = glide;
        animation.PlayAutomatically = true;
    }
}
