namespace NetCafe.Platform.Window;

/// <summary>
/// Everything a frame would put on screen, written down as numbers in drawing order, and held
/// against the last frame's: an exact compare, so a still screen is known to be still. Both lists
/// are kept and swapped, and sized for a busy screen up front, so a frame allocates nothing.
/// </summary>
public sealed class FrameFingerprint
{
    private int[] current = new int[4096];
    private int[] previous = new int[4096];
    private int count;
    private int previousCount = -1;

    /// <summary>Starts this frame's list.</summary>
    public void Begin() => count = 0;

    public void Add(int value)
    {
        if (count == current.Length) Array.Resize(ref current, current.Length * 2);
        current[count++] = value;
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(bool value) => Add(value ? 1 : 0);

    /// <summary>A text by its characters (a new string with the same text counts as unchanged).</summary>
    public void Add(string text)
    {
        Add(text.Length);
        Add(string.GetHashCode(text.AsSpan()));
    }

    /// <summary>Ends this frame's list: true when it matches the last frame's item for item.</summary>
    public bool EndMatchesLast()
    {
        var same = count == previousCount && current.AsSpan(0, count).SequenceEqual(previous.AsSpan(0, count));
        (current, previous) = (previous, current);
        previousCount = count;
        return same;
    }

    /// <summary>Forgets the last frame, so the next one counts as changed.</summary>
    public void Forget() => previousCount = -1;
}
