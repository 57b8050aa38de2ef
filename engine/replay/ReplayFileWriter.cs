/*
 * Hands replay frames from the frame thread to a worker through two swapped buffers. The caller
 * fills the front buffer and calls EndFrame after each frame, which now and then submits it; the
 * worker then compresses the back buffer and appends it as a chunk. The idle event says who owns
 * the back buffer: set, the frame thread may swap; reset, the worker is using it. Finish drains
 * both buffers and adds the end record, so it must come before Dispose.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace NetCafe.Engine.Replay;

/// <summary>
/// Appends a recording to its file: the frame thread fills one buffer while a worker compresses
/// and writes the other, about every two seconds, so a killed game loses at most that much.
/// </summary>
internal sealed class ReplayFileWriter : IDisposable
{
    public const int FramesPerChunk = 120;
    private const int ChunkBytesSoftLimit = 48 * 1024;

    private readonly FileStream file;
    private readonly Thread worker;
    private readonly SemaphoreSlim work = new(0);
    private readonly ManualResetEventSlim idle = new(true);
    private readonly MemoryStream compressed = new();
    /// <summary>
    /// One tag byte and three 4-byte little-endian integers: 1 + 3 * 4 = 13.
    /// </summary>
    private readonly byte[] chunkHeader = new byte[13];
    private ReplayByteWriter front = new(64 * 1024);
    private ReplayByteWriter back = new(64 * 1024);
    private int frontFrames;
    private int backFrames;
    private volatile bool stopping;
    private bool finished;

    public ReplayFileWriter(string path, ReplayHeader header)
    {
        file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        var w = new ReplayByteWriter(1024);
        header.Write(w);
        file.Write(w.Written);
        file.Flush();
        worker = new Thread(WorkLoop) { IsBackground = true, Name = "Replay writer" };
        worker.Start();
    }

    public string Path => file.Name;

    /// <summary>The first write failure on the worker; the recording stops there.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The buffer this frame is written into.</summary>
    public ReplayByteWriter Frame => front;

    /// <summary>
    /// Counts ended frames, including those still buffered or dropped after a failure.
    /// </summary>
    public long FramesWritten { get; private set; }

    public void EndFrame()
    {
        frontFrames++;
        FramesWritten++;
        // A busy worker does not stall the game here: frame 120 stays in the front buffer and
        // frame 121 tries again. Past 48 KiB the frame thread waits instead, which bounds the
        // backlog.
        if (frontFrames >= FramesPerChunk && idle.IsSet) Submit();
        else if (front.Length > ChunkBytesSoftLimit)
        {
            idle.Wait();
            Submit();
        }
    }

    /// <summary>Writes what is left and the end record; the file is complete after this.</summary>
    public void Finish(ReplayEndState end)
    {
        if (finished) return;
        // The first wait frees the back buffer for the swap; the second lets the last chunk reach
        // the file before the end record.
        idle.Wait();
        if (frontFrames > 0) Submit();
        idle.Wait();
        Stop();
        if (Failure is not null) return;
        try
        {
            var w = new ReplayByteWriter(4096);
            end.Write(w);
            Span<byte> head = stackalloc byte[5];
            head[0] = ReplayLimits.EndTag;
            BinaryPrimitives.WriteInt32LittleEndian(head[1..], w.Length);
            file.Write(head);
            file.Write(w.Written);
            file.Flush(flushToDisk: true);
        }
        catch (IOException e)
        {
            Failure = e;
        }
    }

    public void Dispose()
    {
        Stop();
        try
        {
            file.Dispose();
        }
        catch (IOException e)
        {
            // Closing flushes what is buffered; a full disk only cuts the recording short.
            Failure ??= e;
        }
        work.Dispose();
        idle.Dispose();
    }

    private void Submit()
    {
        // Reset must precede Release, or a quick worker could set idle first and the late reset
        // would leave the next wait hanging.
        idle.Reset();
        (front, back) = (back, front);
        backFrames = frontFrames;
        frontFrames = 0;
        front.Clear();
        work.Release();
    }

    private void Stop()
    {
        if (finished) return;
        finished = true;
        stopping = true;
        work.Release();
        worker.Join();
    }

    private void WorkLoop()
    {
        while (true)
        {
            work.Wait();
            // Stop also releases the semaphore, so idle still set means there is no chunk to
            // write; a pending one is written before leaving.
            if (stopping && idle.IsSet) return;
            try
            {
                if (Failure is null) WriteChunk(back, backFrames);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Failure = e;
            }
            // Set even after a failure, so the frame thread's waits still end.
            idle.Set();
            if (stopping) return;
        }
    }

    private void WriteChunk(ReplayByteWriter chunk, int frames)
    {
        compressed.SetLength(0);
        // Disposing the compressor writes its tail, so the compressed length is read after this
        // block.
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(chunk.Written);
        chunkHeader[0] = ReplayLimits.ChunkTag;
        BinaryPrimitives.WriteInt32LittleEndian(chunkHeader.AsSpan(1), frames);
        BinaryPrimitives.WriteInt32LittleEndian(chunkHeader.AsSpan(5), chunk.Length);
        BinaryPrimitives.WriteInt32LittleEndian(chunkHeader.AsSpan(9), (int)compressed.Length);
        file.Write(chunkHeader);
        file.Write(compressed.GetBuffer(), 0, (int)compressed.Length);
        file.Flush();
    }
}
