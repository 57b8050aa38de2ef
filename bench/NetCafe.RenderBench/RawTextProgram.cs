using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace NetCafe.RenderBench;

/// <summary>
/// The yardstick for the game's start: a plain raylib program that opens the same window and draws
/// one line of text, at 60 frames a second, for a set time.
/// </summary>
public static class RawTextProgram
{
    public const string ChildFlag = "--raw-text-child";

    /// <summary>Arguments after the flag: width, height, seconds.</summary>
    public static int Run(string[] args)
    {
        var at = Array.IndexOf(args, ChildFlag);
        var width = int.Parse(args[at + 1], CultureInfo.InvariantCulture);
        var height = int.Parse(args[at + 2], CultureInfo.InvariantCulture);
        var seconds = double.Parse(args[at + 3], CultureInfo.InvariantCulture);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "raw raylib");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(60);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.DrawText("NetCafe: one line of text", 40, 40, 32, Color.DarkGray);
            Raylib.EndDrawing();
            if (++frames == 1)
            {
                using var self = Process.GetCurrentProcess();
                Console.WriteLine($"first-frame-ms {(DateTime.Now - self.StartTime).TotalMilliseconds:0}");
            }
        }
        Console.WriteLine($"frames {frames} in {clock.Elapsed.TotalSeconds:0.00} s");
        Raylib.CloseWindow();
        return 0;
    }
}
