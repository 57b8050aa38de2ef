namespace NetCafe.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One line written through <see cref="Log"/>.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's one logger. Lines are kept in memory (tests read them; the oldest go past
/// <see cref="MaxKeptLines"/>), appended to the log file when one is set, and echoed to the
/// console when verbose; errors always reach the console, and so do warnings once the log file
/// could not be opened (nobody would read them otherwise). Safe to call from any thread.
/// </summary>
public static class Log
{
    public const int MaxKeptLines = 10_000;

    private static readonly List<LogLine> Kept = new();
    private static readonly object FileLock = new();
    private static StreamWriter? file;

    /// <summary>Earlier runs' log files kept beside the current one.</summary>
    public const int KeptEarlierRuns = 4;

    /// <summary>True while lines also go to a log file.</summary>
    public static bool HasFile
    {
        get
        {
            lock (FileLock) return file is not null;
        }
    }

    /// <summary>Echo every line to the console.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Echo warnings to the console: there is no log file for them to go to.</summary>
    public static bool WarningsToConsole { get; set; }

    /// <summary>Errors written since the last reset (monkey and soak runs watch it without copying the lines).</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>The text of the last error written; null when none was.</summary>
    public static string? LastError { get; private set; }

    /// <summary>A copy of the lines written since the last reset, oldest first.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (FileLock) return Kept.ToArray();
        }
    }

    public static void Debug(string text) => Write(LogLevel.Debug, text);
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Starts a fresh log file at <paramref name="path"/> for this run, after moving the earlier runs'
    /// files along (netcafe.log to netcafe.1.log and so on; the oldest beyond
    /// <see cref="KeptEarlierRuns"/> is deleted). When it cannot be written, warnings go to the console.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (FileLock)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                LogFileRotation.Rotate(path, KeptEarlierRuns);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                WarningsToConsole = true;
                Write(LogLevel.Warning, $"Cannot write the log file {path}: {e.Message}");
            }
        }
    }

    /// <summary>Closes the file; what a full disk keeps in its buffer is lost, not thrown.</summary>
    private static void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The lines are still in memory.
        }
    }

    /// <summary>Writes the log to <paramref name="writer"/> (tests give one that fails like a full disk).</summary>
    internal static void UseFile(StreamWriter writer)
    {
        lock (FileLock)
        {
            CloseFile();
            file = writer;
        }
    }

    private static void Write(LogLevel level, string text)
    {
        lock (FileLock)
        {
            if (Kept.Count >= MaxKeptLines) Kept.RemoveRange(0, MaxKeptLines / 10);
            Kept.Add(new LogLine(level, text));
            if (level == LogLevel.Error)
            {
                ErrorCount++;
                LastError = text;
            }
            WriteToFile(level, text);
        }
        if (Verbose || level == LogLevel.Error || (level == LogLevel.Warning && WarningsToConsole))
            SafeConsole.ErrorLine($"[{level}] {text}");
    }

    /// <summary>Appends one line; a file that cannot take it (a full disk, say) is dropped and the console takes over.</summary>
    private static void WriteToFile(LogLevel level, string text)
    {
        if (file is null) return;
        try
        {
            file.WriteLine($"{DateTime.UtcNow:O} [{level}] {text}");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            var broken = file;
            file = null;
            try
            {
                broken.Dispose();
            }
            catch (Exception closing) when (closing is IOException or ObjectDisposedException)
            {
                // Its buffer cannot reach the disk either; the lines are kept in memory.
            }
            WarningsToConsole = true;
            const string reason = "the log file cannot be written (the console has the warnings)";
            var warning = $"The log file cannot be written any more ({e.Message}); warnings go to the console from now on.";
            Kept.Add(new LogLine(LogLevel.Warning, warning));
            SafeConsole.ErrorLine($"[{LogLevel.Warning}] {warning}");
            StorageNotice.Post(reason);
        }
    }

    /// <summary>Forgets the kept lines and closes the file; part of the static reset.</summary>
    [StaticReset(Order = -100)]
    internal static void Reset()
    {
        Verbose = false;
        WarningsToConsole = false;
        lock (FileLock)
        {
            Kept.Clear();
            ErrorCount = 0;
            LastError = null;
            CloseFile();
        }
    }
}
