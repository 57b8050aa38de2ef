/*
 * Compares two programs by running each as a child process. Run alternates RunRaw and RunGame,
 * first in short runs for the first frame, then in longer ones for memory and processor load at
 * two window sizes. Both go through Watch, which starts the child, drains its output and samples
 * it through ProcessProbe. The raw program reports its first frame on standard output and the game
 * in its log file, and the patterns at the end extract the numbers. A figure that cannot be read
 * becomes NaN, which Median and Range leave out.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace NetCafe.RenderBench;

/// <summary>
/// The game's start beside a raw raylib program that opens the same window and draws one line of
/// text: cold start to the first drawn frame, resident memory on the consent screen, and the
/// processor time a still screen costs. Every figure is a median over fresh processes, the two
/// programs taking turns so load from elsewhere on the machine falls on both.
/// </summary>
public static partial class StartupBench
{
    /// <summary>
    /// Has to be at least 3, or Watch takes no samples. Six seconds gives a processor window from
    /// 2.0 to 5.3 s.
    /// </summary>
    private const double SteadySeconds = 6;

    public static int Run(string[] args)
    {
        var game = Value(args, "--game") ?? ColdStart.FindGame();
        if (game is null)
        {
            Console.Error.WriteLine("No game build found: build app (dotnet build -c Release app) or pass --game PATH.");
            return 1;
        }
        var runs = int.Parse(Value(args, "--runs") ?? "7", CultureInfo.InvariantCulture);
        Console.WriteLine($"game: {game}");
        Console.WriteLine($"raw:  {Environment.ProcessPath} {RawTextProgram.ChildFlag}");

        var gameStart = new List<double>();
        var rawStart = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            // At 0.3 s the run is too short for Watch to sample, so only the first-frame time is
            // of use here.
            rawStart.Add(RunRaw(1280, 720, 0.3).FirstFrameMs);
            gameStart.Add(RunGame(game, 1280, 720, 0.3).FirstFrameMs);
        }
        Console.WriteLine($"cold start to the first frame, 1280x720, median of {runs}: game {Median(gameStart):0} ms, raw {Median(rawStart):0} ms, ratio {Median(gameStart) / Median(rawStart):0.00}");
        Console.WriteLine($"  game runs: {string.Join(" ", gameStart.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))}");
        Console.WriteLine($"  raw runs:  {string.Join(" ", rawStart.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))}");

        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            var gameRuns = new List<Sample>();
            var rawRuns = new List<Sample>();
            for (var i = 0; i < 3; i++)
            {
                rawRuns.Add(RunRaw(width, height, SteadySeconds));
                gameRuns.Add(RunGame(game, width, height, SteadySeconds));
            }
            // The frame rate is added only if every game run logged one, since RunGame reports a
            // missing rate as 0.
            Console.WriteLine($"consent screen at {width}x{height}, median of 3: resident game {Median(gameRuns.Select(s => s.ResidentMb)):0} MB ({Range(gameRuns.Select(s => s.ResidentMb))}), raw {Median(rawRuns.Select(s => s.ResidentMb)):0} MB ({Range(rawRuns.Select(s => s.ResidentMb))}); "
                + $"processor while still: game {Median(gameRuns.Select(s => s.CpuPercent)):0}% of a core, raw {Median(rawRuns.Select(s => s.CpuPercent)):0}%"
                + (gameRuns.All(s => s.Fps > 0) ? $"; game {Median(gameRuns.Select(s => s.Fps)):0} frames a second" : ""));
        }
        return 0;
    }

    /// <summary>
    /// Watch fills in memory and processor load; RunRaw and RunGame then add the rest with a copy.
    /// </summary>
    private sealed record Sample(double FirstFrameMs, double ResidentMb, double CpuPercent, double Fps);

    private static Sample RunRaw(int width, int height, double seconds)
    {
        var self = Environment.ProcessPath!;
        // Under the dotnet host the process path is the host itself, so the assembly path must
        // come first in the arguments. A native executable needs no prefix.
        var prefix = self.EndsWith("dotnet", StringComparison.Ordinal) ? $"\"{typeof(StartupBench).Assembly.Location}\" " : "";
        // Written with the invariant culture because the child parses it that way; a decimal comma
        // would not be read as 0.3.
        var sample = Watch(self, $"{prefix}{RawTextProgram.ChildFlag} {width} {height} {seconds.ToString(CultureInfo.InvariantCulture)}", seconds, out var output);
        var first = FirstFrameOut().Match(output);
        return sample with { FirstFrameMs = first.Success ? double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN };
    }

    private static Sample RunGame(string game, int width, int height, double seconds)
    {
        // A new directory for each run means the log read below can only come from this run. The
        // finally block removes it even when Watch throws.
        var data = Directory.CreateTempSubdirectory("netcafe-bench-start-").FullName;
        try
        {
            var shot = Path.Combine(data, "shot.png");
            var sample = Watch(game, $"--data-dir \"{data}\" --window {width}x{height} --screenshot \"{shot}\" --after {seconds.ToString(CultureInfo.InvariantCulture)}", seconds, out _);
            var log = File.Exists(Path.Combine(data, "netcafe.log")) ? File.ReadAllText(Path.Combine(data, "netcafe.log")) : "";
            var first = FirstFrameLog().Match(log);
            var fps = FramesLog().Match(log);
            return sample with
            {
                FirstFrameMs = first.Success ? double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN,
                Fps = fps.Success ? double.Parse(fps.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
            };
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs a child for about <paramref name="seconds"/>; samples memory near the end and processor time over its still stretch.</summary>
    private static Sample Watch(string file, string arguments, double seconds, out string output)
    {
        var info = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        // The handler discards the text, but reading it keeps the error pipe from filling up and
        // blocking the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // Reading starts before the wait for the same reason: a child blocked on a full output
        // pipe would not exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        double resident = double.NaN, cpuPercent = double.NaN;
        // Sampling runs from 2.0 s to 0.7 s before the planned end. At 3 s that leaves a window of
        // 0.3 s; much shorter runs would leave none, and their figures stay NaN.
        if (seconds >= 3)
        {
            var clock = Stopwatch.StartNew();
            SleepUntil(clock, 2.0);
            var cpuFrom = ProcessProbe.ProcessorSeconds(process.Id);
            var wallFrom = clock.Elapsed.TotalSeconds;
            SleepUntil(clock, seconds - 0.7);
            // Processor seconds over elapsed seconds, as a share of one core: 0.33 s used in 3.3 s
            // is 10%, and several busy threads can exceed 100%. A NaN from either reading carries
            // through.
            cpuPercent = (ProcessProbe.ProcessorSeconds(process.Id) - cpuFrom) / (clock.Elapsed.TotalSeconds - wallFrom) * 100;
            resident = ProcessProbe.ResidentMegabytes(process.Id);
        }
        // There is no time limit, so the child has to end by itself, which is why both programs
        // are told how long to run.
        process.WaitForExit();
        output = stdout.Result;
        return new Sample(double.NaN, resident, cpuPercent, 0);
    }

    private static void SleepUntil(Stopwatch clock, double seconds)
    {
        // Waits until a point on the clock, not for a length of time, so time spent probing does
        // not add up. A point already past returns at once.
        var left = seconds - clock.Elapsed.TotalSeconds;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    private static double Median(IEnumerable<double> values)
    {
        // NaN values are dropped before sorting. Seven values pick index 3, the true middle; an
        // even count picks the upper of the middle two.
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static string Range(IEnumerable<double> values)
    {
        var kept = values.Where(v => !double.IsNaN(v)).ToArray();
        // The empty case is handled first because Min and Max throw on an empty sequence.
        return kept.Length == 0 ? "-" : $"{kept.Min():0}-{kept.Max():0}";
    }

    private static string? Value(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        // Returns whatever follows the name, or null when the name is absent or last, so callers
        // can fall back with ??.
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    [GeneratedRegex(@"first-frame-ms (\d+)")]
    private static partial Regex FirstFrameOut();

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrameLog();

    /// <summary>
    /// Captures the rate, not the frame count: "closed after 360 frames in 6.0 s (60 frames a
    /// second)" gives 60.
    /// </summary>
    [GeneratedRegex(@"closed after \d+ frames in [\d.]+ s \((\d+) frames a second\)")]
    private static partial Regex FramesLog();
}
