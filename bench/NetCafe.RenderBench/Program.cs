/*
 * Picks a mode from the arguments, then compares two ways of drawing one scene. Child flags and
 * "startup" hand over to another runner and return its exit code. Otherwise cold starts are
 * measured first, a window is opened, and OurLoop and RawLoop take turns for three rounds before
 * the averages and ratios are printed. The exit code is 1 when no window opens.
 */
using System.Globalization;
using NetCafe.RenderBench;
using Raylib_cs;

// Frame-timing harness (with "startup" first: the game's start beside a raw raylib program,
// see StartupBench): cold start, then the stress scene drawn by our renderer and by a plain
// raylib loop. Run under a display (xvfb-run for software rendering).
if (args.Contains(ColdStart.ChildFlag)) return ColdStart.RunChild();
// Checked ahead of the other modes because StartupBench starts this same executable again with the
// flag; the child must only run its small program.
if (args.Contains(RawTextProgram.ChildFlag)) return RawTextProgram.Run(args);
if (args.Length > 0 && args[0] == "startup") return StartupBench.Run(args);

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// Only the first argument can set the frame count. With "--no-msaa" in first place the parse fails
// and 300 is used.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 300;
var multisample = !args.Contains("--no-msaa");
const int Rounds = 3;

var bench = ColdStart.MeasureBench(5);
Console.WriteLine($"cold start, bench UI screen: {Summary(bench)}");
var game = ColdStart.MeasureGame(5, out var gamePath);
Console.WriteLine(gamePath is null ? "cold start, game: no game build found (build app first)" : $"cold start, game consent screen ({gamePath}): {Summary(game)}");

if (!BenchWindow.Open(multisample))
{
    Console.Error.WriteLine("No window could be opened; run under a display.");
    return 1;
}
Console.WriteLine($"stress scene at {BenchWindow.Width}x{BenchWindow.Height}, {(multisample ? "4x multisampling" : "no multisampling")}, {Rounds} alternating rounds of {frames} frames");
using (var ours = new OurLoop())
{
    // Declared inside the outer using, so it is disposed before ours, whose fonts it draws with.
    // Both are gone before CloseWindow ends the graphics context.
    using var raw = new RawLoop(ours);
    double oursTotal = 0, oursDraw = 0, rawTotal = 0;
    for (var round = 0; round < Rounds; round++)
    {
        // Alternating rounds spread any load from elsewhere on the machine over both loops.
        var (total, draw, allocated) = ours.Run(warmup: 120, measured: frames);
        var rawSamples = raw.Run(warmup: 60, measured: frames);
        // Adding a third of each round's mean gives the mean of the rounds: 3, 4 and 5 ms end as 4
        // ms.
        oursTotal += total.Mean / Rounds;
        oursDraw += draw.Mean / Rounds;
        rawTotal += rawSamples.Mean / Rounds;
        Console.WriteLine($"  round {round + 1}: ours {total.Mean:0.00} ms (drawing {draw.Mean:0.00}, p95 {total.Percentile(95):0.00}), raw {rawSamples.Mean:0.00} ms (p95 {rawSamples.Percentile(95):0.00}), {allocated / (double)frames:0.0} bytes allocated per frame by ours");
    }
    Console.WriteLine($"scene build {ours.SceneBuildMs:0.0} ms, first frame {ours.FirstFrameMs:0.0} ms (static merge {ours.World.LastStaticBuildMs:0.0} ms into {ours.World.StaticBatchCount} batches), {ours.DrawCalls} draw calls, {ours.Triangles} triangles a frame");
    Console.WriteLine($"mean frame: ours {oursTotal:0.00} ms ({1000 / oursTotal:0} fps), of it drawing {oursDraw:0.00} ms; raw raylib {rawTotal:0.00} ms ({1000 / rawTotal:0} fps)");
    Console.WriteLine($"ratio ours/raw: drawing {oursDraw / rawTotal:0.000}, with the engine step {oursTotal / rawTotal:0.000}");
}
Raylib.CloseWindow();
return 0;

// With an even count the median is the upper of the two middle values: 4 values pick index 2, the
// third smallest.
static string Summary(IReadOnlyList<double> values) =>
    values.Count == 0 ? "no result" : $"median {values.Order().ElementAt(values.Count / 2):0} ms over {values.Count} runs (min {values.Min():0}, max {values.Max():0})";
