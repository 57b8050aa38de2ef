namespace NetCafe.Platform.Audio;

/// <summary>Where voices are started, stopped and turned up or down (the sound device, or a test's record).</summary>
public interface IVoiceSink
{
    void Start(AudioVoice voice);
    void Stop(object source);
    void SetVolume(object source, float volume);

    /// <summary>Called once a frame for each voice still playing (streams are fed here).</summary>
    void Keep(object source);
}
