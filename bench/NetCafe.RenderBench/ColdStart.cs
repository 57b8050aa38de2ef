/*
 * Times cold starts by launching a new process for each run and reading the first-frame time that
 * the process reports in its log. For the bench itself, MeasureBench restarts this program with
 * ChildFlag, and RunChild draws one frame and prints the time to standard output for the parent to
 * parse. For the game, MeasureGame runs the executable that FindGame locates and reads the log
 * file it leaves in a temporary data folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;
using NetCafe.Engine.Settings;
using NetCafe.Platform;

namespace NetCafe.RenderBench;

/// <summary>
/// Cold start to the first drawn frame, each run a fresh process: this bench's own UI screen
/// through the desktop host, and the game itself when its build is found beside the sources.
/// </summary>
public static partial class ColdStart
{
    public const string ChildFlag = "--cold-child";

    /// <summary>In the child: open the window on a UI screen, draw one frame, report the time since the process began.</summary>
    public static int RunChild()
    {
        EngineStatics.ResetAll();
        var registry = new SceneRegistry();
        registry.Add("ColdUi", UiOnlyScene.Build);
        var engine = EngineSetup.Create(registry);
        engine.LoadNow(registry.Get(0)!, 0);
        PlayerSettings.SetVSync(false);
        var data = Directory.CreateTempSubdirectory("netcafe-bench-").FullName;
        var code = DesktopHost.Run(engine, new DesktopOptions { DataDir = data, MaxFrames = 1 });
        // The time comes from the log text, reprinted in the form MeasureBench searches for:
        // "First frame drawn 412 ms" becomes "first-frame-ms 412".
        foreach (var line in Log.Lines)
        {
            var match = FirstFrame().Match(line.Text);
            if (match.Success) Console.WriteLine($"first-frame-ms {match.Groups[1].Value}");
        }
        Directory.Delete(data, recursive: true);
        return code;
    }

    /// <summary>
    /// A run whose output has no time adds nothing, so the list can be shorter than the number of
    /// runs.
    /// </summary>
    public static IReadOnlyList<double> MeasureBench(int runs)
    {
        var results = new List<double>();
        var self = Environment.ProcessPath!;
        // When the process is the dotnet host, the assembly path has to come before the flag; a
        // native executable needs the flag alone.
        var selfArgs = self.EndsWith("dotnet", StringComparison.Ordinal) ? $"\"{typeof(ColdStart).Assembly.Location}\" {ChildFlag}" : ChildFlag;
        for (var i = 0; i < runs; i++)
        {
            var output = RunProcess(self, selfArgs);
            var match = Regex.Match(output, @"first-frame-ms (\d+)");
            if (match.Success) results.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        return results;
    }

    /// <summary>The game's consent screen, when a build of the game is found; empty otherwise.</summary>
    public static IReadOnlyList<double> MeasureGame(int runs, out string? executable)
    {
        executable = FindGame();
        var results = new List<double>();
        if (executable is null) return results;
        for (var i = 0; i < runs; i++)
        {
            // A new data folder for each run keeps saved state and the previous log from reaching
            // the next one.
            var data = Directory.CreateTempSubdirectory("netcafe-bench-game-").FullName;
            RunProcess(executable, $"--frames 1 --data-dir \"{data}\"");
            var log = Path.Combine(data, "netcafe.log");
            if (File.Exists(log))
            {
                var match = FirstFrame().Match(File.ReadAllText(log));
                if (match.Success) results.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            Directory.Delete(data, recursive: true);
        }
        return results;
    }

    /// <summary>
    /// Walks from the program's own folder up to the root, trying Release before Debug at each
    /// level, and returns null when no level has a build.
    /// </summary>
    public static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var candidate = Path.Combine(dir.FullName, "app", "bin", configuration, "net10.0", OperatingSystem.IsWindows() ? "NetCafe.exe" : "NetCafe");
                if (File.Exists(candidate)) return candidate;
            }
        return null;
    }

    private static string RunProcess(string file, string arguments)
    {
        var info = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        // Error output is read and discarded in the background; left unread, a full pipe could
        // block the child while ReadToEnd waits for it to finish.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
