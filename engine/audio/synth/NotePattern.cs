using System.Globalization;

namespace NetCafe.Engine.Audio.Synth;

/// <summary>
/// A line of notes written as text: tokens split by spaces, each a note ("C4", "F#3", "Bb2"),
/// a MIDI number, a chord of notes joined by '+' ("C4+E4+G4") or a rest ("r"), optionally
/// followed by ":beats" ("E4:0.5"). A token without a length keeps the one before (1 at
/// first). '|' may mark bars and is ignored.
/// </summary>
public sealed class NotePattern
{
    private NotePattern(IReadOnlyList<NoteEvent> notes, float beats)
    {
        Notes = notes;
        Beats = beats;
    }

    public IReadOnlyList<NoteEvent> Notes { get; }

    /// <summary>Length of the whole pattern, rests included.</summary>
    public float Beats { get; }

    public static NotePattern Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<NoteEvent>();
        float beat = 0f;
        float length = 1f;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            string pitches = token;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                pitches = token[..colon];
                if (!float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out length)
                    || !(length > 0f))
                    throw new FormatException($"'{token}' has no valid length in beats.");
            }
            if (pitches != "r")
            {
                foreach (string pitch in pitches.Split('+'))
                {
                    if (!Pitch.TryMidi(pitch, out int midi))
                        throw new FormatException($"'{token}' is not a note, chord or rest.");
                    notes.Add(new NoteEvent(beat, length, midi));
                }
            }
            beat += length;
        }
        return new NotePattern(notes, beat);
    }
}
