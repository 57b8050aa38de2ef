using System.Numerics;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Where a UI object lies: its rectangle in layout units and the map from layout units to window
/// pixels (pixel = Offset + Scale * unit), which carries the canvas scaling and any transform scale.
/// </summary>
public readonly record struct UiFrame(UiRect Local, Vector2 Offset, Vector2 Scale)
{
    public Vector2 ToScreen(Vector2 point) => Offset + Scale * point;

    public UiRect ScreenRect => UiRect.FromCorners(ToScreen(Local.Position), ToScreen(Local.Position + Local.Size));

    /// <summary>Pixels per layout unit along Y, for font sizes.</summary>
    public float PixelScale => MathF.Abs(Scale.Y);

    /// <summary>The same frame with a new rectangle, scaled by <paramref name="scale"/> about <paramref name="pivot"/>.</summary>
    internal UiFrame Nest(UiRect local, Vector2 pivot, Vector2 scale)
    {
        if (scale == Vector2.One) return this with { Local = local };
        return new UiFrame(local, Offset + Scale * pivot * (Vector2.One - scale), Scale * scale);
    }
}
