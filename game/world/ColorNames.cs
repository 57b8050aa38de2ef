using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>
/// The colour names doors and keys answer to. Colours match exactly, channel by channel: green and
/// blue only with alpha 0, red and white only with alpha 1.
/// </summary>
public static class ColorNames
{
    public const string Red = "Red";
    public const string Green = "Green";
    public const string Blue = "Blue";
    public const string White = "White";

    /// <summary>The name of a key or door colour (red, green, blue), or null for any other colour.</summary>
    public static string? Primary(Color c)
    {
        if (Is(c, 1f, 0f, 0f, 1f)) return Red;
        if (Is(c, 0f, 1f, 0f, 0f)) return Green;
        if (Is(c, 0f, 0f, 1f, 0f)) return Blue;
        return null;
    }

    public static bool IsWhite(Color c) => Is(c, 1f, 1f, 1f, 1f);

    private static bool Is(Color c, float r, float g, float b, float a) => c.R == r && c.G == g && c.B == b && c.A == a;
}
