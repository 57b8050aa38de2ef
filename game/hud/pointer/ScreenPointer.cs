using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>
/// The HUD's pointer to what a level wants found: it projects its <see cref="Source"/>'s targets onto
/// the screen and tells its <see cref="Look"/> where to stand. A target out of frame gets the edge,
/// turned the shorter way round (straight down when it is behind); one in frame gets a mark over it
/// or, by the source's rule, no pointer while it is in plain view. With several targets, any one in
/// plain view puts the pointer away, and otherwise it points at the nearest.
/// </summary>
public sealed class ScreenPointer : Component
{
    /// <summary>What to point at; nothing to point at hides the pointer.</summary>
    public PointerSource? Source;

    public PointerLook Look = null!;

    /// <summary>Seconds a target must stay hidden behind something before it is marked (no flicker past a post).</summary>
    public float HiddenFor = 0.25f;

    /// <summary>Everything but the player and the item in his hands.</summary>
    private static readonly int SightMask = ~((1 << FirstPersonRig.PlayerLayer) | (1 << FirstPersonRig.HeldItemLayer));

    private readonly Vector3[] targets = new Vector3[PointerSource.MostTargets];
    private Transform? cameraOf;
    private Camera? camera;
    private float hiddenSince = float.NaN;
    private bool everShown = true;

    /// <summary>Where the pointer shows now.</summary>
    public PointerPlace Place { get; private set; }

    /// <summary>True while the pointer shows.</summary>
    public bool Showing => Place != PointerPlace.None;

    /// <summary>The way it points, degrees clockwise from straight up (180: behind the player, or down at a marked target).</summary>
    public float Degrees { get; private set; }

    protected override void LateUpdate()
    {
        var play = GamePlay.Instance;
        var player = play is { IsDestroyed: false } ? play.PlayerController : null;
        var view = player?.View;
        var count = 0;
        if (Source is not null && play is { LevelOver: false } && player is { IsActiveAndEnabled: true, IsDead: false }
            && view is not null && view.GameObject.ActiveInHierarchy && CameraOf(view) is not null)
            count = Math.Min(Source.Gather(targets), targets.Length);
        if (count == 0)
        {
            Hide();
            return;
        }
        var source = Source!;
        var eye = camera!;
        var aspect = UiScreen.Height > 0 ? (float)UiScreen.Width / UiScreen.Height : 16f / 9f;
        var feet = player!.Transform.Position;
        var nearest = -1;
        var nearestSquared = float.MaxValue;
        var nearestInFrame = false;
        for (var i = 0; i < count; i++)
        {
            var inFrame = InFrame(eye, view!, source, targets[i], aspect);
            if (inFrame && source.InFrame == InFrameRule.HideWhileSeen && InSight(view!.Position, source, i))
            {
                hiddenSince = float.NaN;
                Hide();
                return;
            }
            var flat = targets[i] - feet;
            var squared = flat.X * flat.X + flat.Z * flat.Z;
            if (squared >= nearestSquared) continue;
            nearest = i;
            nearestSquared = squared;
            nearestInFrame = inFrame;
        }
        var target = targets[nearest];
        var metres = MathF.Sqrt(nearestSquared);
        if (nearestInFrame)
        {
            if (source.InFrame == InFrameRule.HideWhileSeen)
            {
                if (float.IsNaN(hiddenSince)) hiddenSince = GameClock.Time;
                if (GameClock.Time - hiddenSince < HiddenFor)
                {
                    Hide();
                    return;
                }
            }
            var seen = eye.WorldToViewport(target, aspect);
            Degrees = 180f;
            Tell(PointerPlace.OverTarget, seen.X * 2f - 1f, seen.Y * 2f - 1f, metres);
            return;
        }
        hiddenSince = float.NaN;
        var to = target - view!.Position;
        var ahead = Vector3.Dot(to, view.Forward);
        float x, y;
        if (ahead > 0.05f)
        {
            var seen = eye.WorldToViewport(target, aspect);
            x = (seen.X * 2f - 1f) * aspect;
            y = seen.Y * 2f - 1f;
        }
        else
        {
            // Beside or behind: to the side it is on, swinging down to the bottom as it falls behind.
            x = Vector3.Dot(to, view.Right);
            y = MathF.Min(ahead, 0f);
            if (MathF.Abs(x) < 1e-4f && MathF.Abs(y) < 1e-4f) y = -1f;
        }
        var degrees = MathF.Atan2(x, y) * 180f / MathF.PI;
        Degrees = degrees < 0f ? degrees + 360f : degrees;
        Tell(PointerPlace.Edge, 0f, 0f, metres);
    }

    private Camera? CameraOf(Transform view)
    {
        if (view == cameraOf) return camera;
        cameraOf = view;
        return camera = view.GameObject.GetComponent<Camera>();
    }

    private static bool InFrame(Camera eye, Transform view, PointerSource source, Vector3 target, float aspect) =>
        PartInFrame(eye, view, source, target, aspect)
        || (source.Below != 0f && PartInFrame(eye, view, source, target - new Vector3(0f, source.Below, 0f), aspect))
        || (source.Above != 0f && PartInFrame(eye, view, source, target + new Vector3(0f, source.Above, 0f), aspect));

    private static bool PartInFrame(Camera eye, Transform view, PointerSource source, Vector3 point, float aspect)
    {
        if (Vector3.Dot(point - view.Position, view.Forward) <= 0.05f) return false;
        var seen = eye.WorldToViewport(point, aspect);
        return MathF.Abs(seen.X * 2f - 1f) < source.SeenAcross && MathF.Abs(seen.Y * 2f - 1f) < source.SeenUpDown;
    }

    /// <summary>True when a straight line from the eye reaches the target, or the spot over it, with nothing in between.</summary>
    private bool InSight(Vector3 eye, PointerSource source, int index) =>
        Reaches(eye, source, index, targets[index]) || (source.Above != 0f && Reaches(eye, source, index, targets[index] + new Vector3(0f, source.Above, 0f)));

    private static bool Reaches(Vector3 eye, PointerSource source, int index, Vector3 point)
    {
        var to = point - eye;
        var distance = to.Length();
        if (distance < 1e-3f) return true;
        if (!Engine.Physics.Physics.Raycast(eye, to / distance, distance, SightMask, out var hit)) return true;
        return hit.Distance >= distance - 0.4f || source.IsPartOf(index, hit.SceneObject.Transform);
    }

    private void Tell(PointerPlace place, float across, float up, float metres)
    {
        Place = place;
        everShown = true;
        Look.Show(place, across, up, Degrees, metres);
    }

    private void Hide()
    {
        if (Place == PointerPlace.None && !everShown) return;
        Place = PointerPlace.None;
        everShown = false;
        Look.Show(PointerPlace.None, 0f, 0f, Degrees, 0f);
    }
}
