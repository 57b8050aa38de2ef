/*
 * Carries the result of a monkey run and turns it into a single report line. The verdict rests on
 * Fault alone, so a count in Errors does not by itself fail a run.
 */
using System.Globalization;

namespace NetCafe.Game.Monkey;

/// <summary>What a monkey run saw; <see cref="Fault"/> is null when it passed.</summary>
public sealed record MonkeySummary(int Seed, double GameMinutes, long Frames, double WallSeconds, IReadOnlyCollection<string> ScenesVisited,
    int LevelsEntered, int LevelsCompleted, int Errors, string? Fault, long QuitAtFrame = 0, int Launches = 1)
{
    public bool Passed => Fault is null;

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. Launches above 1
    /// takes precedence over QuitAtFrame; with one launch and QuitAtFrame 0 the quit note is left
    /// out.
    /// </summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"Monkey seed {Seed}: {GameMinutes:0.0} game minutes, {Frames} frames in {WallSeconds:0.0} s; scenes visited {ScenesVisited.Count} ({string.Join(", ", ScenesVisited)}), levels entered {LevelsEntered}, levels completed {LevelsCompleted}, errors {Errors}{(Launches > 1 ? $", launched {Launches} times (the game quit by its own button, first at frame {QuitAtFrame})" : QuitAtFrame > 0 ? $", the game quit by its own button at frame {QuitAtFrame} (later legs ran on after its quit handlers)" : "")}; {(Fault is null ? "passed" : "FAILED: " + Fault)}");
}
