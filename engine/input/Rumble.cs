using NetCafe.Engine.Core;

namespace NetCafe.Engine.Inputs;

/// <summary>
/// Shakes the gamepad's motors for a moment, when the player allows it (<see cref="Permit"/>, the
/// game's vibration switch) and a pad is there to shake (the desktop backend's <see cref="Motor"/>).
/// </summary>
public static class Rumble
{
    /// <summary>Drives the motors: strength 0 to 1, for so many seconds; false when no pad is present.</summary>
    public static Func<float, float, bool>? Motor { get; set; }

    /// <summary>Whether the player lets the pad vibrate; without it, nothing shakes. Wiring the game sets once with its scenes, so a reset keeps it.</summary>
    public static Func<bool>? Permit { get; set; }

    /// <summary>The last pulse that was let through (strength, seconds), for tests and the log.</summary>
    public static (float Strength, float Seconds)? LastPulse { get; private set; }

    public static void Pulse(float strength, float seconds)
    {
        if (Permit is null || !Permit()) return;
        strength = Math.Clamp(strength, 0f, 1f);
        LastPulse = (strength, seconds);
        Motor?.Invoke(strength, seconds);
    }

    [StaticReset]
    internal static void Reset()
    {
        Motor = null;
        LastPulse = null;
    }
}
