/*
 * Synthesises fire, spray, engine and weather sounds by layering filtered noise and tones in a
 * SoundBuffer. AddTo registers a method for each sound; each method builds its own buffer, adds
 * its layers and ends with ToClip, which takes the name and usually a peak level in decibels.
 * Steady layers go in with AddThroughout, while single events go in with Add at a start time in
 * seconds. The recipes keep their working state in locals, so they share nothing with each other
 * and can be registered in any order.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Game.Audio.Recipes;

/// <summary>Fire, spray, engines and weather; the steady ones loop.</summary>
internal static class AmbientSounds
{
    /// <summary>
    /// Hands over the methods themselves, not finished clips, so the synthesis is left to the
    /// library.
    /// </summary>
    public static void AddTo(SoundLibrary recipes)
    {
        recipes.Add(SoundNames.FireCrackle, FireCrackle);
        recipes.Add(SoundNames.ExtinguisherSpray, ExtinguisherSpray);
        recipes.Add(SoundNames.ScooterEngine, ScooterEngine);
        recipes.Add(SoundNames.Rain, Rain);
        recipes.Add(SoundNames.Thunder, Thunder);
        recipes.Add(SoundNames.TruckDriveOff, TruckDriveOff);
    }

    private static AudioClip FireCrackle()
    {
        var b = new SoundBuffer(4f, isLoop: true);
        b.AddThroughout(Tone.Noise(0f, 0.5f) with { Filter = Filter.LowPass(260f) }, 0.4f);
        b.AddThroughout(Tone.Noise(0f, 0.08f) with { Filter = Filter.BandPass(900f, 0.7f) }, 0.4f);
        // One source feeds the three loops below in turn, so adding, removing or reordering a
        // draw, or changing a loop count, shifts the numbers that all later draws receive.
        var random = new NoiseSource(11);
        for (int i = 0; i < 8; i++)
        {
            // C# evaluates the draws left to right: duration, level, filter cutoff, then start
            // time. Starts span the whole loop, so a swell can begin near the end and outlast it.
            b.Add(Tone.Noise(random.Range(0.3f, 0.8f), random.Range(0.2f, 0.4f)) with
            {
                Filter = Filter.LowPass(random.Range(300f, 600f)),
                Envelope = new Envelope(0.25f, 0f, 1f, 0.3f),
            }, random.Range(0f, b.Seconds));
        }
        for (int i = 0; i < 110; i++)
        {
            // Cubing pushes the crackles towards quiet, with a few loud snaps: a draw of 0.5 gives
            // a level of 0.125, and 0.1 gives 0.001.
            float loudness = random.Range(0.1f, 1f);
            b.Add(Tone.Noise(random.Range(0.002f, 0.007f), loudness * loudness * loudness) with
            {
                Filter = Filter.BandPass(random.Range(1500f, 6000f), 1.5f),
                Envelope = Envelope.Hit(0.006f, 0.0005f),
            }, random.Range(0f, b.Seconds));
        }
        for (int i = 0; i < 10; i++)
        {
            b.Add(Tone.Sine(random.Range(250f, 700f), 0.03f, random.Range(0.1f, 0.35f)) with
            {
                EndFrequency = 150f,
                Envelope = Envelope.Hit(0.03f, 0.001f),
            }, random.Range(0f, b.Seconds));
        }
        return b.ToClip(SoundNames.FireCrackle, -6f);
    }

    private static AudioClip ExtinguisherSpray()
    {
        var b = new SoundBuffer(2f, isLoop: true);
        b.AddThroughout(Tone.Noise(0f, 0.6f) with { Filter = Filter.HighPass(1400f) }, 0.3f);
        b.AddThroughout(Tone.Noise(0f, 0.35f) with { Filter = Filter.BandPass(4500f, 0.8f) }, 0.3f);
        b.AddThroughout(Tone.Noise(0f, 0.25f) with { Filter = Filter.LowPass(500f) }, 0.3f);
        // At 11 swings a second the two-second loop holds 22 whole swings, so the level meets
        // itself at the seam. A new rate or length should keep that product whole.
        b.Tremolo(11f, 0.15f);
        return b.ToClip(SoundNames.ExtinguisherSpray, -6f);
    }

    // One second, so the firing rate and its harmonics fill the loop with whole cycles.
    private static AudioClip ScooterEngine()
    {
        // The tones at 23, 46 and 92 Hz and the 23 Hz tremolo all complete whole cycles in one
        // second. Half a second would cut the 23 Hz tone at 11.5 cycles and make the seam audible.
        var b = new SoundBuffer(1f, isLoop: true);
        b.AddThroughout(Tone.Square(46f, 0f, 0.6f) with { Duty = 0.2f, Filter = Filter.LowPass(650f, 1.4f) });
        b.AddThroughout(Tone.Saw(92f, 0f, 0.25f) with { Filter = Filter.LowPass(1100f) });
        b.AddThroughout(Tone.Sine(23f, 0f, 0.3f));
        b.AddThroughout(Tone.Noise(0f, 0.2f) with { Frequency = 1200f, Filter = Filter.BandPass(700f, 1f) }, 0.2f);
        b.Tremolo(23f, 0.3f);
        return b.ToClip(SoundNames.ScooterEngine, -6f);
    }

    private static AudioClip Rain()
    {
        var b = new SoundBuffer(6f, isLoop: true);
        b.AddThroughout(Tone.Noise(0f, 0.35f) with { Filter = Filter.BandPass(2500f, 0.4f) }, 0.6f);
        b.AddThroughout(Tone.Noise(0f, 0.35f) with { Filter = Filter.LowPass(300f) }, 0.6f);
        var random = new NoiseSource(23);
        // Many very short drops spread over the six seconds give the patter; the two noise beds
        // above supply the steady hiss and rumble.
        for (int i = 0; i < 320; i++)
        {
            b.Add(Tone.Noise(random.Range(0.003f, 0.01f), random.Range(0.05f, 0.3f)) with
            {
                Filter = Filter.BandPass(random.Range(1500f, 7000f), 3f),
                Envelope = Envelope.Hit(0.01f, 0.0005f),
            }, random.Range(0f, b.Seconds));
        }
        for (int i = 0; i < 24; i++)
        {
            b.Add(Tone.Sine(random.Range(2000f, 4500f), 0.02f, random.Range(0.03f, 0.08f)) with
            {
                EndFrequency = 1500f,
                Envelope = Envelope.Hit(0.02f, 0.001f),
            }, random.Range(0f, b.Seconds));
        }
        return b.ToClip(SoundNames.Rain, -8f);
    }

    private static AudioClip Thunder()
    {
        var b = new SoundBuffer(4.5f);
        b.Add(Tone.Noise(0.2f, 0.6f) with { Filter = Filter.HighPass(1200f), Envelope = Envelope.Hit(0.2f, 0.002f) });
        float[] starts = { 0f, 0.25f, 0.7f, 1.4f, 2.1f };
        // Pairs with starts by index. The loop runs to starts.Length, so a shorter decays array
        // would throw.
        float[] decays = { 1.5f, 2.2f, 2.4f, 1.8f, 2f };
        for (int i = 0; i < starts.Length; i++)
        {
            // Each later roll is softer, duller and slower to swell: from the first to the fifth,
            // the level falls from 0.9 to 0.42, the starting cutoff from 900 to 500 Hz, and the
            // attack grows from 0.04 to 0.36 seconds. The last one starts at 2.1 and lasts 2
            // seconds, which leaves 0.4 seconds of the buffer for its release.
            b.Add(Tone.Noise(decays[i], 0.9f - 0.12f * i) with
            {
                Filter = Filter.LowPass(900f - 100f * i, 1.1f).SweepTo(110f),
                Envelope = new Envelope(0.04f + 0.08f * i, decays[i], 0f, 0.2f),
            }, starts[i]);
        }
        b.Add(Tone.Noise(3.5f, 0.8f) with { Frequency = 70f, Envelope = new Envelope(0.1f, 3.3f, 0f, 0.3f) });
        return b.ToClip(SoundNames.Thunder);
    }

    private static AudioClip TruckDriveOff()
    {
        var b = new SoundBuffer(3f);
        // Shared by the three layers so that they swell and fade as one engine. The 2.6-second
        // tones plus the 0.3-second release end at 2.9, inside the 3-second buffer.
        var envelope = new Envelope(0.15f, 2.6f, 0.15f, 0.3f);
        b.Add(Tone.Saw(38f, 2.6f, 0.6f) with { EndFrequency = 88f, Envelope = envelope, Filter = Filter.LowPass(300f, 1.3f).SweepTo(1300f) });
        // Starts and ends at twice the saw's frequency (76 to 38, 176 to 88), so the two stay an
        // octave apart at both ends of the sweep.
        b.Add(Tone.Square(76f, 2.6f, 0.25f) with { EndFrequency = 176f, Duty = 0.3f, Envelope = envelope, Filter = Filter.LowPass(500f).SweepTo(1800f) });
        b.Add(Tone.Noise(2.6f, 0.3f) with { Frequency = 400f, Envelope = envelope, Filter = Filter.LowPass(400f) });
        return b.ToClip(SoundNames.TruckDriveOff, -4f);
    }
}
