/*
 * Synthesises the sounds of doors, drawers, switches, handled objects, cleaning and gates. AddTo
 * registers a recipe for each name, and a recipe fills its own buffer and turns it into a clip.
 * Latch, Thud, Creak and Slide are building blocks: they add layers to the caller's buffer at a
 * given time in seconds and return nothing, so a recipe sets the timing between them. Mop instead
 * makes a whole clip, for two strokes that differ in name and sweep.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Game.Audio.Recipes;

/// <summary>Doors, drawers and the things the player handles.</summary>
internal static class WorldSounds
{
    public static void AddTo(SoundLibrary recipes)
    {
        recipes.Add(SoundNames.DoorOpen, DoorOpen);
        recipes.Add(SoundNames.DoorClose, DoorClose);
        recipes.Add(SoundNames.DrawerOpen, DrawerOpen);
        recipes.Add(SoundNames.DrawerClose, DrawerClose);
        recipes.Add(SoundNames.KeyPickUp, KeyPickUp);
        recipes.Add(SoundNames.LightSwitch, LightSwitch);
        recipes.Add(SoundNames.Use, Use);
        recipes.Add(SoundNames.PickUp, PickUp);
        recipes.Add(SoundNames.PutDown, PutDown);
        recipes.Add(SoundNames.MopForward, MopForward);
        recipes.Add(SoundNames.MopBackward, MopBackward);
        recipes.Add(SoundNames.GarbageClean, GarbageClean);
        recipes.Add(SoundNames.GateHit, GateHit);
        recipes.Add(SoundNames.GateMissed, GateMissed);
    }

    private static void Latch(SoundBuffer b, float at, float volume)
    {
        // A 6 ms noise click and a short 1500 Hz ping start together, and both scale with volume,
        // so the balance holds at any loudness.
        b.Add(Tone.Noise(0.006f, volume) with { Filter = Filter.HighPass(2000f), Envelope = Envelope.Hit(0.006f, 0.0005f) }, at);
        b.Add(Tone.Sine(1500f, 0.02f, 0.5f * volume) with { Envelope = Envelope.Hit(0.02f, 0.0005f) }, at);
    }

    private static void Thud(SoundBuffer b, float at, float volume, float pitch = 1f)
    {
        // pitch scales both ends of the fall and the noise cutoff, but not the lengths. At 2 the
        // sine falls from 220 to 110 Hz with the cutoff at 1400 Hz, which sounds like a smaller
        // object.
        b.Add(Tone.Sine(110f * pitch, 0.22f, volume) with { EndFrequency = 55f * pitch, Envelope = Envelope.Hit(0.22f, 0.002f) }, at);
        b.Add(Tone.Noise(0.06f, 0.5f * volume) with { Filter = Filter.LowPass(700f * pitch), Envelope = Envelope.Hit(0.06f, 0.001f) }, at);
    }

    // Wood rubbing on a hinge: slow pulses ringing two resonances.
    private static void Creak(SoundBuffer b, float at, float seconds, float from, float to, float volume)
    {
        // from and to are pulse rates in hertz, not the pitch heard. The narrow duty makes pulses
        // rich in harmonics for the filters to pick from: at 38 Hz the 25th harmonic falls on the
        // 950 Hz band.
        var pulses = new Tone(Waveform.Square, from, seconds, volume)
        {
            EndFrequency = to,
            Duty = 0.15f,
            Envelope = new Envelope(0.08f, 0f, 1f, 0.12f),
            VibratoRate = 4f,
            VibratoDepth = 1.5f,
        };
        // Both layers are copies of one pulse train, so the two resonances are struck in step and
        // glide together.
        b.Add(pulses with { Filter = Filter.BandPass(950f, 7f) }, at);
        b.Add(pulses with { Filter = Filter.BandPass(2300f, 9f), Volume = 0.5f * volume }, at);
    }

    private static AudioClip DoorOpen()
    {
        var b = new SoundBuffer(0.8f);
        Latch(b, 0f, 0.6f);
        Creak(b, 0.05f, 0.5f, 38f, 62f, 1f);
        // Low noise covers the same 0.05 to 0.55 s as the creak, as the air the door moves.
        b.Add(Tone.Noise(0.5f, 0.12f) with { Filter = Filter.LowPass(500f), Envelope = new Envelope(0.15f, 0f, 1f, 0.2f) }, 0.05f);
        return b.ToClip(SoundNames.DoorOpen, -4f);
    }

    private static AudioClip DoorClose()
    {
        var b = new SoundBuffer(0.6f);
        // The rush of air swells for 0.12 s and stops where the thud begins; the latch follows 15
        // ms after the impact. Moving one of these times means moving the others.
        b.Add(Tone.Noise(0.12f, 0.25f) with { Filter = Filter.LowPass(400f), Envelope = new Envelope(0.1f, 0f, 1f, 0.02f) });
        Thud(b, 0.12f, 1f);
        Latch(b, 0.135f, 0.5f);
        return b.ToClip(SoundNames.DoorClose);
    }

    // Runners rolling in their track: band noise with a rattle.
    private static void Slide(SoundBuffer b, float at, float seconds, float volume)
    {
        b.Add(Tone.Noise(seconds, volume) with
        {
            Filter = Filter.BandPass(1400f, 1.5f),
            Envelope = new Envelope(0.04f, 0f, 1f, 0.05f),
        }, at);
        // The rattle shares the hiss's start, length and envelope so that the two are heard as one
        // movement; its Frequency of 90 and lower band set it apart.
        b.Add(Tone.Noise(seconds, 0.6f * volume) with
        {
            Frequency = 90f,
            Filter = Filter.BandPass(300f, 1f),
            Envelope = new Envelope(0.04f, 0f, 1f, 0.05f),
        }, at);
    }

    private static AudioClip DrawerOpen()
    {
        var b = new SoundBuffer(0.5f);
        Slide(b, 0f, 0.32f, 0.5f);
        // The stop comes 0.04 s after the slide ends, light and high; closing uses a louder, lower
        // thud after a shorter slide.
        Thud(b, 0.36f, 0.4f, 2f);
        return b.ToClip(SoundNames.DrawerOpen, -5f);
    }

    private static AudioClip DrawerClose()
    {
        var b = new SoundBuffer(0.42f);
        Slide(b, 0f, 0.2f, 0.5f);
        Thud(b, 0.22f, 0.8f, 1.6f);
        return b.ToClip(SoundNames.DrawerClose, -4f);
    }

    private static AudioClip KeyPickUp()
    {
        var b = new SoundBuffer(0.5f);
        float[] partials = { 2620f, 3710f, 5130f, 6280f };
        float[] times = { 0f, 0.045f, 0.11f, 0.16f };
        for (int hit = 0; hit < times.Length; hit++)
        {
            for (int p = 0; p < partials.Length; p++)
            {
                // Each hit starts one partial further on and 3 percent higher, so the four jingles
                // differ. Hit 1 leads with 3710 * 1.03, about 3821 Hz, and the modulo brings the
                // last partial back to the first.
                float f = partials[(p + hit) % partials.Length] * (1f + 0.03f * hit);
                // Volume falls with p, not with frequency: 0.3, 0.15, 0.1, 0.075. The partial that
                // leads a hit is therefore its loudest.
                b.Add(Tone.Sine(f, 0.18f, 0.3f / (p + 1)) with { Envelope = Envelope.Hit(0.18f, 0.0005f) }, times[hit]);
            }
        }
        return b.ToClip(SoundNames.KeyPickUp, -5f);
    }

    private static AudioClip LightSwitch()
    {
        var b = new SoundBuffer(0.08f);
        Latch(b, 0f, 0.7f);
        // The second click comes 12 ms after the latch, with a low 180 Hz body, so the switch is
        // heard to move and then land.
        b.Add(Tone.Noise(0.01f, 0.6f) with { Filter = Filter.BandPass(3500f, 2f), Envelope = Envelope.Hit(0.01f, 0.0005f) }, 0.012f);
        b.Add(Tone.Sine(180f, 0.03f, 0.3f), 0.012f);
        return b.ToClip(SoundNames.LightSwitch, -5f);
    }

    private static AudioClip Use()
    {
        var b = new SoundBuffer(0.15f);
        b.Add(Tone.Sine(480f, 0.11f) with { EndFrequency = 920f, Envelope = Envelope.Hit(0.11f, 0.003f) });
        // It starts an octave above the sine but lasts 0.06 s against 0.11 s, so it brightens only
        // the beginning.
        b.Add(Tone.Triangle(960f, 0.06f, 0.2f) with { EndFrequency = 1800f });
        return b.ToClip(SoundNames.Use, -6f);
    }

    private static AudioClip PickUp()
    {
        var b = new SoundBuffer(0.25f);
        // The pitch rises exactly one octave, while the noise below sweeps upwards with it.
        b.Add(Tone.Triangle(420f, 0.16f, 0.8f) with { EndFrequency = 840f, Envelope = new Envelope(0.005f, 0.15f, 0.2f, 0.04f) });
        b.Add(Tone.Noise(0.12f, 0.25f) with { Filter = Filter.BandPass(1200f, 1f).SweepTo(3000f), Envelope = new Envelope(0.02f, 0.1f, 0f, 0.02f) });
        return b.ToClip(SoundNames.PickUp, -5f);
    }

    private static AudioClip PutDown()
    {
        var b = new SoundBuffer(0.35f);
        Thud(b, 0f, 0.9f, 1.6f);
        b.Add(Tone.Sine(320f, 0.14f, 0.3f) with { Envelope = Envelope.Hit(0.14f, 0.001f) });
        b.Add(Tone.Sine(540f, 0.08f, 0.15f) with { Envelope = Envelope.Hit(0.08f, 0.001f) });
        // A second thud, a third as loud and higher, follows at 0.07 s like the object settling.
        Thud(b, 0.07f, 0.3f, 2.2f);
        return b.ToClip(SoundNames.PutDown, -4f);
    }

    private static AudioClip Mop(string name, float from, float to)
    {
        var b = new SoundBuffer(0.45f);
        // The sweep from one band centre to the other gives the stroke its direction; everything
        // else is the same both ways.
        b.Add(Tone.Noise(0.3f, 0.8f) with
        {
            Envelope = new Envelope(0.1f, 0.2f, 0.2f, 0.1f),
            Filter = Filter.BandPass(from, 1.2f).SweepTo(to),
        });
        b.Add(Tone.Noise(0.3f, 0.4f) with { Frequency = 2000f, Filter = Filter.LowPass(600f), Envelope = new Envelope(0.08f, 0.2f, 0.3f, 0.1f) });
        return b.ToClip(name, -6f);
    }

    /// <summary>
    /// Forward sweeps up and backward sweeps down, over nearly the same range.
    /// </summary>
    private static AudioClip MopForward() => Mop(SoundNames.MopForward, 900f, 2600f);
    private static AudioClip MopBackward() => Mop(SoundNames.MopBackward, 2400f, 800f);

    private static AudioClip GarbageClean()
    {
        var b = new SoundBuffer(0.8f);
        // The seed is fixed and every Range call below draws from this one source, so the order of
        // the draws (time, volume, filter) is part of the sound.
        var rustle = new NoiseSource(7);
        for (int i = 0; i < 9; i++)
        {
            // The jitter of up to 0.02 s is smaller than the 0.035 s spacing, so crackles never
            // swap places. The last starts by 0.30 s and ends by 0.33 s, as the chime comes in.
            float at = i * 0.035f + rustle.Range(0f, 0.02f);
            b.Add(Tone.Noise(0.03f, rustle.Range(0.3f, 0.7f)) with
            {
                Filter = Filter.BandPass(rustle.Range(1800f, 5000f), 1.5f),
                Envelope = Envelope.Hit(0.03f, 0.001f),
            }, at);
        }
        b.Add(Tone.Noise(0.25f, 0.3f) with { Filter = Filter.BandPass(500f, 0.8f).SweepTo(2500f), Envelope = new Envelope(0.05f, 0.2f, 0f, 0.03f) }, 0.1f);
        b.Add(Tone.Sine(Pitch.Frequency("G5"), 0.2f, 0.35f) with { Envelope = Envelope.Hit(0.25f) }, 0.32f);
        // D6 follows G5 by 0.08 s, a fifth higher, and overlaps it, so the chime rises.
        b.Add(Tone.Sine(Pitch.Frequency("D6"), 0.3f, 0.35f) with { Envelope = Envelope.Hit(0.35f) }, 0.4f);
        return b.ToClip(SoundNames.GarbageClean, -5f);
    }

    private static AudioClip GateHit()
    {
        var b = new SoundBuffer(1.6f);
        // The ratios to 196 Hz are about 2.6, 5.0, 8.3 and 12.2; being mostly off whole multiples,
        // they ring like struck metal and not like a musical note.
        float[] partials = { 196f, 517f, 981f, 1617f, 2398f };
        // Higher partials are quieter and die sooner: the first has volume 0.6 and a 1.3 s decay,
        // the fifth 0.6 / 3.4, about 0.18, and 1.3 / 3, about 0.43 s.
        for (int i = 0; i < partials.Length; i++)
            b.Add(Tone.Sine(partials[i], 1.3f, 0.6f / (1 + i * 0.6f)) with { Envelope = Envelope.Hit(1.3f / (1 + i * 0.5f), 0.001f) });
        b.Add(Tone.Noise(0.08f, 0.7f) with { Filter = Filter.LowPass(3000f), Envelope = Envelope.Hit(0.08f, 0.001f) });
        Thud(b, 0f, 0.7f);
        return b.ToClip(SoundNames.GateHit);
    }

    private static AudioClip GateMissed()
    {
        var b = new SoundBuffer(0.7f);
        // Attack and decay fill the whole 0.5 s and the sustain is zero, so the whoosh passes and
        // is gone without a held level.
        b.Add(Tone.Noise(0.5f) with
        {
            Envelope = new Envelope(0.2f, 0.3f, 0f, 0.05f),
            Filter = Filter.BandPass(300f, 1.2f).SweepTo(1400f),
        });
        // The low drone keeps the same rule, 0.15 + 0.25 = 0.4 s, and sinks in pitch while the
        // whoosh rises.
        b.Add(Tone.Saw(90f, 0.4f, 0.15f) with { EndFrequency = 70f, Filter = Filter.LowPass(400f), Envelope = new Envelope(0.15f, 0.25f, 0f, 0.05f) });
        return b.ToClip(SoundNames.GateMissed, -5f);
    }
}
