namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// Writes note and drum patterns into a buffer at a tempo. Render music into a buffer from
/// <see cref="LoopBuffer"/>: its length is a whole number of beats and notes ringing past the
/// end sound on at the start, so the track loops without a seam.
/// </summary>
public sealed class Sequencer
{
    private const float DrumTailSeconds = 0.5f;

    private readonly SoundBuffer target;

    public Sequencer(SoundBuffer target, float tempo)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        this.target = target;
        Tempo = tempo;
    }

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; }

    public float SecondsPerBeat => 60f / Tempo;

    public float SecondsAt(float beat) => beat * SecondsPerBeat;

    /// <summary>A loop buffer exactly <paramref name="beats"/> long at <paramref name="tempo"/>.</summary>
    public static SoundBuffer LoopBuffer(float tempo, float beats, uint seed = 1, int sampleRate = AudioClip.DefaultSampleRate) =>
        new((int)Math.Round(beats * 60.0 / tempo * sampleRate), true, sampleRate, seed);

    /// <summary>Plays a <see cref="NotePattern"/> from <paramref name="atBeat"/>, <paramref name="times"/> times in a row.</summary>
    public Sequencer Play(Instrument instrument, string pattern, float atBeat = 0f, int times = 1, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        var notes = NotePattern.Parse(pattern);
        float seconds = SecondsAt(notes.Beats);
        foreach (var note in notes.Notes)
            seconds = MathF.Max(seconds, SecondsAt(note.Beat + note.Beats * instrument.Gate) + instrument.Envelope.Release);

        // A fixed filter is linear, so filtering the part once equals filtering every voice.
        bool filterPart = !instrument.Filter.Sweeps;
        var voice = filterPart ? instrument with { Filter = Filter.None } : instrument;
        var once = Scratch(seconds);
        foreach (var note in notes.Notes)
            voice.Play(once, note.Midi, SecondsAt(note.Beat), SecondsAt(note.Beats), velocity);
        if (filterPart)
            once.Apply(instrument.Filter);
        Repeat(once, atBeat, notes.Beats, times);
        return this;
    }

    /// <summary>
    /// Plays a drum line: one character per step of <paramref name="stepBeats"/> (a sixteenth
    /// by default), a drum letter (see <see cref="DrumKit.TryFromSymbol"/>) or '.' for nothing;
    /// spaces and '|' are ignored.
    /// </summary>
    public Sequencer Drums(string pattern, float volume = 1f, float atBeat = 0f, int times = 1, float stepBeats = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var hits = new List<(int Step, Drum Drum)>();
        int steps = 0;
        foreach (char symbol in pattern)
        {
            if (symbol is ' ' or '|')
                continue;
            if (symbol != '.')
            {
                if (!DrumKit.TryFromSymbol(symbol, out var drum))
                    throw new FormatException($"'{symbol}' is not a drum in \"{pattern}\".");
                hits.Add((steps, drum));
            }
            steps++;
        }
        var once = Scratch(SecondsAt(steps * stepBeats) + DrumTailSeconds);
        foreach (var (step, drum) in hits)
            DrumKit.Play(once, drum, SecondsAt(step * stepBeats), volume);
        Repeat(once, atBeat, steps * stepBeats, times);
        return this;
    }

    // One pass of a part is rendered once and copied for each repeat.
    private SoundBuffer Scratch(float seconds) =>
        SoundBuffer.Rent(Math.Max(1, (int)MathF.Ceiling(seconds * target.SampleRate) + 1), false, target.SampleRate, target.NextSeed());

    private void Repeat(SoundBuffer once, float atBeat, float beats, int times)
    {
        for (int t = 0; t < times; t++)
            target.Mix(once, 1f, SecondsAt(atBeat + t * beats));
        once.Return();
    }
}
