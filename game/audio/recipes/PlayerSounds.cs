/*
 * Synthesises short effects for steps, blows, a swing, a death, race signals and a horn. AddTo
 * registers one recipe per sound name, and each recipe fills a buffer of its own, so they share no
 * state. Most layer a few tones and filtered noises at chosen start times, while the finish
 * fanfare is written as notes for a sequencer. ToClip ends each recipe, with a level in decibels
 * where the default is not wanted.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Game.Audio.Recipes;

/// <summary>The player's feet and fists, and the road race.</summary>
internal static class PlayerSounds
{
    public static void AddTo(SoundLibrary recipes)
    {
        recipes.Add(SoundNames.Footstep, Footstep);
        recipes.Add(SoundNames.Hit, Hit);
        recipes.Add(SoundNames.BatSwing, BatSwing);
        recipes.Add(SoundNames.Death, Death);
        recipes.Add(SoundNames.Checkpoint, Checkpoint);
        recipes.Add(SoundNames.FinishLine, FinishLine);
        recipes.Add(SoundNames.CarHorn, CarHorn);
    }

    private static AudioClip Footstep()
    {
        var b = new SoundBuffer(0.16f);
        // A falling sine gives the weight of the step; the noises add the scuff, the brighter one
        // 10 ms late so that it trails the impact.
        b.Add(Tone.Sine(95f, 0.08f, 0.7f) with { EndFrequency = 60f, Envelope = Envelope.Hit(0.08f, 0.003f) });
        b.Add(Tone.Noise(0.05f, 0.5f) with { Filter = Filter.LowPass(600f), Envelope = Envelope.Hit(0.05f, 0.002f) });
        b.Add(Tone.Noise(0.04f, 0.15f) with { Filter = Filter.BandPass(3000f, 1f), Envelope = Envelope.Hit(0.04f, 0.005f) }, 0.01f);
        return b.ToClip(SoundNames.Footstep, -9f);
    }

    private static AudioClip Hit()
    {
        var b = new SoundBuffer(0.3f);
        b.Add(Tone.Sine(170f, 0.16f) with { EndFrequency = 55f, Envelope = Envelope.Hit(0.16f, 0.001f) });
        b.Add(Tone.Noise(0.04f, 0.8f) with { Filter = Filter.LowPass(2200f), Envelope = Envelope.Hit(0.04f, 0.0005f) });
        // A click of 12 ms above 3 kHz sharpens the very start, which the falling sine and the
        // duller noise leave soft.
        b.Add(Tone.Noise(0.012f, 0.5f) with { Filter = Filter.HighPass(3000f), Envelope = Envelope.Hit(0.012f, 0.0005f) });
        return b.ToClip(SoundNames.Hit);
    }

    private static AudioClip BatSwing()
    {
        var b = new SoundBuffer(0.4f);
        // Attack and decay, 0.16 + 0.14, add up to the tone's 0.3 s and the sustain is zero, so
        // the swell is silent again just as the tone ends. Changing the length means changing
        // both.
        b.Add(Tone.Noise(0.3f) with
        {
            Envelope = new Envelope(0.16f, 0.14f, 0f, 0.03f),
            Filter = Filter.BandPass(450f, 2f).SweepTo(1800f),
        });
        // A higher, quieter band sweeps up alongside the first; starting at 0.02 s and lasting
        // 0.25 s, it ends at 0.27 s, before the main one.
        b.Add(Tone.Noise(0.25f, 0.4f) with
        {
            Envelope = new Envelope(0.15f, 0.1f, 0f, 0.03f),
            Filter = Filter.BandPass(1200f, 3f).SweepTo(3500f),
        }, 0.02f);
        return b.ToClip(SoundNames.BatSwing, -5f);
    }

    private static AudioClip Death()
    {
        var b = new SoundBuffer(1.3f);
        b.Add(Tone.Sine(140f, 0.25f) with { EndFrequency = 45f, Envelope = Envelope.Hit(0.25f, 0.001f) });
        b.Add(Tone.Noise(0.06f, 0.7f) with { Filter = Filter.LowPass(1800f), Envelope = Envelope.Hit(0.06f, 0.0005f) });
        // The wail falls two octaves, 330 to 82 Hz, while its filter closes from 2200 to 500 Hz,
        // so it darkens as it drops.
        b.Add(Tone.Saw(330f, 0.8f, 0.35f) with
        {
            EndFrequency = 82f,
            Envelope = new Envelope(0.02f, 0.6f, 0.3f, 0.25f),
            Filter = Filter.LowPass(2200f).SweepTo(500f),
            VibratoRate = 7f,
            VibratoDepth = 0.6f,
        }, 0.05f);
        return b.ToClip(SoundNames.Death);
    }

    private static AudioClip Checkpoint()
    {
        var b = new SoundBuffer(0.8f);
        // A template: each copy made using "with" keeps what it does not override, so the E5 layer
        // has this length and envelope, and the A6 one this volume.
        var chime = Tone.Sine(Pitch.Frequency("E6"), 0.18f, 0.6f) with { Envelope = Envelope.Hit(0.3f) };
        b.Add(chime);
        b.Add(chime with { Frequency = Pitch.Frequency("E5"), Volume = 0.2f });
        b.Add(chime with { Frequency = Pitch.Frequency("A6"), Duration = 0.4f, Envelope = Envelope.Hit(0.5f) }, 0.1f);
        b.Add(Tone.Triangle(Pitch.Frequency("A5"), 0.4f, 0.25f) with { Envelope = Envelope.Hit(0.5f) }, 0.1f);
        // Echo works on what is already in the buffer, so it has to follow the last Add.
        b.Echo(0.13f, 0.3f, 2);
        return b.ToClip(SoundNames.Checkpoint, -4f);
    }

    private static AudioClip FinishLine()
    {
        var b = new SoundBuffer(2.4f);
        // At 160 beats a minute a beat is 0.375 s. The 6-beat melody takes 2.25 s, leaving 0.15 s
        // of the buffer, the release time of both instruments.
        var seq = new Sequencer(b, 160f);
        var brass = new Instrument(Waveform.Saw, new Envelope(0.02f, 0.2f, 0.7f, 0.15f), 0.25f)
        {
            Filter = Filter.LowPass(3200f),
            DetuneCents = 7f,
            VibratoRate = 5f,
            VibratoDepth = 0.1f,
        };
        var bass = new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.2f, 0.6f, 0.15f), 0.5f);
        seq.Play(brass, "G4:0.5 C5 E5 G5:1 E5:0.5 G5:3");
        // The rest brings the harmony in at beat 2.5, together with the melody's second E5 and the
        // "o" drum hit.
        seq.Play(brass, "r:2.5 C5+E5:3", 0f, 1, 0.7f);
        seq.Play(bass, "C3:0.5 C3 C3 C3:1 G2:0.5 C3:3");
        // Each character is a quarter of a beat: the three "s" hits double the pickup notes at 0,
        // 0.5 and 1, and the "k" hits land on the two long G5 notes at 1.5 and 3.
        seq.Drums("s.s.s.k.....k...", 0.6f);
        seq.Drums("o", 0.6f, 2.5f);
        return b.ToClip(SoundNames.FinishLine);
    }

    private static AudioClip CarHorn()
    {
        var b = new SoundBuffer(0.7f);
        var horn = new Tone(Waveform.Square, 415f, 0.5f, 0.5f)
        {
            Duty = 0.45f,
            Envelope = new Envelope(0.015f, 0.1f, 0.85f, 0.06f),
            Filter = Filter.LowPass(2200f, 1.2f),
        };
        b.Add(horn);
        // 523 / 415 is about 1.26, a major third. Copying the tone keeps both notes on one
        // envelope, so they start and stop as a single horn.
        b.Add(horn with { Frequency = 523f, Duty = 0.4f });
        return b.ToClip(SoundNames.CarHorn, -4f);
    }
}
