namespace NetCafe.Platform.Audio;

/// <summary>
/// Turns the voices wanted this frame into starts, stops and volume changes against what is
/// already playing: a source keeps its sound while it plays the same clip under the same play
/// count, restarts on a new count or clip, and stops when it is no longer listed.
/// </summary>
public sealed class VoiceReconciler
{
    private readonly Dictionary<object, AudioVoice> playing = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> gone = new();

    public int PlayingCount => playing.Count;

    public void Apply(List<AudioVoice> wanted, IVoiceSink sink)
    {
        seen.Clear();
        for (var i = 0; i < wanted.Count; i++)
        {
            var voice = wanted[i];
            var volume = float.IsFinite(voice.Volume) ? Math.Clamp(voice.Volume, 0f, 1f) : 0f;
            voice = voice with { Volume = volume };
            if (!seen.Add(voice.Source)) continue;
            if (playing.TryGetValue(voice.Source, out var current))
            {
                if (ReferenceEquals(current.Clip, voice.Clip) && current.PlayCount == voice.PlayCount && current.Loop == voice.Loop)
                {
                    if (current.Volume != volume) sink.SetVolume(voice.Source, volume);
                    sink.Keep(voice.Source);
                    playing[voice.Source] = voice;
                    continue;
                }
                sink.Stop(voice.Source);
            }
            sink.Start(voice);
            playing[voice.Source] = voice;
        }
        foreach (var source in playing.Keys)
            if (!seen.Contains(source)) gone.Add(source);
        foreach (var source in gone)
        {
            sink.Stop(source);
            playing.Remove(source);
        }
        gone.Clear();
    }

    /// <summary>Stops everything (the device closes, a new scene starts silent).</summary>
    public void StopAll(IVoiceSink sink)
    {
        foreach (var source in playing.Keys) sink.Stop(source);
        playing.Clear();
    }
}
