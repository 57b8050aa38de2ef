namespace NetCafe.Platform;

/// <summary>How the desktop window runs the game.</summary>
public sealed class DesktopOptions
{
    public const string WindowTitle = "扭力网咖 NetCafe";

    /// <summary>The game's data folder: screenshots taken with F12 go here.</summary>
    public string DataDir { get; set; } = Path.GetTempPath();

    /// <summary>When set, a screenshot is saved here after <see cref="ScreenshotAfterSeconds"/> and the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfterSeconds { get; init; } = 1f;

    /// <summary>Close after this many frames (benches, smoke runs).</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Let the native library's own log through to the console.</summary>
    public bool Verbose { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Ask for 4x multisampling (smooth edges); left off when rendering looks like software.</summary>
    public bool Multisample { get; init; } = true;

    /// <summary>Start with the F3 frame-time panel shown.</summary>
    public bool ShowFrameTimes { get; init; }

    /// <summary>Shown in the top-left corner for the first seconds (lines split by '\n'); null for none.</summary>
    public string? Notice { get; set; }

    /// <summary>
    /// Texts the first screen shows that its labels do not hold yet (written when its components
    /// start), so their glyphs are ready for the first frame instead of rasterised during it.
    /// </summary>
    public IReadOnlyList<string> FirstTexts { get; set; } = [];

    /// <summary>Called before every frame with the real seconds since the window opened (scripted clicks).</summary>
    public Action<double>? BeforeFrame { get; init; }

    /// <summary>Called after every frame with the milliseconds of the engine step and of drawing (up to the buffer swap).</summary>
    public Action<double, double>? AfterFrame { get; init; }

    /// <summary>When set, the frame's draw statistics are copied here after each frame (benches read them).</summary>
    public Diagnostics.RenderStats? LastFrameStats { get; init; }

    /// <summary>Steps every frame by this many seconds instead of the measured frame time (autoplay: the same run every time).</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>The input the game reads instead of the keyboard, mouse and gamepads (an autoplay script's); null for a player.</summary>
    public Engine.Inputs.IInputSource? Input { get; init; }

    /// <summary>Runs before each frame's input poll (an autoplay script's next step).</summary>
    public Action? BeforePoll { get; init; }
}
