using System.Globalization;

namespace NetCafe.Game.Hud;

/// <summary>The timer's "mm:ss" texts, made once, so the count-down writes its label without allocating.</summary>
public static class TimerTexts
{
    /// <summary>Whole seconds covered by the table: the start of 60 s and the 200 s of a revive, with room to spare.</summary>
    public const int Covered = 600;

    private static readonly string[] texts = Enumerable.Range(0, Covered).Select(s => Format(s / 60, s % 60)).ToArray();

    /// <summary>"{0:00}:{1:00}" of the minutes and seconds, in the invariant culture.</summary>
    public static string For(int minutes, int seconds)
    {
        var total = minutes * 60 + seconds;
        return seconds is >= 0 and < 60 && total >= 0 && total < Covered ? texts[total] : Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
