using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;

namespace NetCafe.Game.Hud;

/// <summary>
/// While the runaway is off the screen or behind the player, an arrow on a ring near the screen's
/// edge points the way to turn: left or right when he is to the side, down at the bottom when he is
/// behind. When he is within the screen's frame but something stands between him and the player
/// (a wall, the door's jamb), the arrow hangs over the spot where he is, pointing down at him. It
/// hides while he is in plain view (his own arrow floats over him then) and once he is down.
/// The ring is flattened so the arrow stays in the middle band of the screen, clear of the panels
/// along the top and the bars along the bottom.
/// </summary>
public sealed class RunawayPointer : Component
{
    /// <summary>How high on him the pointer aims (his chest).</summary>
    public const float ChestHeight = 1.1f;

    /// <summary>The arrow; its picture is swapped for the one pointing the right way.</summary>
    public Image Arrow = null!;

    /// <summary>The arrow in <c>Sprites.Length</c> turns, the first pointing up, then clockwise.</summary>
    public Sprite[] Sprites = [];

    /// <summary>Reference units kept between the arrow's centre and the side edges.</summary>
    public float SideInset = 110f;

    /// <summary>The ring's half height as a share of the screen's half height.</summary>
    public float HeightShare = 0.56f;

    /// <summary>
    /// The ring's half width at most, as a share of the screen's half height: on a wide screen a
    /// ring reaching the side edges would run into the pads in the lower corners.
    /// </summary>
    public float MostWidthShare = 1.6f;

    /// <summary>How far inside the screen's edges (a share of each half) his chest must be to count as seen.</summary>
    public float SeenInset = 0.08f;

    /// <summary>Seconds he must stay hidden behind something before the arrow marks him (no flicker past a post).</summary>
    public float HiddenFor = 0.25f;

    /// <summary>How far over his chest the arrow hangs when it marks him behind something, reference units.</summary>
    public float MarkAbove = 150f;

    private Transform? cameraOf;
    private float hiddenSince = float.NaN;
    private Camera? camera;
    private RectTransform? rect;
    private RectTransform? area;

    /// <summary>True while the arrow shows.</summary>
    public bool Showing { get; private set; }

    /// <summary>The way the arrow points, degrees clockwise from straight up (180: behind the player).</summary>
    public float Degrees { get; private set; }

    protected override void Start()
    {
        rect = Arrow.GetComponent<RectTransform>();
        // The pointer's own rectangle covers the HUD: its size sets the ring.
        area = GetComponent<RectTransform>();
    }

    protected override void LateUpdate()
    {
        var play = GamePlay.Instance;
        var runner = play?.Runaway_Level8;
        var view = play?.PlayerController?.View;
        if (runner is null || runner.Down || !runner.GameObject.ActiveInHierarchy || view is null || !view.GameObject.ActiveInHierarchy)
        {
            Show(false);
            return;
        }
        if (view != cameraOf)
        {
            cameraOf = view;
            camera = view.GameObject.GetComponent<Camera>();
        }
        var to = runner.Transform.Position + new Vector3(0f, ChestHeight, 0f) - view.Position;
        var ahead = Vector3.Dot(to, view.Forward);
        var across = Vector3.Dot(to, view.Right);
        var up = Vector3.Dot(to, view.Up);
        var aspect = UiScreen.Height > 0 ? (float)UiScreen.Width / UiScreen.Height : 16f / 9f;
        var tanHalf = MathF.Tan((camera?.FieldOfView ?? 60f) * MathF.PI / 360f);
        float x, y;
        if (ahead > 0.05f)
        {
            // Where he lands on the screen, -1 to 1 across each way.
            var nx = across / (ahead * tanHalf * aspect);
            var ny = up / (ahead * tanHalf);
            if (OnScreen(nx, ny) || FeetOrHeadOnScreen(view, runner.Transform, aspect, tanHalf))
            {
                if (InSight(view.Position, runner.Transform) || !HiddenLongEnough())
                {
                    Show(false);
                    return;
                }
                Mark(nx, ny);
                Show(true);
                return;
            }
            x = nx * aspect;
            y = ny;
        }
        else
        {
            // Beside or behind: to the side he is on, swinging down to the bottom as he falls behind.
            x = across;
            y = MathF.Min(ahead, 0f);
            if (MathF.Abs(x) < 1e-4f && MathF.Abs(y) < 1e-4f) y = -1f;
        }
        hiddenSince = float.NaN;
        Point(MathF.Atan2(x, y) * 180f / MathF.PI);
        Show(true);
    }

    private bool OnScreen(float nx, float ny)
    {
        var seen = 1f - SeenInset;
        return MathF.Abs(nx) < seen && MathF.Abs(ny) < seen;
    }

    /// <summary>Close up his chest may be under or over the frame while the rest of him fills it.</summary>
    private bool FeetOrHeadOnScreen(Transform view, Transform runner, float aspect, float tanHalf) =>
        PartOnScreen(view, runner, KneeHeight, aspect, tanHalf) || PartOnScreen(view, runner, HeadHeight, aspect, tanHalf);

    private bool PartOnScreen(Transform view, Transform runner, float height, float aspect, float tanHalf)
    {
        var to = runner.Position + new Vector3(0f, height, 0f) - view.Position;
        var ahead = Vector3.Dot(to, view.Forward);
        return ahead > 0.05f && OnScreen(Vector3.Dot(to, view.Right) / (ahead * tanHalf * aspect), Vector3.Dot(to, view.Up) / (ahead * tanHalf));
    }

    /// <summary>True when a straight line from the eye reaches his chest or his head with nothing in between.</summary>
    private bool InSight(Vector3 eye, Transform runner)
    {
        var seen = Reaches(eye, runner, ChestHeight) || Reaches(eye, runner, HeadHeight);
        if (seen) hiddenSince = float.NaN;
        else if (float.IsNaN(hiddenSince)) hiddenSince = GameClock.Time;
        return seen;
    }

    private bool HiddenLongEnough() => !float.IsNaN(hiddenSince) && GameClock.Time - hiddenSince >= HiddenFor;

    private const float HeadHeight = 1.7f;
    private const float KneeHeight = 0.3f;

    /// <summary>Everything but the player and the item in his hands.</summary>
    private static readonly int SightMask = ~((1 << FirstPersonRig.PlayerLayer) | (1 << FirstPersonRig.HeldItemLayer));

    private static bool Reaches(Vector3 eye, Transform runner, float height)
    {
        var to = runner.Position + new Vector3(0f, height, 0f) - eye;
        var distance = to.Length();
        if (distance < 1e-3f) return true;
        if (!Engine.Physics.Physics.Raycast(eye, to / distance, distance, SightMask, out var hit)) return true;
        return hit.Distance >= distance - 0.4f || hit.SceneObject.Transform == runner || hit.SceneObject.Transform.IsChildOf(runner);
    }

    /// <summary>Hangs the arrow over his place on the screen (-1 to 1 each way), pointing down at him.</summary>
    private void Mark(float nx, float ny)
    {
        Degrees = 180f;
        if (Sprites.Length > 0)
        {
            var down = Sprites[Sprites.Length / 2];
            if (Arrow.Sprite != down) Arrow.Sprite = down;
        }
        if (rect is null) return;
        var size = AreaSize();
        var x = nx * size.X / 2f;
        var y = -ny * size.Y / 2f - MarkAbove;
        // Kept within the ring, where the arrow is clear of the other panels.
        var (across, downwards) = Ring(size);
        var outside = MathF.Sqrt(x * x / (across * across) + y * y / (downwards * downwards));
        if (outside > 1f)
        {
            x /= outside;
            y /= outside;
        }
        rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>The ring's half width and half height, reference units.</summary>
    private (float Across, float Down) Ring(Vector2 size) =>
        (MathF.Max(MathF.Min(size.X / 2f - SideInset, size.Y / 2f * MostWidthShare), 1f), MathF.Max(size.Y / 2f * HeightShare, 1f));

    private Vector2 AreaSize() => area?.GetLocalRect() is { } local ? new Vector2(local.Width, local.Height) : new Vector2(1920f, 1080f);

    private void Point(float degrees)
    {
        Degrees = degrees < 0f ? degrees + 360f : degrees;
        if (Sprites.Length > 0)
        {
            var turn = (int)MathF.Round(Degrees / (360f / Sprites.Length)) % Sprites.Length;
            if (Arrow.Sprite != Sprites[turn]) Arrow.Sprite = Sprites[turn];
        }
        if (rect is null) return;
        var size = AreaSize();
        var (sin, cos) = MathF.SinCos(Degrees * MathF.PI / 180f);
        var (across, down) = Ring(size);
        // Anchored at the centre; the interface's y grows downwards.
        rect.AnchoredPosition = new Vector2(across * sin, -down * cos);
    }

    private void Show(bool on)
    {
        if (Showing == on && Arrow.GameObject.ActiveSelf == on) return;
        Showing = on;
        Arrow.GameObject.SetActive(on);
    }
}
