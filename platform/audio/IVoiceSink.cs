using NetCafe.Engine.Audio;

namespace NetCafe.Platform.Audio;

/// <summary>Where voices are started, stopped and adjusted (the sound device, or a test's record).</summary>
public interface IVoiceSink
{
    /// <summary>Starts a voice at its position, held if it is not running.</summary>
    void Start(in PlayingVoice voice);
    void Stop(long voiceId);
    void SetGain(long voiceId, float gain);
    void SetPitch(long voiceId, float pitch);
    void SetRunning(long voiceId, bool running);

    /// <summary>Called once a frame for each voice still playing (streams are fed here).</summary>
    void Keep(long voiceId);
}
