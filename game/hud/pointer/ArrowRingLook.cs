using System.Numerics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud.Pointer;

/// <summary>
/// The pointer drawn as an arrow on a ring near the screen's edge, turned the way to turn; over a
/// target in frame it hangs above the spot, pointing down. The ring is flattened so the arrow stays
/// in the middle band of the screen, clear of the panels along the top and the bars along the bottom.
/// Sits on a full-screen rectangle, whose size sets the ring.
/// </summary>
public sealed class ArrowRingLook : PointerLook
{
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

    /// <summary>How far over the target the arrow hangs when it marks it, reference units.</summary>
    public float MarkAbove = 150f;

    private RectTransform? rect;
    private RectTransform? area;

    protected override void Start()
    {
        rect = Arrow.GetComponent<RectTransform>();
        area = GetComponent<RectTransform>();
    }

    public override void Show(PointerPlace place, float across, float up, float degrees, float metres)
    {
        var on = place != PointerPlace.None;
        if (Arrow.GameObject.ActiveSelf != on) Arrow.GameObject.SetActive(on);
        if (!on) return;
        Turn(degrees);
        rect ??= Arrow.GetComponent<RectTransform>();
        area ??= GetComponent<RectTransform>();
        if (rect is null) return;
        var size = area?.GetLocalRect() is { } local ? new Vector2(local.Width, local.Height) : new Vector2(1920f, 1080f);
        var (ringAcross, ringDown) = (MathF.Max(MathF.Min(size.X / 2f - SideInset, size.Y / 2f * MostWidthShare), 1f), MathF.Max(size.Y / 2f * HeightShare, 1f));
        if (place == PointerPlace.Edge)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            // Anchored at the centre; the interface's y grows downwards.
            rect.AnchoredPosition = new Vector2(ringAcross * sin, -ringDown * cos);
            return;
        }
        var x = across * size.X / 2f;
        var y = -up * size.Y / 2f - MarkAbove;
        // Kept within the ring, where the arrow is clear of the other panels.
        var outside = MathF.Sqrt(x * x / (ringAcross * ringAcross) + y * y / (ringDown * ringDown));
        if (outside > 1f)
        {
            x /= outside;
            y /= outside;
        }
        rect.AnchoredPosition = new Vector2(x, y);
    }

    private void Turn(float degrees)
    {
        if (Sprites.Length == 0) return;
        var turn = (int)MathF.Round(degrees / (360f / Sprites.Length)) % Sprites.Length;
        if (Arrow.Sprite != Sprites[turn]) Arrow.Sprite = Sprites[turn];
    }
}
