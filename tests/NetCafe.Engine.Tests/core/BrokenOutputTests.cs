/*
 * Replaces the console streams and the log's file with writers that throw IOException, then checks
 * that log lines are still kept in memory and that warnings find another way out. Log and
 * StorageNotice are static, so the constructor and Dispose both reset them to keep one test's
 * state out of the next. Dispose also puts back the console writers, which the field initialisers
 * save before any test can replace them.
 */
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Tests.Core;

/// <summary>A full disk under the log and closed console streams never stop the game.</summary>
[Collection("Console")]
public sealed class BrokenOutputTests : IDisposable
{
    private readonly TextWriter savedOut = Console.Out;
    private readonly TextWriter savedError = Console.Error;

    public BrokenOutputTests()
    {
        Log.Reset();
        StorageNotice.Reset();
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_once_and_the_warnings_go_to_the_console()
    {
        var console = new StringWriter();
        Console.SetError(console);
        // AutoFlush passes each write straight to the stream, so the first Info already meets the
        // full disk instead of waiting in the writer's buffer.
        Log.UseFile(new StreamWriter(new FullDiskStream()) { AutoFlush = true });

        Log.Info("Start-up");
        Log.Warning("A warning after the disk filled");

        Assert.False(Log.HasFile);
        Assert.True(Log.WarningsToConsole);
        // Two lines were logged but the failure is reported once, because the file is dropped at
        // the first exception.
        Assert.Single(Log.Lines, l => l.Text.Contains("log file cannot be written", StringComparison.Ordinal));
        Assert.Contains("A warning after the disk filled", console.ToString());
        Assert.Contains("log file cannot be written", StorageNotice.Text);
    }

    [Fact]
    public void Closed_console_streams_only_lose_the_text()
    {
        Console.SetOut(new ClosedWriter());
        Console.SetError(new ClosedWriter());
        Log.Verbose = true;

        Log.Info("echoed");
        Log.Error("always echoed");
        SafeConsole.OutLine("a summary");

        // The two entries are the Info and the Error; OutLine adds no log line and only has to
        // return without throwing.
        Assert.Equal(2, Log.Lines.Count);
    }

    public void Dispose()
    {
        Console.SetOut(savedOut);
        Console.SetError(savedError);
        Log.Reset();
        StorageNotice.Reset();
    }

    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Both Write overloads throw, since a StreamWriter may reach its stream through either of
        /// them.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

        public override void Flush()
        {
        }
    }

    private sealed class ClosedWriter : StringWriter
    {
        public override void Write(char value) => throw new IOException("Bad file descriptor");

        public override void Write(string? value) => throw new IOException("Bad file descriptor");

        public override void WriteLine(string? value) => throw new IOException("Bad file descriptor");
    }
}
