using NetCafe.Engine.Audio;

namespace NetCafe.Platform.Audio;

/// <summary>
/// Turns the engine's voices of this frame into starts, stops and changes against what already
/// plays: a voice id starts once, follows its gain, pitch and pause from then on, and stops when
/// the engine no longer lists it.
/// </summary>
public sealed class VoiceReconciler
{
    private readonly Dictionary<long, (float Gain, float Pitch, bool Running)> playing = new();
    private readonly HashSet<long> seen = new();
    private readonly List<long> gone = new();

    public int PlayingCount => playing.Count;

    public void Apply(ReadOnlySpan<PlayingVoice> wanted, IVoiceSink sink)
    {
        seen.Clear();
        for (var i = 0; i < wanted.Length; i++)
        {
            var voice = wanted[i];
            var gain = float.IsFinite(voice.Gain) ? Math.Clamp(voice.Gain, 0f, 1f) : 0f;
            var pitch = float.IsFinite(voice.Pitch) && voice.Pitch > 0f ? voice.Pitch : 1f;
            if (!seen.Add(voice.VoiceId)) continue;
            if (playing.TryGetValue(voice.VoiceId, out var state))
            {
                if (state.Gain != gain) sink.SetGain(voice.VoiceId, gain);
                if (state.Pitch != pitch) sink.SetPitch(voice.VoiceId, pitch);
                if (state.Running != voice.IsRunning) sink.SetRunning(voice.VoiceId, voice.IsRunning);
                sink.Keep(voice.VoiceId);
            }
            else
            {
                sink.Start(voice with { Gain = gain, Pitch = pitch });
            }
            playing[voice.VoiceId] = (gain, pitch, voice.IsRunning);
        }
        foreach (var id in playing.Keys)
            if (!seen.Contains(id)) gone.Add(id);
        foreach (var id in gone)
        {
            sink.Stop(id);
            playing.Remove(id);
        }
        gone.Clear();
    }

    /// <summary>Stops everything (the device closes).</summary>
    public void StopAll(IVoiceSink sink)
    {
        foreach (var id in playing.Keys) sink.Stop(id);
        playing.Clear();
    }
}
