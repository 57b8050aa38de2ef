using System.Globalization;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>Note names and MIDI numbers to frequencies, in equal temperament with A4 (MIDI 69) at 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] NaturalSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Frequency(string note) => Frequency(Midi(note));

    /// <summary>"C4" is 60, "A4" 69, "F#3" 54, "Bb2" 46, "C-1" 0; a plain number is taken as MIDI.</summary>
    public static int Midi(string note) =>
        TryMidi(note, out int midi) ? midi : throw new FormatException($"'{note}' is not a note.");

    public static bool TryMidi(ReadOnlySpan<char> note, out int midi)
    {
        midi = 0;
        if (note.IsEmpty)
            return false;
        if (char.IsAsciiDigit(note[0]))
            return int.TryParse(note, NumberStyles.None, CultureInfo.InvariantCulture, out midi) && midi <= 127;

        int letter = char.ToUpperInvariant(note[0]) - 'A';
        if (letter < 0 || letter > 6)
            return false;
        int semitone = NaturalSemitones[letter];
        int rest = 1;
        if (rest < note.Length && note[rest] == '#') { semitone++; rest++; }
        else if (rest < note.Length && note[rest] == 'b') { semitone--; rest++; }
        if (!int.TryParse(note[rest..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }
}
