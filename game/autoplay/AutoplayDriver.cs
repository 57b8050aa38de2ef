using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;

namespace NetCafe.Game.Autoplay;

/// <summary>
/// Plays the game the way a player does, through the input source only: before each frame's poll
/// it advances its script by one step, and the script sets the axes, keys, look deltas and the
/// pointer that frame reads. A script is an iterator: each <c>yield return null</c> ends a frame,
/// and yielding another iterator runs it to its end first. Nothing here reads a clock of its own,
/// so with a fixed frame delta a run is the same every time.
/// </summary>
public sealed class AutoplayDriver
{
    private readonly Stack<IEnumerator> steps = new();
    private GameEngine? engine;
    private Action? attachedPoll;

    public AutoplayDriver(IEnumerator script)
    {
        steps.Push(script);
        Pilot = new AutoplayPilot(Input);
    }

    /// <summary>What the game reads this frame.</summary>
    public TestInputSource Input { get; } = new();

    public AutoplayPilot Pilot { get; }

    /// <summary>True once the script has run to its end (or stopped with a failure).</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the script gave up; null while it runs or when it succeeded.</summary>
    public string? Failure { get; private set; }

    /// <summary>Frames the driver has stepped.</summary>
    public long Frames { get; private set; }

    /// <summary>Takes over the engine's input: from the next frame on the script plays.</summary>
    public void Attach(GameEngine target)
    {
        engine = target;
        BackendFrame.ReadInputFrom(target, Input, Think);
        attachedPoll = target.PollInput;
    }

    public void Detach()
    {
        if (engine is not null && engine.PollInput == attachedPoll) engine.PollInput = NetCafe.Engine.Inputs.Input.Poll;
        engine = null;
        attachedPoll = null;
    }

    /// <summary>Ends the run with a failure (a script's own dead end).</summary>
    public void Fail(string why)
    {
        if (Finished) return;
        Failure = why;
        Finished = true;
        Pilot.LetGo();
        Log.Warning("Autoplay: " + why);
    }

    /// <summary>Runs the script up to its next frame's end.</summary>
    public void Think()
    {
        Frames++;
        Pilot.BeginFrame();
        if (Finished) return;
        while (steps.Count > 0)
        {
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                steps.Push(nested);
                continue;
            }
            if (top.Current is AutoplayFailure failure)
            {
                Fail(failure.Why);
                return;
            }
            return;
        }
        Finished = true;
        Pilot.LetGo();
    }
}
