/*
 * Composes three looping level tracks, each 64 beats long, from note strings and drum patterns.
 * Each track has two buffers of equal length: one Sequencer writes the backing into the main
 * buffer, and a second writes the melody into a rented one. The melody buffer is then echoed,
 * mixed into the main one and returned, in that order. All three end at MenuMusic's peak level, so
 * a change of track does not jump in loudness.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Game.Audio.Recipes;

/// <summary>Background music for the levels, in three moods.</summary>
internal static class LevelMusic
{
    public static void AddTo(SoundLibrary recipes)
    {
        recipes.Add(SoundNames.LevelMusicCalm, Calm);
        recipes.Add(SoundNames.LevelMusicBusy, Busy);
        recipes.Add(SoundNames.LevelMusicTense, Tense);
    }

    // Laid back, in D: sixteen bars at 96 beats a minute, 40 seconds.
    private static AudioClip Calm()
    {
        const float tempo = 96f;
        var b = Sequencer.LoopBuffer(tempo, 64f, seed: 301);
        // Matches the main buffer in length, looping and sample rate so that the two line up
        // sample for sample when mixed.
        var wet = SoundBuffer.Rent(b.Length, true, b.SampleRate, 302); // the echoed parts
        var dry = new Sequencer(b, tempo);
        var echoed = new Sequencer(wet, tempo);

        // The pattern is 16 beats long (four pairs of 1.5 and 2.5), so four repeats fill the 64. A
        // pattern with another total would drift against the bass and drums.
        dry.Play(MusicVoices.Keys(0.13f),
            "D3+F#3+A3+C#4:1.5 D3+F#3+A3+C#4:2.5 B2+D3+F#3+A3:1.5 B2+D3+F#3+A3:2.5 " +
            "D3+F#3+G3+B3:1.5 D3+F#3+G3+B3:2.5 C#3+E3+F#3+A3:1.5 C#3+E3+F#3+A3:2.5", 0f, 4);
        dry.Play(MusicVoices.WarmBass(0.45f),
            "D2:1.5 D2:0.5 r:1 A1:1 B1:1.5 B1:0.5 r:1 F#1:1 G1:1.5 G1:0.5 r:1 D2:1 A1:1.5 A1:0.5 r:1 E2:1", 0f, 4);
        dry.Play(MusicVoices.SoftPad(0.1f), "D4+F#4+A4:4 D4+F#4+B4 D4+G4+B4 C#4+E4+A4", 32f);
        dry.Drums("k.....k...k.....", 0.4f, 0f, 16);
        dry.Drums("....c.......c...", 0.14f, 0f, 16);
        dry.Drums("h.h.h.h.h.h.h.h.", 0.18f, 0f, 16);

        var vibes = MusicVoices.Bell(0.26f, 0.9f);
        // Four bars of 4 beats, from beat 16 to 32; the answer below fills 48 to 64. The backing
        // is left without a melody in between.
        echoed.Play(vibes, "F#5:1 E5:0.5 D5:0.5 A4:2 | B4:1 D5:1 F#5:1.5 E5:0.5 | D5:1 B4:1 G4:1 A4:1 | C#5:1 E5:2 r:1", 16f);
        echoed.Play(vibes, "A5:1 F#5:0.5 E5:0.5 D5:2 | F#5:1 E5:1 D5:1 B4:1 | G5:1.5 F#5:0.5 D5:1 B4:1 | C#5:2 E5:1 r:1", 48f);

        // The delay is three quarters of a beat, about 0.47 seconds at 96 beats a minute, and
        // follows the tempo constant.
        wet.Echo(60f / tempo * 0.75f, 0.4f, 3, 3000f);
        b.Mix(wet).LowPass(8000f);
        // The rented buffer must not be touched after this, so the echo and the mix have to be
        // finished first.
        wet.Return();
        return b.ToClip(SoundNames.LevelMusicCalm, MenuMusic.PeakDecibels);
    }

    // Bright and moving, in G: sixteen bars at 120 beats a minute, 32 seconds.
    private static AudioClip Busy()
    {
        const float tempo = 120f;
        var b = Sequencer.LoopBuffer(tempo, 64f, seed: 401);
        var wet = SoundBuffer.Rent(b.Length, true, b.SampleRate, 402); // the echoed parts
        var dry = new Sequencer(b, tempo);
        var echoed = new Sequencer(wet, tempo);

        dry.Drums("k...k...k...k.k.", 0.5f, 0f, 16);
        dry.Drums("....s.......s...", 0.35f, 0f, 16);
        dry.Drums("hhhhhhhhhhhhhhho", 0.14f, 0f, 16);
        dry.Play(MusicVoices.SynthBass(0.3f, 700f),
            "G1:0.75 G1:0.25 r:0.5 G2:0.5 D2:0.5 G1:0.5 F#2:0.5 D2:0.5 " +
            "E1:0.75 E1:0.25 r:0.5 E2:0.5 B1:0.5 E1:0.5 D2:0.5 B1:0.5 " +
            "C2:0.75 C2:0.25 r:0.5 C3:0.5 G2:0.5 C2:0.5 B2:0.5 G2:0.5 " +
            "D2:0.75 D2:0.25 r:0.5 D3:0.5 A2:0.5 D2:0.5 C3:0.5 A2:0.5", 0f, 4);
        string[] chords = { "G4 B4 D5 G5", "E4 G4 B4 E5", "C4 E4 G4 C5", "D4 F#4 A4 D5" };
        // Sixteen steps of a quarter beat give each chord 4 beats, in step with the bass and pad.
        // The order reaches index 3, so each chord needs four notes.
        dry.Play(MusicVoices.Marimba(0.16f), MusicVoices.Arpeggio(chords, new[] { 0, 1, 2, 3, 2, 1, 2, 1 }, 16, 0.25f), 0f, 4);
        dry.Play(MusicVoices.SoftPad(0.08f), "G3+B3+D4:4 G3+B3+E4 G3+C4+E4 F#3+A3+D4", 0f, 4);

        var lead = MusicVoices.Lead(0.18f, 4500f);
        // Three bars, 12 beats, shared by both verses. Each use adds its own 4-beat ending to make
        // 16, so the verses run from beat 32 to 48 and from 48 to 64.
        const string tune =
            "D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 | E5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 E5:1 | " +
            "C5:0.5 E5:0.5 G5:1 F#5:0.5 E5:0.5 C5:1 | ";
        echoed.Play(lead, tune + "D5:0.5 F#5:0.5 A5:1.5 G5:0.5 F#5:1", 32f);
        echoed.Play(lead, tune + "D5:0.5 E5:0.5 F#5:0.5 A5:0.5 D6:2", 48f);

        wet.Echo(60f / tempo * 0.75f, 0.3f, 2, 4000f);
        b.Mix(wet);
        wet.Return();
        return b.ToClip(SoundNames.LevelMusicBusy, MenuMusic.PeakDecibels);
    }

    // Driving and dark, in D minor: sixteen bars at 110 beats a minute, about 35 seconds.
    private static AudioClip Tense()
    {
        const float tempo = 110f;
        var b = Sequencer.LoopBuffer(tempo, 64f, seed: 501);
        var wet = SoundBuffer.Rent(b.Length, true, b.SampleRate, 502); // the echoed parts
        var dry = new Sequencer(b, tempo);
        var echoed = new Sequencer(wet, tempo);

        dry.Play(MusicVoices.SynthBass(0.3f, 800f),
            "D2:0.5 D2 D3 D2 D2 D2 D3 D2 Bb1 Bb1 Bb2 Bb1 Bb1 Bb1 Bb2 Bb1 " +
            "G1 G1 G2 G1 G1 G1 G2 G1 A1 A1 A2 A1 A1 A1 A2 A1", 0f, 4);
        dry.Play(MusicVoices.Strings(0.12f), "D3+F3+A3:4 D3+F3+Bb3 D3+G3+Bb3 C#3+E3+A3", 0f, 4);
        // The same chords an octave higher, joining for the second half: 16 beats twice from beat
        // 32 reaches the loop's end.
        dry.Play(MusicVoices.Strings(0.08f), "D4+F4+A4:4 D4+F4+Bb4 D4+G4+Bb4 C#4+E4+A4", 32f, 2);
        dry.Drums("k..k......k.....", 0.55f, 0f, 16);
        dry.Drums("........s.......", 0.3f, 0f, 16);
        dry.Drums("..h...h...h...h.", 0.2f, 0f, 16);
        // The 48 dots are three silent bars of 16 steps. The hits fall at steps 60 and 62 of 64,
        // beats 15 and 15.5, leading into the next group of four bars.
        dry.Drums(new string('.', 48) + "............t.t.", 0.35f, 0f, 4);

        var motif = MusicVoices.Flute(0.22f);
        const string line = "A5:0.5 Bb5:0.5 A5:3 | F5:0.5 G5:0.5 F5:3 | D5:0.5 Eb5:0.5 D5:3 | C#5:1 E5:1 A5:2";
        echoed.Play(motif, line, 16f);
        echoed.Play(motif, line, 48f);

        // Half a beat here, about 0.27 seconds, so the repeats fall on the bass line's half-beat
        // pulse.
        wet.Echo(60f / tempo * 0.5f, 0.35f, 3, 3000f);
        b.Mix(wet);
        wet.Return();
        return b.ToClip(SoundNames.LevelMusicTense, MenuMusic.PeakDecibels);
    }
}
