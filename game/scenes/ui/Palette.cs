using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>The game's interface colours.</summary>
public static class Palette
{
    public static readonly Color NightTop = Color.FromHex("#141a33");
    public static readonly Color NightBottom = Color.FromHex("#3a2350");
    public static readonly Color Neon = Color.FromHex("#ff5fa2");
    public static readonly Color NeonCyan = Color.FromHex("#3fe0ff");
    public static readonly Color Paper = Color.FromHex("#f7f4ee");
    public static readonly Color Ink = Color.FromHex("#2b2b33");
    public static readonly Color InkSoft = Color.FromHex("#6b6b78");
    // Deep enough for white captions to read at 4.5:1.
    public static readonly Color Accent = Color.FromHex("#c2410c");
    public static readonly Color Go = Color.FromHex("#1b7a43");
    public static readonly Color Danger = Color.FromHex("#c0262d");

    /// <summary>The dark plate text sits on over the animated backgrounds.</summary>
    public static readonly Color Plate = Color.FromHex("#15152b").WithAlpha(0.94f);
    private static readonly Color PlateBase = Color.FromHex("#15152b");
    public static readonly Color Quiet = Color.FromHex("#c9c6cf");
    public static readonly Color BarTrack = Color.FromHex("#2a2e4a");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.45f);

    /// <summary>A see-through fill made solid: the colour it shows over the dark plate, fully opaque.</summary>
    public static Color Solid(Color fill) => fill.A >= 0.9f ? fill : Color.Lerp(PlateBase, fill.WithAlpha(1f), fill.A);
}
