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
/// Level 7: a customer sits at the front row's second desk, waving for help, beside a tower whose
/// power button glows; one arrow hangs over it. Once it starts, the view turns to the door as
/// more customers come in to the lit screens.
/// </summary>
public static class CustomerComputerProps
{
    /// <summary>Seconds each arriving customer takes from the door to his place.</summary>
    public const float ArrivalWalkSeconds = 2.8f;

    /// <summary>How wide the room the seated customer takes up is, his waving arm included.</summary>
    public const float WaitingCustomerWidth = 1.3f;

    private static readonly Material ButtonRing = new("PowerRing", Color.FromHex("#9ff3ff")) { Emission = Color.FromHex("#3fd8ff") };

    private static Vector3 O => CafeWorld.CafeOrigin;

    /// <summary>The desk the waiting customer sits at: the front row, second from the west wall.</summary>
    public static Vector3 Desk => NewCafeDressing.DeskAt(0, 1);

    public static void Place(Scene scene, GamePlay play, SceneObject level)
    {
        var desk = Desk;
        // On the desk's east end, its front with the button towards the aisle and the player.
        var tower = PropParts.Usable(scene, level, "Tower", desk + new Vector3(0.9f, 1.06f, 0.05f), new Vector3(0.26f, 0.6f, 0.5f), WorldPropMaterials.Tower, WorldTags.StartCpu);
        // A forgiving box to aim at, no wider than the desk end it stands on.
        tower.GetComponent<BoxCollider>()!.Size = new Vector3(2.4f, 1.6f, 1.5f);
        var front = desk + new Vector3(0.9f, 1.16f, -0.21f);
        Dress.Box(scene, level, "PowerRing", front, new Vector3(0.11f, 0.11f, 0.02f), ButtonRing);
        var button = PropParts.Visual(scene, level, "PowerButton", front + new Vector3(0f, 0f, -0.012f), new Vector3(0.06f, 0.06f, 0.02f), WorldPropMaterials.PowerButton);
        Pulse(button);
        Dress.Box(scene, level, "DriveSlot", desk + new Vector3(0.9f, 1.28f, -0.205f), new Vector3(0.18f, 0.03f, 0.02f), WorldPropMaterials.Pipe);

        WaitingCustomer(scene, level, desk + new Vector3(0f, -0.19f, -0.78f));

        // One arrow, over the tower, pointing down at it; the other two are kept for the script and never shown.
        play.Arrow1_Level7 = PropParts.Arrow(scene, level, "Arrow1_Level7", desk + new Vector3(0.9f, 1.75f, 0.05f), 0f);
        // The shape is tipped to point down, not the arrow: the bob runs along the arrow's own up,
        // which must stay the world's, or the arrow climbs away through the ceiling.
        var shape = play.Arrow1_Level7.Transform.Find("Shape")!;
        shape.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // At the tower the arrow would loom over the task bar: by then the glowing button shows the way.
        shape.GameObject.AddComponent<MarkerUnderTopHud>();
        play.Arrow2_Level7 = PropParts.Arrow(scene, level, "Arrow2_Level7", desk + new Vector3(0.9f, 2.05f, 0.05f), 0f);
        play.Arrow3_Level7 = PropParts.Arrow(scene, level, "Arrow3_Level7", desk + new Vector3(0.9f, 2.05f, 0.05f), 0f);
        play.Arrow2_Level7.SetActive(false);
        play.Arrow3_Level7.SetActive(false);

        play.UserComingIn_CutScene = Arrivals(scene, level);
    }

    /// <summary>
    /// Seated at his desk, one hand on the keyboard, the other waving over his head on the side away
    /// from the tower, looking back over his shoulder. He is solid: the player stands beside him, not in him.
    /// </summary>
    private static void WaitingCustomer(Scene scene, SceneObject level, Vector3 at)
    {
        var figure = CharacterFigure.Build(scene, "WaitingCustomer", CharacterFigure.Customer, at, level);
        figure.GetComponent<FigureWalkCycle>()!.Enabled = false;
        foreach (var leg in new[] { FigureParts.LegLeft, FigureParts.LegRight })
            figure.Transform.Find(leg)!.LocalEulerAngles = new Vector3(-88f, 0f, 0f);
        figure.Transform.Find(FigureParts.ArmRight)!.LocalEulerAngles = new Vector3(-65f, 0f, 0f);
        figure.Transform.Find(FigureParts.Head)!.LocalEulerAngles = new Vector3(0f, 100f, 0f);
        var arm = figure.Transform.Find(FigureParts.ArmLeft)!.GameObject;
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, -150f);
        var wave = new AnimationClip("Wave", 0.8f, WrapMode.Loop)
            .AddTrack(AnimationTrack.LocalEulerAngles("", (0f, new Vector3(0f, 0f, -135f)), (0.4f, new Vector3(0f, 0f, -170f)), (0.8f, new Vector3(0f, 0f, -135f))));
        Play(arm, wave);
        // Around him and his waving arm, from the floor up, on the aisle side of the desk.
        var body = figure.AddComponent<BoxCollider>();
        body.Center = new Vector3(-0.1f, 1.05f, 0.1f);
        body.Size = new Vector3(WaitingCustomerWidth, 2.1f, 0.75f);
    }

    /// <summary>Four customers walk in from the front door to the rows, seen from the hall's east side.</summary>
    private static SceneObject Arrivals(Scene scene, SceneObject level)
    {
        var coming = scene.CreateObject("UserComingIn_CutScene", level);
        (Vector3 From, Vector3 To, float Delay)[] walks =
        [
            (O + new Vector3(10f, 0f, 0.5f), O + new Vector3(11.6f, 0f, 3.6f), 0f),
            (O + new Vector3(9.4f, 0f, 0.5f), O + new Vector3(6.2f, 0f, 3.4f), 0.5f),
            (O + new Vector3(10.4f, 0f, 0.4f), O + new Vector3(13.2f, 0f, 4f), 1f),
            (O + new Vector3(9.8f, 0f, 0.4f), O + new Vector3(9.2f, 0f, 2.8f), 1.6f),
        ];
        for (var i = 0; i < walks.Length; i++)
        {
            var (from, to, delay) = walks[i];
            var customer = CharacterFigure.Build(scene, "Customer" + i, i % 2 == 0 ? CharacterFigure.Runner : CharacterFigure.Customer, from, coming);
            var way = to - from;
            customer.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(way.X, way.Z) * 180f / MathF.PI, 0f);
            // Each waits outside the view at the door until his turn, then walks in.
            Play(customer, new AnimationClip("WalkIn", delay + ArrivalWalkSeconds)
                .AddTrack(AnimationTrack.LocalPosition("", (0f, from), (delay, from), (delay + ArrivalWalkSeconds, to))));
        }

        var view = scene.CreateObject("ArrivalCamera", coming);
        var (startAt, startLook) = (O + new Vector3(17.6f, 2.3f, 1.6f), new Vector3(12f, -58f, 0f));
        view.Transform.LocalPosition = startAt;
        view.Transform.LocalEulerAngles = startLook;
        var camera = view.AddComponent<Camera>();
        camera.Depth = CutSceneScooter.CameraDepth;
        camera.FieldOfView = 60f;
        Play(view, new AnimationClip("ArrivalView", 5f)
            .AddTrack(AnimationTrack.LocalPosition("", (0f, startAt), (5f, O + new Vector3(16.4f, 2f, 2.2f))))
            .AddTrack(AnimationTrack.LocalEulerAngles("", (0f, startLook), (5f, new Vector3(10f, -64f, 0f)))));

        coming.SetActive(false);
        return coming;
    }

    /// <summary>The power button swells and settles, a slow heartbeat that draws the eye.</summary>
    private static void Pulse(SceneObject button)
    {
        var size = button.Transform.LocalScale;
        Play(button, new AnimationClip("Pulse", 1.2f, WrapMode.Loop)
            .AddTrack(AnimationTrack.LocalScale("", (0f, size), (0.6f, size * 1.5f), (1.2f, size))));
    }

    private static void Play(SceneObject target, AnimationClip clip)
    {
        var animation = target.AddComponent<Animation>();
        animation.AddClip(clip);
        animation.DefaultClip = clip;
        animation.PlayAutomatically = true;
    }
}
