namespace NetCafe.Engine.Core;

/// <summary>
/// The game's clock: the time scale (1 normal, 0 frozen), the scaled and smoothed frame delta,
/// scaled time and real time since start-up. The time scale survives scene loads.
/// </summary>
public static class GameClock
{
    /// <summary>Longest real frame the clock accepts; longer stalls (a dragged window) are clamped.</summary>
    public const float MaxRealDelta = 0.1f;

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0.");
    }

    /// <summary>
    /// True while something over the play holds the game's clock still (an ad page over a level):
    /// scaled time does not advance, whatever the time scale says, and real time runs on. The time
    /// scale itself is left as the game set it, so nothing has to be restored when the hold ends.
    /// </summary>
    public static bool Held { get; set; }

    /// <summary>Scaled length of this frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real length of this frame (clamped).</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled delta smoothed over recent frames.</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static float Time => (float)ScaledTime;

    /// <summary>Real seconds since start-up.</summary>
    public static float RealtimeSinceStartup => (float)RealTime;

    /// <summary>Number of frames stepped since start-up.</summary>
    public static long FrameCount { get; private set; }

    internal static double ScaledTime { get; private set; }
    internal static double RealTime { get; private set; }

    /// <summary>Advances by one frame of <paramref name="realDelta"/> real seconds, read against the time scale as it is now.</summary>
    internal static void Advance(float realDelta)
    {
        if (!(realDelta >= 0f)) realDelta = 0f;
        if (realDelta > MaxRealDelta) realDelta = MaxRealDelta;
        UnscaledDeltaTime = realDelta;
        DeltaTime = Held ? 0f : realDelta * timeScale;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        ScaledTime += DeltaTime;
        RealTime += realDelta;
        FrameCount++;
    }

    [StaticReset]
    internal static void Reset()
    {
        timeScale = 1f;
        Held = false;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        SmoothDeltaTime = 0f;
        ScaledTime = 0d;
        RealTime = 0d;
        FrameCount = 0;
    }
}
