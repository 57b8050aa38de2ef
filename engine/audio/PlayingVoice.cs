namespace NetCafe.Engine.Audio;

/// <summary>
/// One sound a source is playing, as the mixer should render it now. <see cref="VoiceId"/> is new
/// for every start (each <see cref="AudioSource.Play"/> and each one-shot), so a backend keeps one
/// native sound per id: start it at <see cref="Position"/> when the id appears, pause it while
/// <see cref="IsRunning"/> is false, set its volume to <see cref="Gain"/>, and stop it when the id
/// is no longer listed.
/// </summary>
/// <param name="Source">The source playing it; the clip it started with <see cref="AudioSource.Play"/> is the one voice that is not a one-shot.</param>
/// <param name="Position">Seconds into the clip.</param>
/// <param name="Gain">0..1, already 0 when the voice is not audible.</param>
/// <param name="IsRunning">False while the listener's pause or the source's own pause holds the position.</param>
/// <param name="IsAudible">Running and not muted.</param>
public readonly record struct PlayingVoice(
    long VoiceId,
    int SourceId,
    AudioSource Source,
    AudioClip Clip,
    float Position,
    float Gain,
    float Pitch,
    bool Loop,
    bool IsRunning,
    bool IsAudible);
