namespace NetCafe.Engine.Prefs;

/// <summary>
/// The file opened is a sound database but not the store the game made in this folder: a table of
/// another shape, or another store's identity (a stale -wal from another database replays into it).
/// </summary>
public sealed class ForeignStoreException : Exception
{
    public ForeignStoreException(string message, bool walMayBeTheCause)
        : base(message)
    {
        WalMayBeTheCause = walMayBeTheCause;
    }

    /// <summary>True when the file without its -wal may still be the right one.</summary>
    public bool WalMayBeTheCause { get; }
}
