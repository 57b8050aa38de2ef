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
    public static readonly Color Accent = Color.FromHex("#ff8a3d");
    public static readonly Color Quiet = Color.FromHex("#c9c6cf");
    public static readonly Color BarTrack = Color.FromHex("#2a2e4a");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.45f);
}
