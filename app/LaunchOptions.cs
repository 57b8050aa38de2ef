namespace NetCafe.App;

/// <summary>What the command line asked for; the defaults are a plain launch in a window.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    public float ScreenshotAfterSeconds { get; set; } = 1f;
    public Uri? AnalyticsCollector { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool Verbose { get; set; }
    public List<(string Path, float AtSeconds)> Clicks { get; } = new();

    /// <summary>--look-at: stand the player before the object at PATH at that time.</summary>
    public List<(string Path, float AtSeconds)> Looks { get; } = new();

    /// <summary>The scene to open instead of the consent scene; null for the usual start.</summary>
    public string? Scene { get; set; }

    /// <summary>The level (1 to 10) to open "Cafe" on directly; null for the usual start.</summary>
    public int? Level { get; set; }

    /// <summary>Play all ten levels by the autoplay routes, from the main menu's level panel.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Answer every connectivity test with "offline".</summary>
    public bool Offline { get; set; }

    /// <summary>A recording to play back instead of a run of one's own.</summary>
    public string? ReplayPath { get; set; }

    /// <summary>Game minutes of random input over every scene (headless).</summary>
    public double? MonkeyMinutes { get; set; }

    /// <summary>The random seed of the run; a fresh one when not given.</summary>
    public int? Seed { get; set; }

    /// <summary>Load the scenes 200 times in a row and report the heap (headless).</summary>
    public bool Soak { get; set; }
}
