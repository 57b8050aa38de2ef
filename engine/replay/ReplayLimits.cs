namespace NetCafe.Engine.Replay;

/// <summary>The file layout's constants and the bounds a reader holds a file to, so a damaged or hostile file cannot ask for much memory.</summary>
public static class ReplayLimits
{
    public static ReadOnlySpan<byte> Magic => "NCREPLAY"u8;
    public const ushort FormatVersion = 3;

    /// <summary>Frame deltas are kept in steps of 10 µs: finer than any clock a game reads, coarse enough to pack well.</summary>
    public const float DeltaTicksPerSecond = 100_000f;
    public const int MaxDeltaTicks = 1_000_000;
    public const int MaxText = 1024;
    public const int MaxPrefs = 4096;
    public const int MaxChunkBytes = 1 << 20;
    public const int MaxAxes = 64;
    public const byte ChunkTag = (byte)'C';
    public const byte EndTag = (byte)'E';
}
