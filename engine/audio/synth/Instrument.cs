namespace NetCafe.Engine.Audio.Synth;

/// <summary>How a sequencer part sounds: the tone every note is made from.</summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Volume = 1f)
{
    public Filter Filter { get; init; }

    /// <summary>With a detune, each note is two voices this many cents either side of the pitch.</summary>
    public float DetuneCents { get; init; }

    public float Duty { get; init; } = 0.5f;
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }

    /// <summary>Semitones added to every note.</summary>
    public int Transpose { get; init; }

    /// <summary>Share of a note's length it is held before the release starts.</summary>
    public float Gate { get; init; } = 0.9f;

    /// <summary>Adds one note of <paramref name="seconds"/> to <paramref name="buffer"/>.</summary>
    public void Play(SoundBuffer buffer, int midi, float at, float seconds, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float frequency = Pitch.Frequency(midi + Transpose);
        var tone = new Tone(Wave, frequency, seconds * Gate, Volume * velocity)
        {
            Envelope = Envelope,
            Filter = Filter,
            Duty = Duty,
            VibratoRate = VibratoRate,
            VibratoDepth = VibratoDepth,
        };
        if (DetuneCents == 0f)
        {
            buffer.Add(tone, at);
            return;
        }
        float spread = MathF.Pow(2f, DetuneCents / 1200f);
        float half = tone.Volume * 0.5f;
        buffer.Add(tone with { Frequency = frequency * spread, Volume = half }, at);
        buffer.Add(tone with { Frequency = frequency / spread, Volume = half }, at);
    }
}
