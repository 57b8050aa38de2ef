namespace NetCafe.Engine.Prefs;

/// <summary>A group of writes did not reach the file; none of it did, so it can be tried again whole.</summary>
public sealed class PrefWriteFailedException : IOException
{
    public PrefWriteFailedException(string message, string shortReason, Exception? inner = null)
        : base(message, inner)
    {
        ShortReason = shortReason;
    }

    /// <summary>A few words for the corner notice ("the preferences file is locked by another program").</summary>
    public string ShortReason { get; }
}
