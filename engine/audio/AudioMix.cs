using NetCafe.Engine.Core;

namespace NetCafe.Engine.Audio;

/// <summary>
/// The rules for whether a voice of a source is heard now and how loud. A voice is heard when
/// its source is enabled on an active object, the voice is playing (started, not ended, not
/// paused by the source), the source is not muted, and the listener is not paused unless the
/// source ignores the pause. Gain = source volume x one-shot scale x listener volume (unless the
/// source ignores it) x the player's master volume x the music or effects volume (music is every
/// clip named "music_..."). Muted voices still move on; voices held by a pause do not.
/// </summary>
public static class AudioMix
{
    private const string MusicPrefix = "music_";

    /// <summary>The player's volumes, 0..1: all sound, music, and every other sound.</summary>
    public static float MasterVolume { get; set; } = 1f;
    public static float MusicVolume { get; set; } = 1f;
    public static float EffectsVolume { get; set; } = 1f;

    /// <summary>Enabled on an object active in the hierarchy, between its enable and disable.</summary>
    public static bool IsLive(AudioSource source) => source.EnableNotified && source.IsActiveAndEnabled;

    public static bool IsHeldByListener(AudioSource source) => AudioListener.Pause && !source.IgnoreListenerPause;

    /// <summary>Whether a voice's position advances with real time.</summary>
    public static bool Advances(AudioSource source, bool voicePlaying) =>
        voicePlaying && IsLive(source) && !IsHeldByListener(source);

    public static bool IsAudible(AudioSource source, bool voicePlaying) =>
        Advances(source, voicePlaying) && !source.Mute;

    /// <summary>The gain to mix a voice at; 0 when it is not audible.</summary>
    public static float Gain(AudioSource source, bool voicePlaying, float volumeScale = 1f)
    {
        if (!IsAudible(source, voicePlaying)) return 0f;
        var listener = source.IgnoreListenerVolume ? 1f : AudioListener.Volume;
        var isMusic = source.Clip?.Name.StartsWith(MusicPrefix, StringComparison.Ordinal) ?? false;
        var channel = ClampUnit(MasterVolume) * ClampUnit(isMusic ? MusicVolume : EffectsVolume);
        return source.Volume * ClampUnit(volumeScale) * listener * channel;
    }

    [StaticReset]
    internal static void Reset() => MasterVolume = MusicVolume = EffectsVolume = 1f;

    internal static float ClampUnit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
