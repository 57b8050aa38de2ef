namespace NetCafe.Engine.Audio;

/// <summary>
/// The rules for whether a voice of a source is heard now and how loud. A voice is heard when
/// its source is enabled on an active object, the voice is playing (started, not ended, not
/// paused by the source), the source is not muted, and the listener is not paused unless the
/// source ignores the pause. Gain = source volume x one-shot scale x listener volume (unless the
/// source ignores it). Muted voices still move on; voices held by a pause do not.
/// </summary>
public static class AudioMix
{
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
        return source.Volume * ClampUnit(volumeScale) * listener;
    }

    internal static float ClampUnit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
