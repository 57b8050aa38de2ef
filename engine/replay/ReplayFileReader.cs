/*
 * Streams a recording from disk one frame at a time. Open parses the header and leaves the file at
 * the first record; Next decodes from the current decompressed chunk and calls LoadChunk when that
 * one is used up. Bad or missing data found after the header is not thrown as a format error: Stop
 * sets Ended and CutOffReason, and Next returns false from then on. One decoder must take the
 * frames in order, because a frame is stored as changes from the one before.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace NetCafe.Engine.Replay;

/// <summary>
/// Reads a recording chunk by chunk. A file that stops inside a chunk or before its end record
/// was cut off (a crash, a kill): its whole chunks still play, and <see cref="CutOffReason"/> says where it ended.
/// </summary>
public sealed class ReplayFileReader : IDisposable
{
    private const int MaxHeaderBytes = 8 << 20;
    private readonly FileStream file;
    private readonly ReplayByteReader chunk = new();
    private readonly byte[] compressedBuffer = new byte[ReplayLimits.MaxChunkBytes];
    private readonly byte[] rawBuffer = new byte[ReplayLimits.MaxChunkBytes];
    private int framesLeftInChunk;

    private ReplayFileReader(FileStream file, ReplayHeader header)
    {
        this.file = file;
        Header = header;
    }

    public ReplayHeader Header { get; }

    /// <summary>The state the recorded run ended in; null until the end record is read, or when there is none.</summary>
    public ReplayEndState? EndState { get; private set; }

    /// <summary>Why the recording ended early; null while frames remain or when it ended with its end record.</summary>
    public string? CutOffReason { get; private set; }

    public long FramesRead { get; private set; }
    public bool Ended { get; private set; }

    /// <summary>Opens a recording and reads its header.</summary>
    /// <exception cref="ReplayFormatException">The file is not a recording this build can read.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static ReplayFileReader Open(string path)
    {
        // Sharing write access lets a recording be opened while its writer still has the file
        // open.
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        try
        {
            // The header's length is not stored, so up to 8 MiB is read and the parser finds where
            // it ends.
            var head = new byte[(int)Math.Min(file.Length, MaxHeaderBytes)];
            file.ReadExactly(head);
            var r = new ReplayByteReader();
            r.Reset(head, head.Length);
            ReplayHeader header;
            try
            {
                header = ReplayHeader.Read(r);
            }
            catch (ReplayFormatException e) when (head.Length < file.Length || e.Message.Contains("ends early", StringComparison.Ordinal))
            {
                throw new ReplayFormatException($"its header is damaged or cut off ({e.Message})");
            }
            // The read above can run past the header, so the position goes back to the byte just
            // after it, where the first record's tag is.
            file.Position = r.Position;
            return new ReplayFileReader(file, header);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Reads the next frame into <paramref name="decoder"/>; false once the recording has no more.</summary>
    internal bool Next(ReplayFrameDecoder decoder, ref ReplayFrameExtras extras)
    {
        if (Ended) return false;
        while (framesLeftInChunk == 0)
            if (!LoadChunk()) return false;
        try
        {
            decoder.Read(chunk, ref extras);
        }
        catch (ReplayFormatException e)
        {
            // The count is not raised yet, so a failure after 41 good frames names frame 42.
            // Decoding cannot resume, since later frames build on this one.
            return Stop($"frame {FramesRead + 1} is damaged ({e.Message})");
        }
        framesLeftInChunk--;
        FramesRead++;
        return true;
    }

    public void Dispose() => file.Dispose();

    private bool LoadChunk()
    {
        var tag = file.ReadByte();
        if (tag < 0) return Stop($"the file ends after frame {FramesRead} with no end record (cut off)");
        if (tag == ReplayLimits.EndTag) return ReadEnd();
        if (tag != ReplayLimits.ChunkTag) return Stop($"the file is damaged after frame {FramesRead} (unknown record {tag})");
        Span<byte> head = stackalloc byte[12];
        // Three little-endian ints follow the tag: frame count, raw size and packed size. A short
        // read returns fewer bytes instead of throwing, so a cut-off file gets its own reason.
        if (file.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12)
            return Stop($"the file ends inside the chunk after frame {FramesRead} (cut off)");
        var frames = BinaryPrimitives.ReadInt32LittleEndian(head);
        var raw = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
        var packed = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
        // A frame takes at least its flag byte, so 120 frames cannot fit in 119 raw bytes. The
        // upper limits keep both sizes within the fixed buffers.
        if (frames <= 0 || raw < frames || raw > ReplayLimits.MaxChunkBytes || packed <= 0 || packed > ReplayLimits.MaxChunkBytes)
            return Stop($"the chunk after frame {FramesRead} is damaged (sizes {frames}/{raw}/{packed})");
        if (file.ReadAtLeast(compressedBuffer.AsSpan(0, packed), packed, throwOnEndOfStream: false) < packed)
            return Stop($"the file ends inside the chunk after frame {FramesRead} (cut off)");
        try
        {
            using var z = new ZLibStream(new MemoryStream(compressedBuffer, 0, packed), CompressionMode.Decompress);
            var got = z.ReadAtLeast(rawBuffer.AsSpan(0, raw), raw, throwOnEndOfStream: false);
            // The data must decompress to exactly raw bytes: fewer shows in got, and a surplus
            // shows as a ReadByte result of 0 or above.
            if (got != raw || z.ReadByte() >= 0) return Stop($"the chunk after frame {FramesRead} is damaged (wrong length)");
        }
        catch (InvalidDataException)
        {
            return Stop($"the chunk after frame {FramesRead} is damaged (it does not decompress)");
        }
        chunk.Reset(rawBuffer, raw);
        framesLeftInChunk = frames;
        return true;
    }

    /// <summary>
    /// Returns false even when the record reads well, as no frames follow it; a complete recording
    /// is recognised by CutOffReason staying null.
    /// </summary>
    private bool ReadEnd()
    {
        Span<byte> head = stackalloc byte[4];
        if (file.ReadAtLeast(head, 4, throwOnEndOfStream: false) < 4) return Stop($"the file ends inside its end record after frame {FramesRead} (cut off)");
        var length = BinaryPrimitives.ReadInt32LittleEndian(head);
        if (length <= 0 || length > ReplayLimits.MaxChunkBytes) return Stop("the end record is damaged");
        var bytes = new byte[length];
        if (file.ReadAtLeast(bytes, length, throwOnEndOfStream: false) < length) return Stop($"the file ends inside its end record after frame {FramesRead} (cut off)");
        var r = new ReplayByteReader();
        r.Reset(bytes, length);
        try
        {
            EndState = ReplayEndState.Read(r);
        }
        catch (ReplayFormatException e)
        {
            return Stop($"the end record is damaged ({e.Message})");
        }
        Ended = true;
        // A frame count that disagrees is reported, but EndState stays available.
        if (EndState.Frames != FramesRead) CutOffReason = $"the end record names {EndState.Frames} frames but {FramesRead} were read";
        return false;
    }

    private bool Stop(string reason)
    {
        Ended = true;
        CutOffReason = reason;
        return false;
    }
}
