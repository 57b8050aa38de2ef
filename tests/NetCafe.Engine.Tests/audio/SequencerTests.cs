/*
 * Covers the path from written notes to sound: Pitch turns names into MIDI numbers and
 * frequencies, NotePattern.Parse turns text into timed notes, and Sequencer plays text patterns
 * into a SoundBuffer. The first two are checked by value. The sequencer is checked in the samples,
 * by where sound first appears or by comparing two buffers.
 */
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Engine.Tests.Audio;

public class SequencerTests
{
    private static readonly Instrument Pluck = new(Waveform.Triangle, Envelope.Hit(0.2f))
    {
        Filter = Filter.LowPass(3000f),
    };

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B3", 59)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    [InlineData("60", 60)]
    public void NotesNameTheirMidiNumbers(string note, int midi)
    {
        // Octaves turn over at C, so B3 is 59 and C4 is 60. Case does not matter, and plain digits
        // stand for the number itself.
        Assert.Equal(midi, Pitch.Midi(note));
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cb-1")]
    [InlineData("G#9")]
    [InlineData("128")]
    public void NonNotesAreRefused(string note)
    {
        // Cb-1 would be -1 and G#9 would be 128, both just outside 0 to 127.
        Assert.False(Pitch.TryMidi(note, out _));
    }

    [Fact]
    public void Pitch_is_equal_tempered_from_a_440()
    {
        Assert.Equal(440f, Pitch.Frequency(69), 3);
        Assert.Equal(220f, Pitch.Frequency("A3"), 3);
        // Nine semitones below A4: 440 * 2^(-9/12) is about 261.626.
        Assert.Equal(261.626f, Pitch.Frequency("C4"), 2);
    }

    [Fact]
    public void Pattern_times_notes_chords_and_rests()
    {
        // A token without a length takes the last one given, so the rest and the chord last 2
        // beats each. The chord then starts at 4 and A4 at 6; the bar line takes no time.
        var pattern = NotePattern.Parse("C4:2 r E4+G4 | A4:0.5");

        Assert.Equal(new[]
        {
            new NoteEvent(0f, 2f, 60),
            new NoteEvent(4f, 2f, 64),
            new NoteEvent(4f, 2f, 67),
            new NoteEvent(6f, 0.5f, 69),
        }, pattern.Notes);
        Assert.Equal(6.5f, pattern.Beats);
    }

    [Theory]
    [InlineData("C4:0")]
    [InlineData("C4:x")]
    [InlineData("C4 Q4")]
    [InlineData("C4+")]
    public void Malformed_patterns_say_which_token(string text)
    {
        var error = Assert.Throws<FormatException>(() => NotePattern.Parse(text));
        Assert.Contains("'", error.Message);
    }

    [Fact]
    public void Notes_and_drums_land_on_their_beats()
    {
        var buffer = new SoundBuffer(2f);
        new Sequencer(buffer, 120f).Play(Pluck, "r:1 A4");
        Assert.InRange(Signal.FirstSound(buffer.Samples), 22050, 22052); // beat 1 at 120 a minute, from silence

        var drums = new SoundBuffer(2f);
        // Four steps make a beat, so at 60 a minute a step lasts 0.25 seconds and the third begins
        // at 0.5, sample 22050.
        new Sequencer(drums, 60f).Drums("..k.");
        Assert.InRange(Signal.FirstSound(drums.Samples), 22050, 22052);

        // The other two signs are accepted above, so it is the x that is refused.
        Assert.Throws<FormatException>(() => new Sequencer(drums, 60f).Drums("k.x."));
    }

    [Fact]
    public void Repeating_a_pattern_sounds_like_playing_it_again_and_again()
    {
        var repeated = Sequencer.LoopBuffer(100f, 12f);
        new Sequencer(repeated, 100f).Play(Pluck, "C4 E4+G4:2", atBeat: 1f, times: 4);

        var oneByOne = Sequencer.LoopBuffer(100f, 12f);
        var sequencer = new Sequencer(oneByOne, 100f);
        // One pass is a beat of C4 and two of the chord, so the passes start at beats 1, 4, 7 and
        // 10.
        for (int t = 0; t < 4; t++)
            sequencer.Play(Pluck, "C4 E4+G4:2", atBeat: 1f + 3f * t);

        Assert.Equal(Sequencer.LoopBuffer(100f, 12f).Length, (int)Math.Round(12 * 0.6 * 44100));
        for (int i = 0; i < repeated.Length; i++)
            Assert.Equal(oneByOne.Samples[i], repeated.Samples[i], 1e-5);
        // The fourth pass starts at beat 10 and rings on past the end into the start.
        Assert.NotEqual(0f, repeated.Samples[100]);
    }
}
