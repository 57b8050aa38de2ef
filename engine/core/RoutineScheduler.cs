using System.Collections;

namespace NetCafe.Engine.Core;

/// <summary>Holds the running routines and resumes those whose wait is over.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly GameEngine engine;

    public RoutineScheduler(GameEngine engine) => this.engine = engine;

    public int Count => running.Count;

    public Routine? Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine of {owner} could not start: its object is inactive or destroyed.");
            return null;
        }
        var routine = new Routine(owner, body);
        routine.Advance(engine.FrameIndex);
        if (routine.IsFinished) return routine;
        (owner.Routines ??= new List<Routine>()).Add(routine);
        running.Add(routine);
        return routine;
    }

    /// <summary>
    /// Resumes every routine that was waiting when the pass began and whose wait is over, judged
    /// against this frame's clock values; routines started during the pass wait for the next frame.
    /// </summary>
    public void ResumeDue()
    {
        var count = running.Count;
        var frame = engine.FrameIndex;
        var anyFinished = false;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsFinished && routine.IsDue(frame))
                routine.Advance(frame);
            if (routine.IsFinished)
            {
                anyFinished = true;
                routine.Owner.Routines?.Remove(routine);
            }
        }
        if (anyFinished) running.RemoveAll(static r => r.IsFinished);
    }

    public void StopAll()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }
}
