namespace NetCafe.Engine.Core;

/// <summary>What a routine yields to wait. Yielding null also waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait NextFrame = new FrameWait();

    /// <summary>Wait scaled seconds; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);

    /// <summary>Wait real seconds, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new RealtimeWait(seconds);

    internal sealed class FrameWait : Wait;

    internal sealed class ScaledWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class RealtimeWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }
}
