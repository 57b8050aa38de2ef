using System.Globalization;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// While a chair is carried, points the way to the nearest shown marker: a wedge over the marker
/// with its distance when it is in view, or a wedge at the left or right edge, turned the way to
/// turn, when it is not. The desks hide a marker on the floor from most of the hall; this is how a
/// player who has just picked a chair up finds where it goes. Put away once the use prompt offers to
/// set the chair down: the player is there.
/// </summary>
public sealed class ChairMarkerPointer : Component
{
    /// <summary>How far over the marker's tile the wedge points, in metres: about a seated head's height.</summary>
    public const float AboveMarker = 1.2f;

    /// <summary>The share of the screen kept clear at each edge, so the wedge and its distance never leave it.</summary>
    public const float EdgeMargin = 0.07f;

    private const int MostMetres = 99;
    private static readonly string[] MetreTexts = BuildMetreTexts();

    /// <summary>The rectangle moved about the screen; its children are the wedges and the distance.</summary>
    public RectTransform Holder = null!;

    public SceneObject Down = null!, Left = null!, Right = null!;
    public Label Distance = null!;

    /// <summary>The backing of the distance, moved with it.</summary>
    public RectTransform DistanceBox = null!;

    /// <summary>The use prompt: once it offers to set the chair down, the player is there and the pointer goes.</summary>
    public UsePrompt? Prompt;

    /// <summary>The distance's place under a side wedge and over the down wedge, in reference pixels.</summary>
    public Vector2 DistanceUnderSide, DistanceOverDown;

    private int shownMetres = -1;

    /// <summary>Where the pointer shows now, for tests: none, over the marker, or at an edge.</summary>
    public PointerPlace Place { get; private set; }

    public enum PointerPlace { None, OverMarker, LeftEdge, RightEdge }

    protected override void LateUpdate()
    {
        var play = GamePlay.Instance;
        var player = play is { IsDestroyed: false } ? play.PlayerController : null;
        var eye = RenderRegistry.Current?.MainCamera;
        if (play is null || player is not { IsActiveAndEnabled: true, IsDead: false } || eye is null || play.LevelOver
            || Nearest(play, player.Transform.Position) is not { } marker || Prompt is { InReach: true })
        {
            Show(PointerPlace.None);
            return;
        }
        var target = marker.Transform.Position + new Vector3(0f, AboveMarker, 0f);
        var aspect = UiScreen.Width / (float)UiScreen.Height;
        var view = eye.WorldToViewport(target, aspect);
        var x = view.X;
        var y = 1f - view.Y;
        var place = PointerPlace.OverMarker;
        if (view.Z <= 0.05f || x < EdgeMargin || x > 1f - EdgeMargin)
        {
            place = TurnRight(eye, target, aspect) ? PointerPlace.RightEdge : PointerPlace.LeftEdge;
            x = place == PointerPlace.RightEdge ? 1f - EdgeMargin : EdgeMargin;
            y = 0.5f;
        }
        else y = Math.Clamp(y, EdgeMargin * 2f, 1f - EdgeMargin * 2f);
        Show(place);
        var at = new Vector2(x, y);
        if (Holder.AnchorMin != at)
        {
            Holder.AnchorMin = at;
            Holder.AnchorMax = at;
        }
        var flat = target - player.Transform.Position;
        var metres = Math.Clamp((int)MathF.Round(new Vector2(flat.X, flat.Z).Length()), 0, MostMetres);
        if (metres != shownMetres)
        {
            shownMetres = metres;
            Distance.Text = MetreTexts[metres];
        }
    }

    /// <summary>The shown marker nearest <paramref name="feet"/>; only the carried chair's marker shows.</summary>
    private static SceneObject? Nearest(GamePlay play, Vector3 feet)
    {
        SceneObject? best = null;
        var bestSquared = float.MaxValue;
        Consider(play.Level4Waypoint1, feet, ref best, ref bestSquared);
        Consider(play.Level4Waypoint2, feet, ref best, ref bestSquared);
        Consider(play.Level4Waypoint3, feet, ref best, ref bestSquared);
        Consider(play.Level4Waypoint4, feet, ref best, ref bestSquared);
        return best;
    }

    private static void Consider(SceneObject? marker, Vector3 feet, ref SceneObject? best, ref float bestSquared)
    {
        if (marker is not { ActiveInHierarchy: true, IsDestroyed: false }) return;
        var squared = Vector3.DistanceSquared(marker.Transform.Position, feet);
        if (squared >= bestSquared) return;
        best = marker;
        bestSquared = squared;
    }

    /// <summary>Whether the shorter turn towards <paramref name="target"/> is to the right of the screen.</summary>
    private static bool TurnRight(Camera eye, Vector3 target, float aspect)
    {
        var view = eye.Transform;
        var side = Vector3.Dot(target - view.Position, view.Right);
        // Which way the camera's own right falls on the screen, read off a point just ahead of it.
        var rightOnScreen = eye.WorldToViewport(view.Position + view.Forward + view.Right * 0.1f, aspect).X > 0.5f;
        return side >= 0f == rightOnScreen;
    }

    private void Show(PointerPlace place)
    {
        if (place == Place && (place != PointerPlace.None || !Holder.GameObject.ActiveSelf)) return;
        Place = place;
        var shown = place != PointerPlace.None;
        if (Holder.GameObject.ActiveSelf != shown) Holder.GameObject.SetActive(shown);
        if (!shown) return;
        Down.SetActive(place == PointerPlace.OverMarker);
        Left.SetActive(place == PointerPlace.LeftEdge);
        Right.SetActive(place == PointerPlace.RightEdge);
        DistanceBox.AnchoredPosition = place == PointerPlace.OverMarker ? DistanceOverDown : DistanceUnderSide;
    }

    private static string[] BuildMetreTexts()
    {
        var texts = new string[MostMetres + 1];
        for (var i = 0; i <= MostMetres; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " 米";
        return texts;
    }
}
