using System.Numerics;

namespace NetCafe.Platform.Inputs;

/// <summary>Turns raw gamepad stick and trigger readings into the game's axis values.</summary>
public static class StickShaping
{
    /// <summary>Radial dead zone: readings inside it are zero; the rest is rescaled to start at zero.</summary>
    public const float DeadZone = 0.18f;

    public static Vector2 Shape(Vector2 raw)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return Vector2.Zero;
        var length = raw.Length();
        if (length <= DeadZone) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return raw * (scaled / length);
    }

    /// <summary>
    /// A trigger reads -1 released to 1 pressed (some pads read 0 until first touched):
    /// pressed past halfway counts as held.
    /// </summary>
    public static bool TriggerHeld(float raw) => raw > 0.5f;

    /// <summary>Keyboard direction plus stick, kept within -1..1.</summary>
    public static float Combine(bool positive, bool negative, float stick)
    {
        var digital = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        return Math.Clamp(digital + stick, -1f, 1f);
    }
}
