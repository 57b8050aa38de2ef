/*
 * Steps an iterator and remembers what it last asked to wait for. The scheduler calls Advance to
 * run up to the first wait, then checks IsDue on later passes and calls Advance again once it
 * holds. The wait kind decides which of resumeAt, resumeFrame and awaited counts; the others may
 * hold values from earlier waits. IsFinished is never reset, and a finished routine does not run
 * again.
 */
using System.Collections;

namespace NetCafe.Engine.Core;

/// <summary>
/// A running routine: an iterator stepped by the engine between its waits. It belongs to the
/// component that started it and ends with that component's object.
/// </summary>
public sealed class Routine
{
    private enum WaitKind { None, Frame, Scaled, Realtime, Routine }

    // Frame deltas are floats: a wait of exactly n frames' worth must not slip by a frame on rounding.
    private const double TimeTolerance = 1e-5;

    /// <summary>
    /// The top is the innermost iterator; those below it resume when it ends.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();
    private WaitKind waitKind;
    private double resumeAt;
    private long resumeFrame;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }

    public void Stop()
    {
        IsFinished = true;
        stack.Clear();
    }

    internal bool IsDue(long frame)
    {
        switch (waitKind)
        {
            case WaitKind.Frame: return frame >= resumeFrame;
            // With resumeAt at 1.0, a clock at 0.999995 is already due, since the tolerance lifts
            // it to 1.000005.
            case WaitKind.Scaled: return GameClock.ScaledTime + TimeTolerance >= resumeAt;
            case WaitKind.Realtime: return GameClock.RealTime + TimeTolerance >= resumeAt;
            // Stopping or failing also sets IsFinished, so the waiting routine resumes in those
            // cases too.
            case WaitKind.Routine: return awaited!.IsFinished;
            default: return true;
        }
    }

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Advance(long frame)
    {
        while (!IsFinished && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner} failed: {e}");
                Stop();
                return;
            }
            // The body may have called Stop on its own routine during MoveNext. The stack is then
            // empty, and the Pop below would throw.
            if (IsFinished) return;
            if (!moved)
            {
                stack.Pop();
                // The outer iterator goes on in the same call, so the end of a nested one costs no
                // frame.
                continue;
            }
            switch (top.Current)
            {
                case null:
                case Wait.FrameWait:
                    waitKind = WaitKind.Frame;
                    resumeFrame = frame + 1;
                    return;
                case Wait.ScaledWait scaled:
                    waitKind = WaitKind.Scaled;
                    // Counted from the moment of the yield, not from the start of the routine.
                    resumeAt = GameClock.ScaledTime + scaled.Duration;
                    return;
                case Wait.RealtimeWait real:
                    waitKind = WaitKind.Realtime;
                    resumeAt = GameClock.RealTime + real.Duration;
                    return;
                case Routine other:
                    waitKind = WaitKind.Routine;
                    // The other routine is only watched, not stepped from here.
                    awaited = other;
                    return;
                case IEnumerator nested:
                    // The nested iterator takes its first step at once, within this call.
                    stack.Push(nested);
                    continue;
                default:
                    // An unrecognised value, such as a number, waits one frame just as null does.
                    waitKind = WaitKind.Frame;
                    resumeFrame = frame + 1;
                    return;
            }
        }
        IsFinished = true;
    }
}
