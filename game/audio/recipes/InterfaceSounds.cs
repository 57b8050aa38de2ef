/*
 * Builds the short sounds of menus, purchases and level outcomes. AddTo registers one method per
 * sound, and each method fills a fresh SoundBuffer and turns it into a clip. The small effects
 * place single tones by start time in seconds, whereas the three outcome jingles write notes for a
 * Sequencer that counts in beats. Where there is an echo it comes after the layers and before
 * ToClip, because it works on what the buffer already holds. The tone levels set the balance
 * inside a sound, and ToClip's decibel argument sets its peak against the other sounds.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Game.Audio.Recipes;

/// <summary>Buttons, panels, coins and outcomes.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Registers methods rather than clips. Each name here must match the one its method passes to
    /// ToClip.
    /// </summary>
    public static void AddTo(SoundLibrary recipes)
    {
        recipes.Add(SoundNames.Tap, Tap);
        recipes.Add(SoundNames.Click, Click);
        recipes.Add(SoundNames.PageTurn, PageTurn);
        recipes.Add(SoundNames.Purchase, Purchase);
        recipes.Add(SoundNames.NotEnoughCoins, NotEnoughCoins);
        recipes.Add(SoundNames.Sparkle, Sparkle);
        recipes.Add(SoundNames.CoinTick, CoinTick);
        recipes.Add(SoundNames.VehicleSelect, VehicleSelect);
        recipes.Add(SoundNames.VehicleChange, VehicleChange);
        recipes.Add(SoundNames.Arrow, Arrow);
        recipes.Add(SoundNames.LevelComplete, LevelComplete);
        recipes.Add(SoundNames.LevelFailed, LevelFailed);
        recipes.Add(SoundNames.GameOver, GameOver);
        recipes.Add(SoundNames.TimerWarning, TimerWarning);
        recipes.Add(SoundNames.TypewriterTick, TypewriterTick);
    }

    private static AudioClip Tap()
    {
        var b = new SoundBuffer(0.09f);
        // The falling pitch, 900 to 620 Hz in 70 milliseconds, gives the tap its soft knock; the
        // 20-millisecond triangle an octave above the start only sharpens the onset.
        b.Add(Tone.Sine(900f, 0.07f) with { EndFrequency = 620f, Envelope = Envelope.Hit(0.07f, 0.001f) });
        b.Add(Tone.Triangle(1800f, 0.02f, 0.25f));
        return b.ToClip(SoundNames.Tap, -6f);
    }

    private static AudioClip Click()
    {
        var b = new SoundBuffer(0.06f);
        // The three layers start together and stop after 25, 15 and 6 milliseconds, so the
        // brightest part dies first.
        b.Add(Tone.Square(1400f, 0.025f, 0.5f) with { Filter = Filter.LowPass(4000f), Envelope = Envelope.Hit(0.025f, 0.0005f) });
        b.Add(Tone.Sine(2600f, 0.015f, 0.4f));
        b.Add(Tone.Noise(0.006f, 0.3f) with { Filter = Filter.HighPass(3000f) });
        return b.ToClip(SoundNames.Click, -6f);
    }

    private static AudioClip PageTurn()
    {
        var b = new SoundBuffer(0.32f);
        b.Add(Tone.Noise(0.22f) with
        {
            Envelope = new Envelope(0.06f, 0.16f, 0f, 0.04f),
            Filter = Filter.BandPass(900f, 0.8f).SweepTo(4200f),
        });
        // A second, brighter burst at 0.2 seconds, just as the sweep fades out (0.06 attack plus
        // 0.16 decay), like the page landing.
        b.Add(Tone.Noise(0.03f, 0.5f) with { Filter = Filter.HighPass(2500f) }, 0.2f);
        return b.ToClip(SoundNames.PageTurn, -6f);
    }

    private static AudioClip Purchase()
    {
        var b = new SoundBuffer(0.9f);
        // A template for both notes: the with expression below makes a changed copy and leaves
        // this one as it is, so filter and level stay common to the two.
        var bell = Tone.Square(Pitch.Frequency("E6"), 0.08f, 0.35f) with { Filter = Filter.LowPass(6000f), Envelope = Envelope.Hit(0.12f) };
        b.Add(bell);
        b.Add(bell with { Frequency = Pitch.Frequency("B6"), Duration = 0.4f, Envelope = Envelope.Hit(0.5f) }, 0.08f);
        // These are E7, A7 and D8 in hertz. They start at 0.08 seconds with the second note and
        // ring over it.
        foreach (float partial in new[] { 2637f, 3520f, 4699f })
            b.Add(Tone.Sine(partial, 0.45f, 0.2f) with { Envelope = Envelope.Hit(0.45f) }, 0.08f);
        b.Add(Tone.Noise(0.05f, 0.25f) with { Filter = Filter.HighPass(6000f) }, 0.08f);
        // Must follow the last Add; a layer added afterwards would have no echo.
        b.Echo(0.11f, 0.3f, 2);
        return b.ToClip(SoundNames.Purchase);
    }

    private static AudioClip NotEnoughCoins()
    {
        var b = new SoundBuffer(0.42f);
        // Each of the two buzzes is this tone plus a slightly higher copy 5 milliseconds later.
        // The mismatch makes them beat roughly: 147 against 140 Hz gives 7 beats a second, 116
        // against 110 gives 6.
        var buzz = Tone.Saw(140f, 0.14f) with { Envelope = new Envelope(0.005f, 0f, 1f, 0.02f), Filter = Filter.LowPass(1400f) };
        b.Add(buzz);
        b.Add(buzz with { Frequency = 147f }, 0.005f);
        // The lower pair waits until 0.19 seconds, after the first pair has ended, so two separate
        // buzzes are heard. The last copy ends at 0.395 plus its short release, just inside 0.42.
        b.Add(buzz with { Frequency = 110f, Duration = 0.2f }, 0.19f);
        b.Add(buzz with { Frequency = 116f, Duration = 0.2f }, 0.195f);
        return b.ToClip(SoundNames.NotEnoughCoins, -4f);
    }

    private static AudioClip Sparkle()
    {
        var b = new SoundBuffer(1.2f);
        string[] notes = { "C6", "E6", "G6", "C7", "E7", "G7" };
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Pitch.Frequency(notes[i]);
            // Notes start 0.05 seconds apart but last 0.3, so they pile up into a chord: the sixth
            // starts at 0.25 while the first still sounds.
            b.Add(Tone.Sine(f, 0.3f, 0.5f) with { Envelope = Envelope.Hit(0.3f) }, i * 0.05f);
            b.Add(Tone.Triangle(f * 2f, 0.12f, 0.12f) with { Envelope = Envelope.Hit(0.12f) }, i * 0.05f);
        }
        b.Add(Tone.Noise(0.5f, 0.06f) with { Filter = Filter.HighPass(8000f), Envelope = new Envelope(0.05f, 0.45f, 0f, 0.05f) });
        b.Echo(0.09f, 0.35f, 3);
        return b.ToClip(SoundNames.Sparkle, -4f);
    }

    private static AudioClip CoinTick()
    {
        var b = new SoundBuffer(0.06f);
        // C7 with the G above it, a fifth. The low -10 decibel peak, about a third of full
        // amplitude, suits a sound that may repeat quickly.
        b.Add(Tone.Sine(2093f, 0.05f) with { Envelope = Envelope.Hit(0.05f, 0.001f) });
        b.Add(Tone.Sine(3136f, 0.035f, 0.5f) with { Envelope = Envelope.Hit(0.035f, 0.001f) });
        return b.ToClip(SoundNames.CoinTick, -10f);
    }

    private static AudioClip VehicleSelect()
    {
        var b = new SoundBuffer(0.7f);
        var voice = Tone.Square(Pitch.Frequency("G5"), 0.09f, 0.4f) with { Duty = 0.25f, Filter = Filter.LowPass(5000f), Envelope = Envelope.Hit(0.15f) };
        b.Add(voice);
        // Steps up a fifth from G5 to D6 as the first note ends at 0.09 seconds; the sine added
        // next doubles it an octave higher.
        b.Add(voice with { Frequency = Pitch.Frequency("D6"), Duration = 0.3f, Envelope = Envelope.Hit(0.4f) }, 0.09f);
        b.Add(Tone.Sine(Pitch.Frequency("D7"), 0.3f, 0.15f) with { Envelope = Envelope.Hit(0.3f) }, 0.09f);
        b.Echo(0.12f, 0.3f, 2);
        return b.ToClip(SoundNames.VehicleSelect, -4f);
    }

    private static AudioClip VehicleChange()
    {
        var b = new SoundBuffer(0.3f);
        b.Add(Tone.Noise(0.2f, 0.6f) with
        {
            Envelope = new Envelope(0.05f, 0.15f, 0f, 0.03f),
            Filter = Filter.BandPass(600f, 1.5f).SweepTo(3000f),
        });
        // Rises a full octave, starting 0.04 seconds into the whoosh so that the noise is heard
        // first.
        b.Add(Tone.Triangle(500f, 0.12f, 0.5f) with { EndFrequency = 1000f }, 0.04f);
        return b.ToClip(SoundNames.VehicleChange, -6f);
    }

    private static AudioClip Arrow()
    {
        var b = new SoundBuffer(0.1f);
        b.Add(Tone.Triangle(700f, 0.08f) with { EndFrequency = 1100f, Envelope = Envelope.Hit(0.08f, 0.002f) });
        return b.ToClip(SoundNames.Arrow, -7f);
    }

    private static AudioClip LevelComplete()
    {
        const float tempo = 150f;
        var b = new SoundBuffer(2.6f);
        var seq = new Sequencer(b, tempo);
        var lead = new Instrument(Waveform.Square, new Envelope(0.004f, 0.25f, 0.5f, 0.12f), 0.32f)
        {
            Duty = 0.3f,
            Filter = Filter.LowPass(5000f),
            VibratoRate = 5.5f,
            VibratoDepth = 0.12f,
        };
        var bell = new Instrument(Waveform.Triangle, Envelope.Hit(0.6f), 0.35f);
        var bass = new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.3f, 0.6f, 0.15f), 0.5f);
        // A note without a length keeps the previous one, so E5 and G5 last half a beat. The line
        // adds up to 6 beats, or 2.4 seconds at 150 beats a minute, and the 2.6-second buffer must
        // grow if the tune does.
        seq.Play(lead, "C5:0.5 E5 G5 C6:1 G5:0.5 C6:3");
        seq.Play(bell, "r:2 C6+E6+G6:3");
        seq.Play(bass, "C3:1 G2 C3:3", 0.5f);
        seq.Drums("k.......k.......", 0.5f, 2f, 1, 0.25f);
        // The delay of 0.2 seconds is half a beat at this tempo, which keeps the echoes in time;
        // change it together with the tempo.
        b.Echo(0.2f, 0.25f, 3);
        return b.ToClip(SoundNames.LevelComplete);
    }

    private static AudioClip LevelFailed()
    {
        var b = new SoundBuffer(1.9f);
        var seq = new Sequencer(b, 110f);
        var lead = new Instrument(Waveform.Square, new Envelope(0.005f, 0.2f, 0.6f, 0.1f), 0.35f)
        {
            Duty = 0.4f,
            Filter = Filter.LowPass(2500f),
        };
        seq.Play(lead, "G4:0.5 F#4 F4 E4:1.5");
        // Continues the tune as a sliding fall from E4 to C4. The notes above add up to 3 beats
        // (three halves and 1.5), so SecondsAt(3f), about 1.64 seconds, starts the slide where
        // they end.
        b.Add(Tone.Saw(Pitch.Frequency("E4"), 0.5f, 0.2f) with
        {
            EndFrequency = Pitch.Frequency("C4"),
            Envelope = new Envelope(0.01f, 0f, 1f, 0.25f),
            Filter = Filter.LowPass(1800f),
            VibratoRate = 6f,
            VibratoDepth = 0.3f,
        }, seq.SecondsAt(3f));
        return b.ToClip(SoundNames.LevelFailed, -4f);
    }

    private static AudioClip GameOver()
    {
        var b = new SoundBuffer(3f);
        var seq = new Sequencer(b, 84f);
        var lead = new Instrument(Waveform.Saw, new Envelope(0.01f, 0.3f, 0.5f, 0.2f), 0.3f)
        {
            Filter = Filter.LowPass(1600f),
            DetuneCents = 8f,
        };
        var bass = new Instrument(Waveform.Triangle, new Envelope(0.01f, 0.5f, 0.5f, 0.4f), 0.6f);
        // The first three notes take 3 times 0.75, or 2.25 beats. The chord, the bass note and the
        // drum hit below all enter at beat 2.25 with the A3, so a change to these lengths must be
        // carried into those three places.
        seq.Play(lead, "C4:0.75 B3:0.75 Bb3:0.75 A3:1.75");
        seq.Play(lead, "F3+Ab3+C4:2", 2.25f);
        seq.Play(bass, "r:2.25 F2:2");
        seq.Drums("t", 0.7f, 2.25f);
        b.Echo(0.24f, 0.2f, 2);
        return b.ToClip(SoundNames.GameOver, -4f);
    }

    private static AudioClip TimerWarning()
    {
        var b = new SoundBuffer(0.2f);
        b.Add(Tone.Square(1046f, 0.13f, 0.6f) with { Envelope = Envelope.Hold(0.003f, 0.03f), Filter = Filter.LowPass(3500f) });
        // Doubles the square wave an octave up with the same envelope, so both parts start and
        // stop as one beep.
        b.Add(Tone.Sine(2093f, 0.13f, 0.2f) with { Envelope = Envelope.Hold(0.003f, 0.03f) });
        return b.ToClip(SoundNames.TimerWarning, -5f);
    }

    private static AudioClip TypewriterTick()
    {
        var b = new SoundBuffer(0.04f);
        b.Add(Tone.Noise(0.008f) with { Filter = Filter.HighPass(2500f), Envelope = Envelope.Hit(0.008f, 0.0005f) });
        // The pitched part starts a millisecond after the noise. The -12 decibel peak, about a
        // quarter of full amplitude, is the lowest set here, as ticks follow one another while
        // text is typed.
        b.Add(Tone.Sine(1700f, 0.02f, 0.5f) with { Envelope = Envelope.Hit(0.02f, 0.0005f) }, 0.001f);
        return b.ToClip(SoundNames.TypewriterTick, -12f);
    }
}
