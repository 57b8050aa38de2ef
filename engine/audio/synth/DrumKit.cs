/*
 * Turns drum letters into sounds in two independent steps: TryFromSymbol maps a pattern letter to
 * a Drum, and Play layers that drum's tones into a buffer at a given time. Neither keeps state, so
 * hits can be added in any order. A new drum needs an enum member and a case in both switches.
 */
namespace NetCafe.Engine.Audio.Synth;

/// <summary>Drums made of swept sines and filtered noise.</summary>
public static class DrumKit
{
    /// <summary>The letter of a drum in patterns: k s h o c t.</summary>
    public static bool TryFromSymbol(char symbol, out Drum drum)
    {
        switch (symbol)
        {
            case 'k': drum = Drum.Kick; return true;
            case 's': drum = Drum.Snare; return true;
            case 'h': drum = Drum.HiHat; return true;
            case 'o': drum = Drum.OpenHat; return true;
            case 'c': drum = Drum.Clap; return true;
            case 't': drum = Drum.Tom; return true;
            // The out value here is Kick, the enum's zero member, so callers must test the result
            // before using it. Capitals end up here too, since the match is case-sensitive.
            default: drum = default; return false;
        }
    }

    /// <summary>
    /// The volume multiplies every layer, so the balance inside a drum stays the same at any
    /// loudness.
    /// </summary>
    public static void Play(SoundBuffer buffer, Drum drum, float at, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        switch (drum)
        {
            case Drum.Kick:
                buffer.Add(Tone.Sine(130f, 0.3f, volume) with { EndFrequency = 42f, Envelope = Envelope.Hit(0.3f, 0.001f) }, at);
                buffer.Add(Tone.Noise(0.012f, 0.25f * volume) with { Filter = Filter.LowPass(2500f) }, at);
                break;
            case Drum.Snare:
                // The pitched body lasts half as long as the noise, leaving the rattle to ring on
                // alone.
                buffer.Add(Tone.Triangle(200f, 0.09f, 0.55f * volume) with { EndFrequency = 160f }, at);
                buffer.Add(Tone.Noise(0.18f, 0.6f * volume) with { Filter = Filter.HighPass(1800f), Envelope = Envelope.Hit(0.18f, 0.001f) }, at);
                break;
            case Drum.HiHat:
                buffer.Add(Tone.Noise(0.05f, 0.35f * volume) with { Filter = Filter.HighPass(7000f), Envelope = Envelope.Hit(0.05f, 0.001f) }, at);
                break;
            case Drum.OpenHat:
                buffer.Add(Tone.Noise(0.3f, 0.3f * volume) with { Filter = Filter.HighPass(6500f), Envelope = Envelope.Hit(0.3f, 0.001f) }, at);
                break;
            case Drum.Clap:
                // Three bursts at 0, 11 and 22 ms imitate hands that do not meet at once; the
                // longer tail takes the next slot, 3 * 11 = 33 ms. Changing the spacing means
                // moving the tail as well.
                for (int i = 0; i < 3; i++)
                    buffer.Add(Tone.Noise(0.02f, 0.5f * volume) with { Filter = Filter.BandPass(1200f, 1.2f) }, at + i * 0.011f);
                buffer.Add(Tone.Noise(0.15f, 0.5f * volume) with { Filter = Filter.BandPass(1100f, 1f) }, at + 0.033f);
                break;
            case Drum.Tom:
                buffer.Add(Tone.Sine(150f, 0.35f, volume) with { EndFrequency = 90f }, at);
                buffer.Add(Tone.Noise(0.03f, 0.2f * volume) with { Filter = Filter.LowPass(1200f) }, at);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(drum), drum, null);
        }
    }
}
