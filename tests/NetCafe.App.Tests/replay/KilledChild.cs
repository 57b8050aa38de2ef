/*
 * Runs a child program and hands its standard output, line by line, to a test that kills the
 * program midway. The process callbacks put lines into a blocking queue, and the end of the stream
 * completes it. ReadUntil and KillHard move lines from that queue into the list behind Lines, so a
 * line shows there only once one of them has taken it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace NetCafe.App.Tests.Replay;

/// <summary>A child program whose output lines are read as they come, killed hard (SIGKILL) when the test says.</summary>
public sealed class KilledChild : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> seen = new();

    public KilledChild(string dll, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) lines.CompleteAdding();
            else lines.Add(e.Data);
        };
        // The error text is dropped, but it must still be read: a child that fills an undrained
        // pipe blocks on its next write.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Every line read so far.</summary>
    public IReadOnlyList<string> Lines => seen;

    /// <summary>Reads lines until one satisfies <paramref name="condition"/>; false at the end of the output or the time-out.</summary>
    public bool ReadUntil(Func<string, bool> condition, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                // An empty queue ends the read only once the output has closed; otherwise the loop
                // waits again until the deadline.
                if (lines.IsCompleted) return false;
                continue;
            }
            seen.Add(line);
            if (condition(line)) return true;
        }
        return false;
    }

    public void KillHard()
    {
        process.Kill();
        // This wait also lasts until the redirected output has been delivered, so the drain below
        // picks up lines printed just before the kill.
        process.WaitForExit();
        while (lines.TryTake(out var line)) seen.Add(line);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        lines.Dispose();
    }
}
