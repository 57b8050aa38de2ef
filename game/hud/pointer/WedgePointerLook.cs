using System.Globalization;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>
/// The pointer drawn as a wedge with the distance in metres: pointing down over the target when it is
/// in frame, or at the left or right edge, turned the way to turn, when it is not.
/// </summary>
public sealed class WedgePointerLook : PointerLook
{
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

    /// <summary>The distance's place under a side wedge and over the down wedge, in reference pixels.</summary>
    public Vector2 DistanceUnderSide, DistanceOverDown;

    private int shownMetres = -1;

    /// <summary>Which wedge shows now.</summary>
    public WedgePlace Place { get; private set; }

    public override void Show(PointerPlace place, float across, float up, float degrees, float metres)
    {
        var wedge = place switch
        {
            PointerPlace.OverTarget => WedgePlace.OverMarker,
            // Dead behind counts as a turn to the right.
            PointerPlace.Edge => degrees <= 180f ? WedgePlace.RightEdge : WedgePlace.LeftEdge,
            _ => WedgePlace.None,
        };
        ShowWedge(wedge);
        if (wedge == WedgePlace.None) return;
        var at = wedge switch
        {
            WedgePlace.OverMarker => new Vector2((across + 1f) / 2f, Math.Clamp((1f - up) / 2f, EdgeMargin * 2f, 1f - EdgeMargin * 2f)),
            WedgePlace.RightEdge => new Vector2(1f - EdgeMargin, 0.5f),
            _ => new Vector2(EdgeMargin, 0.5f),
        };
        if (Holder.AnchorMin != at)
        {
            Holder.AnchorMin = at;
            Holder.AnchorMax = at;
        }
        var whole = Math.Clamp((int)MathF.Round(metres), 0, MostMetres);
        if (whole == shownMetres) return;
        shownMetres = whole;
        Distance.Text = MetreTexts[whole];
    }

    private void ShowWedge(WedgePlace place)
    {
        if (place == Place && (place != WedgePlace.None || !Holder.GameObject.ActiveSelf)) return;
        Place = place;
        var shown = place != WedgePlace.None;
        if (Holder.GameObject.ActiveSelf != shown) Holder.GameObject.SetActive(shown);
        if (!shown) return;
        Down.SetActive(place == WedgePlace.OverMarker);
        Left.SetActive(place == WedgePlace.LeftEdge);
        Right.SetActive(place == WedgePlace.RightEdge);
        DistanceBox.AnchoredPosition = place == WedgePlace.OverMarker ? DistanceOverDown : DistanceUnderSide;
    }

    private static string[] BuildMetreTexts()
    {
        var texts = new string[MostMetres + 1];
        for (var i = 0; i <= MostMetres; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " 米";
        return texts;
    }
}
