using NetCafe.Engine.Core;
namespace NetCafe.Engine.Audio;

/// <summary>
/// The global listener every source is heard through. While <see cref="Pause"/> is set, sources
/// that do not ignore the pause stand still (their positions hold, they stay playing) and are not
/// heard; <see cref="Volume"/> scales every source that does not ignore the listener volume.
/// Both carry over scene loads.
/// </summary>
public static class AudioListener
{
    private static bool pause;
    private static float volume = 1f;

    public static bool Pause
    {
        get => pause;
        set
        {
            if (pause == value) return;
            // Positions up to now were reached under the old flag.
            AudioSystem.Current?.Sync();
            pause = value;
        }
    }

    /// <summary>0..1; values outside are clamped, NaN is silence.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = AudioMix.ClampUnit(value);
    }

    [StaticReset]
    internal static void Reset()
    {
        pause = false;
        volume = 1f;
    }
}
