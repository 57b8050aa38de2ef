namespace NetCafe.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One line written through <see cref="Log"/>.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's one logger. Lines are kept in memory (tests read them; the oldest go past
/// <see cref="MaxKeptLines"/>), appended to the log file when one is set, and echoed to the
/// console when verbose. Safe to call from any thread.
/// </summary>
public static class Log
{
    public const int MaxKeptLines = 10_000;

    private static readonly List<LogLine> lines = new();
    private static readonly object fileLock = new();
    private static StreamWriter? file;

    /// <summary>Echo every line to the console.</summary>
    public static bool Verbose { get; set; }

    /// <summary>A copy of the lines written since the last reset, oldest first.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (fileLock) return lines.ToArray();
        }
    }

    public static void Debug(string text) => Write(LogLevel.Debug, text);
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Appends every later line to the file at <paramref name="path"/>.</summary>
    public static void OpenFile(string path)
    {
        lock (fileLock)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Write(LogLevel.Warning, $"Cannot write the log file {path}: {e.Message}");
            }
        }
    }

    private static void Write(LogLevel level, string text)
    {
        lock (fileLock)
        {
            if (lines.Count >= MaxKeptLines) lines.RemoveRange(0, MaxKeptLines / 10);
            lines.Add(new LogLine(level, text));
            file?.WriteLine($"{DateTime.UtcNow:O} [{level}] {text}");
        }
        if (Verbose || level == LogLevel.Error)
            Console.Error.WriteLine($"[{level}] {text}");
    }

    /// <summary>Forgets the kept lines and closes the file; part of the static reset.</summary>
    internal static void Reset()
    {
        Verbose = false;
        lock (fileLock)
        {
            lines.Clear();
            file?.Dispose();
            file = null;
        }
    }
}
