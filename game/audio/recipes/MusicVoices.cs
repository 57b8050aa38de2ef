/*
 * Builds the instruments the music recipes play with, and the note text for broken chords. Each
 * voice is a small factory that returns a new Instrument on every call, with the volume, and for
 * some voices the cutoff or decay, chosen by the caller. Arpeggio creates no sound: it returns
 * text in the notation a sequencer plays, so its result is passed along with a voice.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Game.Audio.Recipes;

/// <summary>The instruments the music tracks share.</summary>
internal static class MusicVoices
{
    /// <summary>
    /// A saw carries every harmonic, so the low-pass at 1100 Hz does the softening, while the slow
    /// 0.4 s attack hides the start of each chord.
    /// </summary>
    public static Instrument SoftPad(float volume) => new(Waveform.Saw, new Envelope(0.4f, 0.5f, 0.8f, 0.6f), volume)
    {
        Filter = Filter.LowPass(1100f),
        DetuneCents = 9f,
        Gate = 0.95f,
    };

    public static Instrument WarmBass(float volume) => new(Waveform.Triangle, new Envelope(0.006f, 0.4f, 0.6f, 0.08f), volume)
    {
        Gate = 0.85f,
    };

    public static Instrument SynthBass(float volume, float cutoff) => new(Waveform.Saw, new Envelope(0.004f, 0.18f, 0.4f, 0.05f), volume)
    {
        Filter = Filter.LowPass(cutoff, 1.6f),
        Gate = 0.8f,
    };

    /// <summary>
    /// A sine has no overtones to filter, so the envelope alone shapes this voice; a longer decay
    /// lets notes ring on.
    /// </summary>
    public static Instrument Bell(float volume, float decay = 0.7f) => new(Waveform.Sine, Envelope.Hit(decay, 0.003f), volume)
    {
        Gate = 1f,
    };

    public static Instrument Marimba(float volume) => new(Waveform.Triangle, Envelope.Hit(0.16f, 0.002f), volume)
    {
        Gate = 1f,
    };

    public static Instrument Keys(float volume) => new(Waveform.Triangle, new Envelope(0.004f, 0.9f, 0.25f, 0.2f), volume)
    {
        Filter = Filter.LowPass(2400f),
        Gate = 0.9f,
    };

    public static Instrument Flute(float volume) => new(Waveform.Triangle, new Envelope(0.03f, 0.2f, 0.8f, 0.12f), volume)
    {
        VibratoRate = 5f,
        VibratoDepth = 0.15f,
        Gate = 0.92f,
    };

    /// <summary>
    /// A pulse with a duty of 0.25 lacks every fourth harmonic, which gives a thinner tone than an
    /// even square.
    /// </summary>
    public static Instrument Lead(float volume, float cutoff) => new(Waveform.Square, new Envelope(0.005f, 0.2f, 0.6f, 0.08f), volume)
    {
        Duty = 0.25f,
        Filter = Filter.LowPass(cutoff),
        VibratoRate = 5.5f,
        VibratoDepth = 0.1f,
        Gate = 0.85f,
    };

    public static Instrument Stab(float volume) => new(Waveform.Saw, Envelope.Hit(0.22f, 0.003f), volume)
    {
        Filter = Filter.LowPass(2800f),
        DetuneCents = 10f,
        Gate = 1f,
    };

    public static Instrument Strings(float volume) => new(Waveform.Saw, new Envelope(0.25f, 0.3f, 0.85f, 0.4f), volume)
    {
        Filter = Filter.LowPass(1600f),
        DetuneCents = 12f,
        VibratoRate = 4.5f,
        VibratoDepth = 0.06f,
        Gate = 0.97f,
    };

    /// <summary>
    /// Each chord of <paramref name="chords"/> ("C4 E4 G4", ...) broken into <paramref name="steps"/>
    /// notes of <paramref name="stepBeats"/>, walking its notes in <paramref name="order"/>.
    /// </summary>
    public static string Arpeggio(IEnumerable<string> chords, int[] order, int steps, float stepBeats)
    {
        var text = new System.Text.StringBuilder();
        foreach (string chord in chords)
        {
            // Repeated spaces are dropped, but a blank chord leaves no notes and makes the modulo
            // below divide by zero, as does an empty order.
            string[] notes = chord.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < steps; i++)
            {
                // Both indexes wrap: order starts over when steps exceeds its length, and an entry
                // past the chord's end returns to its start, so 3 in a three-note chord picks note
                // 0. Entries must not be negative.
                text.Append(notes[order[i % order.Length] % notes.Length]);
                // Only a chord's first note carries the length; the rest inherit it. "C4 E4 G4"
                // with order 0, 2, 1, four steps and 0.5 beats gives "C4:0.5 G4 E4 C4 ". The
                // invariant format keeps the decimal point where the system's culture would write
                // a comma.
                text.Append(i == 0 ? FormattableString.Invariant($":{stepBeats} ") : " ");
            }
        }
        return text.ToString();
    }
}
