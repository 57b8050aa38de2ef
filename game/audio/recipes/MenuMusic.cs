/*
 * Composes two looping music tracks as note text and turns each into an audio clip. AddTo hands
 * the library one recipe per track. Each recipe lays parts into two equally long buffers through a
 * pair of sequencers, one for dry parts and one for parts that get an echo. The echo is applied to
 * the second buffer alone, which is then mixed into the first and handed back before the clip is
 * made.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Game.Audio.Recipes;

/// <summary>The main menu theme and the vehicle selection theme.</summary>
internal static class MenuMusic
{
    /// <summary>
    /// Both themes pass this to ToClip, so changing it moves them together; -8 dB is an amplitude
    /// ratio of about 0.4.
    /// </summary>
    public const float PeakDecibels = -8f;

    public static void AddTo(SoundLibrary recipes)
    {
        // The method itself is passed, not its result, so nothing is synthesised by this line.
        recipes.Add(SoundNames.MenuMusic, MenuTheme);
        recipes.Add(SoundNames.VehicleSelectMusic, VehicleSelectTheme);
    }

    // Calm, in F: twelve bars at 90 beats a minute, about 32 seconds.
    private static AudioClip MenuTheme()
    {
        const float tempo = 90f;
        // 48 beats are 12 bars of 4, and 48 * 60 / 90 gives 32 seconds. Every part below must end
        // on beat 48 to fill the loop.
        var b = Sequencer.LoopBuffer(tempo, 48f, seed: 101);
        var wet = SoundBuffer.Rent(b.Length, true, b.SampleRate, 102); // the echoed parts
        var dry = new Sequencer(b, tempo);
        var echoed = new Sequencer(wet, tempo);

        // A chord without a length keeps the last one given, so ":4" holds for eleven bars until
        // the final bar splits into two chords of 2 beats.
        dry.Play(MusicVoices.SoftPad(0.16f),
            "F3+A3+C4+E4:4 E3+G3+A3+C4 F3+A3+Bb3+D4 G3+C4+E4 " +
            "F3+A3+C4+E4 F3+A3+C4+D4 F3+G3+Bb3+D4 E3+G3+C4 " +
            "F3+A3+Bb3+D4 E3+G3+A3+C4 F3+G3+Bb3+D4 F3+G3+C4:2 E3+G3+C4:2");
        dry.Play(MusicVoices.WarmBass(0.42f),
            "F2:1.5 F2:0.5 C3:2 A2:1.5 A2:0.5 E2:2 Bb1:1.5 Bb1:0.5 F2:2 C2:1.5 C2:0.5 G2:2 " +
            "F2:1.5 F2:0.5 C3:2 D2:1.5 D2:0.5 A2:2 G2:1.5 G2:0.5 D2:2 C2:1.5 C2:0.5 G2:2 " +
            "Bb1:1.5 Bb1:0.5 F2:2 A1:1.5 A1:0.5 E2:2 G1:1.5 G1:0.5 D2:2 C2:1.5 C2:0.5 E2:2");
        string[] chords =
        {
            "F4 A4 C5 E5", "E4 G4 A4 C5", "F4 A4 Bb4 D5", "E4 G4 C5 E5",
            "F4 A4 C5 E5", "F4 A4 C5 D5", "F4 G4 Bb4 D5", "E4 G4 C5 E5",
            "F4 A4 Bb4 D5", "E4 G4 A4 C5", "F4 G4 Bb4 D5", "F4 G4 C5 E5",
        };
        // 12 chords * 8 steps * 0.5 beats = 48 beats. The first bar walks F4 C5 E5 A4 C5 F4 E5 C5.
        echoed.Play(MusicVoices.Bell(0.2f), MusicVoices.Arpeggio(chords, new[] { 0, 2, 3, 1, 2, 0, 3, 2 }, 8, 0.5f));
        // The melody waits four bars: it enters on beat 16 and its eight bars end on beat 48.
        echoed.Play(MusicVoices.Flute(0.3f),
            "C5:1.5 A4:0.5 G4:1 F4:1 | A4:2 C5:1 D5:1 | D5:1.5 C5:0.5 Bb4:1 A4:1 | G4:3 r:1 | " +
            "F4:1 G4:1 A4:1 D5:1 | C5:2 E5:1 C5:1 | Bb4:1.5 A4:0.5 G4:1 F4:1 | G4:3 r:1", 16f);
        dry.Drums("k.......k.......", 0.35f, 0f, 12);
        dry.Drums("..h...h...h...h.", 0.3f, 0f, 12);
        dry.Drums("....c.......c...", 0.16f, 16f, 8);

        // The delay is three quarters of a beat, 0.5 s here, so repeats fall between the beats. It
        // must run before Mix, or b would receive the parts without their echo.
        wet.Echo(60f / tempo * 0.75f, 0.35f, 3, 3500f);
        b.Mix(wet).LowPass(9000f);
        // The rented buffer goes back only after its content is in b; neither wet nor the echoed
        // sequencer may be used from here on.
        wet.Return();
        return b.ToClip(SoundNames.MenuMusic, PeakDecibels);
    }

    // Upbeat, in C: sixteen bars at 128 beats a minute, 30 seconds.
    private static AudioClip VehicleSelectTheme()
    {
        const float tempo = 128f;
        var b = Sequencer.LoopBuffer(tempo, 64f, seed: 201);
        var wet = SoundBuffer.Rent(b.Length, true, b.SampleRate, 202); // the echoed parts
        var dry = new Sequencer(b, tempo);
        var echoed = new Sequencer(wet, tempo);

        dry.Drums("k...k...k...k...", 0.55f, 0f, 16);
        dry.Drums("....c.......c...", 0.35f, 0f, 16);
        dry.Drums("h.h.h.h.h.h.h.h.", 0.25f, 0f, 16);
        dry.Drums("..o...o...o...o.", 0.12f, 16f, 12);
        // 32 notes of half a beat make a 16-beat phrase, and four passes fill the 64 beats.
        dry.Play(MusicVoices.SynthBass(0.3f, 900f),
            "C2:0.5 C3 C2 C3 C2 C3 C2 C3 G1 G2 G1 G2 G1 G2 G1 G2 " +
            "A1 A2 A1 A2 A1 A2 A1 A2 F1 F2 F1 F2 F1 F2 F1 F2", 0f, 4);
        // Each rest of half a beat pushes its chord onto the off-beat, between the kicks of the
        // "k..." pattern.
        dry.Play(MusicVoices.Stab(0.12f),
            "r:0.5 C4+E4+G4:0.5 r:0.5 C4+E4+G4:0.5 r:0.5 C4+E4+G4:0.5 r:0.5 C4+E4+G4:0.5 " +
            "r:0.5 B3+D4+G4:0.5 r:0.5 B3+D4+G4:0.5 r:0.5 B3+D4+G4:0.5 r:0.5 B3+D4+G4:0.5 " +
            "r:0.5 C4+E4+A4:0.5 r:0.5 C4+E4+A4:0.5 r:0.5 C4+E4+A4:0.5 r:0.5 C4+E4+A4:0.5 " +
            "r:0.5 C4+F4+A4:0.5 r:0.5 C4+F4+A4:0.5 r:0.5 C4+F4+A4:0.5 r:0.5 C4+F4+A4:0.5", 0f, 4);

        var lead = MusicVoices.Lead(0.2f, 4000f);
        const string riff =
            "E5:0.5 G5 C6 G5 E5:1 D5:1 | D5:0.5 G5 B5 G5 D5:1 B4:1 | " +
            "C5:0.5 E5 A5 E5 C5:1 E5:1 | F5:0.5 A5 C6 A5 G5:2";
        // The lead plays in blocks of 16 beats: the riff at 16, an answer at 32 and the riff again
        // at 48, leaving the first four bars to the rhythm.
        echoed.Play(lead, riff, 16f);
        echoed.Play(lead,
            "G5:1 E5:1 C5:1 E5:1 | D5:1.5 B4:0.5 G4:2 | A4:1 C5:1 E5:1 A5:1 | G5:1.5 F5:0.5 E5:1 D5:1", 32f);
        echoed.Play(lead, riff, 48f);

        wet.Echo(60f / tempo * 0.75f, 0.3f, 2, 4000f);
        b.Mix(wet);
        wet.Return();
        return b.ToClip(SoundNames.VehicleSelectMusic, PeakDecibels);
    }
}
