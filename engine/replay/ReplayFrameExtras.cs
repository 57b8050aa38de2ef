namespace NetCafe.Engine.Replay;

/// <summary>The rare parts of a frame: a checkpoint, a new screen size, a scene opened directly (launch options, a monkey leg).</summary>
public struct ReplayFrameExtras
{
    public bool HasCheckpoint;
    public ReplayCheckpoint Checkpoint;
    public bool HasScreen;
    public int ScreenWidth;
    public int ScreenHeight;
    public bool HasOpen;
    public int OpenScene;
    public int OpenLevel;

    /// <summary>
    /// Keys whose values changed since the frame before, before the direct open and after it: the
    /// replay sets them too, so a write made between frames (a launcher's, a test's) is not lost;
    /// one the game made itself in the frame before is already there and changes nothing.
    /// </summary>
    public List<KeyValuePair<string, int>>? PrefsBeforeOpen;
    public List<KeyValuePair<string, int>>? Prefs;

    public readonly bool Any => HasCheckpoint || HasScreen || HasOpen || PrefsBeforeOpen is { Count: > 0 } || Prefs is { Count: > 0 };

    internal const byte CheckpointTag = 1;
    internal const byte ScreenTag = 2;
    internal const byte OpenTag = 3;
    internal const byte PrefsBeforeOpenTag = 4;
    internal const byte PrefsTag = 5;
}
