using NetCafe.Engine.Core;

namespace NetCafe.Engine.Animation;

/// <summary>
/// Plays named clips on its object. <see cref="Play(string)"/> answers false when there is no
/// such clip and leaves a clip that is already playing where it is. Each frame the clip advances
/// by the frame's scaled time (real time with <see cref="UseUnscaledTime"/>) times
/// <see cref="Speed"/>; the pose is applied, then every event the clip time has reached since the
/// last frame fires once, in time order, even when one frame spans several of them or several
/// loops. Events at time 0 fire on the first frame; events at the end fire as the clip ends.
/// An event that starts or stops a clip ends that frame's events for the old one.
/// </summary>
public sealed class Animation : Component
{
    /// <summary>Most loops one frame may run through (a guard against clips of almost no length).</summary>
    public const int MaxLoopsPerFrame = 1000;

    private readonly List<AnimationClip> clips = new();
    private object?[] targets = Array.Empty<object?>();
    private AnimationClip? current;
    private bool playing;
    private bool backward;
    private float time;
    private int eventCursor;
    private int playSerial;
    private float speed = 1f;

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The clip <see cref="Play()"/> and <see cref="PlayAutomatically"/> start; the first clip added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Start the default clip from the beginning whenever the object is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Playback rate, 1 normal; at least 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The speed is a finite number of at least 0.");
    }

    public bool IsPlaying => playing;
    public AnimationClip? CurrentClip => current;

    /// <summary>Seconds into the current clip's cycle.</summary>
    public float Time => time;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var index = IndexOf(clip.Name);
        if (index >= 0)
        {
            if (DefaultClip == clips[index]) DefaultClip = clip;
            clips[index] = clip;
        }
        else clips.Add(clip);
        DefaultClip ??= clip;
    }

    public AnimationClip? GetClip(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? null : clips[index];
    }

    /// <summary>Starts the clip called <paramref name="name"/> from its beginning, unless it is already playing.</summary>
    /// <returns>False when this object has no clip of that name.</returns>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null) return false;
        if (playing && current == clip) return true;
        Start(clip);
        return true;
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => DefaultClip is not null && Play(DefaultClip.Name);

    public bool IsPlayingClip(string name) => playing && current is not null && current.Name == name;

    /// <summary>Stops playing; the pose stays as it is.</summary>
    public void Stop()
    {
        playing = false;
        playSerial++;
    }

    /// <summary>Applies the current clip's pose at its current time now.</summary>
    public void Sample()
    {
        if (current is not null) ApplyPose(current);
    }

    protected override void OnEnable()
    {
        if (!PlayAutomatically || DefaultClip is null) return;
        if (!clips.Contains(DefaultClip)) AddClip(DefaultClip);
        Start(DefaultClip);
    }

    protected override void Update() =>
        Advance((UseUnscaledTime ? GameClock.UnscaledDeltaTime : GameClock.DeltaTime) * speed);

    private void Start(AnimationClip clip)
    {
        current = clip;
        playing = true;
        backward = false;
        time = 0f;
        eventCursor = 0;
        playSerial++;
        ResolveTargets(clip);
    }

    private void Advance(float delta)
    {
        if (!playing || current is null) return;
        var clip = current;
        var serial = playSerial;
        var length = clip.Length;
        if (length <= 0f || clip.WrapMode is WrapMode.Once or WrapMode.ClampForever)
        {
            time = MathF.Min(length, time + delta);
            var ended = time >= length;
            ApplyPose(clip);
            if (!FireForward(clip, time, all: ended, serial)) return;
            if (ended && clip.WrapMode != WrapMode.ClampForever) playing = false;
            return;
        }
        if (clip.WrapMode == WrapMode.Loop) AdvanceLoop(clip, delta, serial);
        else AdvancePingPong(clip, delta, serial);
    }

    private void AdvanceLoop(AnimationClip clip, float delta, int serial)
    {
        var length = clip.Length;
        var poseTime = (time + delta) % length;
        var start = time;
        time = poseTime;
        ApplyPose(clip);
        time = start;
        var remaining = delta;
        for (var loops = 0; time + remaining >= length && loops < MaxLoopsPerFrame; loops++)
        {
            if (!FireForward(clip, length, all: true, serial)) return;
            remaining -= length - time;
            time = 0f;
            eventCursor = 0;
        }
        time = poseTime;
        FireForward(clip, time, all: false, serial);
    }

    private void AdvancePingPong(AnimationClip clip, float delta, int serial)
    {
        var length = clip.Length;
        var (start, startBackward) = (time, backward);
        var pose = PingPongAfter(time, backward, delta, length);
        (time, backward) = pose;
        ApplyPose(clip);
        (time, backward) = (start, startBackward);
        var remaining = delta;
        for (var turns = 0; turns < MaxLoopsPerFrame; turns++)
        {
            var room = backward ? time : length - time;
            if (remaining < room) break;
            remaining -= room;
            if (backward)
            {
                if (!FireBackward(clip, 0f, serial)) return;
                eventCursor = CountEventsUpTo(clip, 0f, inclusive: true);
            }
            else
            {
                if (!FireForward(clip, length, all: true, serial)) return;
                eventCursor = CountEventsUpTo(clip, length, inclusive: false) - 1;
            }
            time = backward ? 0f : length;
            backward = !backward;
        }
        (time, backward) = pose;
        if (backward) FireBackward(clip, time, serial);
        else FireForward(clip, time, all: false, serial);
    }

    private static (float Time, bool Backward) PingPongAfter(float time, bool backward, float delta, float length)
    {
        // Position on the unfolded 0..2L cycle, folded back.
        var phase = ((backward ? 2f * length - time : time) + delta) % (2f * length);
        return phase < length ? (phase, false) : (2f * length - phase, true);
    }

    /// <summary>How many events come at or before (<paramref name="inclusive"/>) or strictly before <paramref name="time"/>.</summary>
    private static int CountEventsUpTo(AnimationClip clip, float time, bool inclusive)
    {
        var events = clip.Events;
        var n = 0;
        while (n < events.Count && (inclusive ? events[n].Time <= time : events[n].Time < time)) n++;
        return n;
    }

    /// <summary>Fires events up to <paramref name="upTo"/> (all that are left when <paramref name="all"/>); false when an event ended this playback.</summary>
    private bool FireForward(AnimationClip clip, float upTo, bool all, int serial)
    {
        var events = clip.Events;
        while (eventCursor < events.Count && (all || events[eventCursor].Time <= upTo))
        {
            var e = events[eventCursor++];
            if (!Fire(e, serial)) return false;
        }
        return true;
    }

    private bool FireBackward(AnimationClip clip, float downTo, int serial)
    {
        var events = clip.Events;
        while (eventCursor >= 0 && eventCursor < events.Count && events[eventCursor].Time >= downTo)
        {
            var e = events[eventCursor--];
            if (!Fire(e, serial)) return false;
        }
        return true;
    }

    private bool Fire(AnimationEvent e, int serial)
    {
        GameObject.SendMessage(e.OperationName, e.Argument);
        return serial == playSerial && !IsDestroyed;
    }

    private void ApplyPose(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count && i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true }) continue;
            if (target is not null) tracks[i].Apply(target, time);
        }
    }

    private void ResolveTargets(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (targets.Length != tracks.Count) targets = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            targets[i] = tracks[i].ResolveTarget(GameObject);
            if (targets[i] is null)
                Log.Warning($"Clip '{clip.Name}' on '{Name}': nothing to animate at '{tracks[i].TargetPath}' ({tracks[i].Property}).");
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].Name == name) return i;
        return -1;
    }
}
