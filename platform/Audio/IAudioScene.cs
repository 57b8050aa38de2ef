namespace NetCafe.Platform.Audio;

/// <summary>
/// The game's answer to "what is audible now, and how loud". The output mixes exactly these
/// voices; whatever is not listed is silent.
/// </summary>
public interface IAudioScene
{
    /// <summary>Adds this frame's audible voices to <paramref name="voices"/> (it arrives empty).</summary>
    void CollectVoices(List<AudioVoice> voices);
}
