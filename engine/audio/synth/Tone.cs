namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// One voice: a waveform at a frequency (optionally sweeping to another), held for
/// <see cref="Duration"/> seconds and shaped by an envelope (its release follows the hold),
/// through an optional filter. Build variants with <c>with { ... }</c>.
/// </summary>
public readonly record struct Tone
{
    /// <summary>A tone whose envelope is a hit dying away over <paramref name="duration"/>.</summary>
    public Tone(Waveform wave, float frequency, float duration, float volume = 1f)
    {
        Wave = wave;
        Frequency = frequency;
        Duration = duration;
        Volume = volume;
        Envelope = Envelope.Hit(duration);
        Duty = 0.5f;
    }

    public Waveform Wave { get; init; }

    /// <summary>Hertz. For noise, how often a new random value is reached; 0 for white noise.</summary>
    public float Frequency { get; init; }

    /// <summary>Frequency at the end of the sound (exponential glide); 0 holds the pitch.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the note is held before its release.</summary>
    public float Duration { get; init; }

    public float Volume { get; init; }
    public Envelope Envelope { get; init; }
    public Filter Filter { get; init; }

    /// <summary>Share of each square cycle spent high.</summary>
    public float Duty { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato swing in semitones.</summary>
    public float VibratoDepth { get; init; }

    public static Tone Sine(float frequency, float duration, float volume = 1f) => new(Waveform.Sine, frequency, duration, volume);
    public static Tone Square(float frequency, float duration, float volume = 1f) => new(Waveform.Square, frequency, duration, volume);
    public static Tone Saw(float frequency, float duration, float volume = 1f) => new(Waveform.Saw, frequency, duration, volume);
    public static Tone Triangle(float frequency, float duration, float volume = 1f) => new(Waveform.Triangle, frequency, duration, volume);
    public static Tone Noise(float duration, float volume = 1f) => new(Waveform.Noise, 0f, duration, volume);
}
