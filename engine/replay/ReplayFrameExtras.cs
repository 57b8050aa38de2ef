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

    public readonly bool Any => HasCheckpoint || HasScreen || HasOpen;

    internal const byte CheckpointTag = 1;
    internal const byte ScreenTag = 2;
    internal const byte OpenTag = 3;
}
