/*
 * Owns the active scene and turns each Step call into a fixed sequence of phases over the
 * registered systems and the step lists kept by ComponentLifecycle. Loads, destroys and quits
 * requested by callbacks are only recorded, and Step carries them out near its end, so a scene is
 * not swapped out under running callbacks. Systems should be added before the first load, because
 * they hear of a component at the moment it registers and get no replay of earlier ones.
 */
namespace NetCafe.Engine.Core;

/// <summary>
/// Runs the game's frames. One frame, in order: poll input and advance the clock; start pending
/// components; physics steps; the systems' frame start (UI pointer); Update; routines; LateUpdate
/// and the destroys of this frame; the systems' frame end; a requested scene load; then the
/// backend draws. Build one with every system through <see cref="Host.EngineSetup.Create"/>.
/// </summary>
public sealed class GameEngine
{
    /// <summary>At most this many physics steps per frame, so a slow frame cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private readonly List<IFrameSystem> systems = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    /// <summary>
    /// At is a moment on GameClock.ScaledTime, so a delay stretches with the time scale and stands
    /// still while the clock is held.
    /// </summary>
    private readonly List<(SceneObject Target, double At)> timedDestroys = new();
    private SceneDefinition? pendingLoad;
    /// <summary>
    /// Meaningful only while pendingLoad is set; the two are written together.
    /// </summary>
    private int pendingLoadIndex;
    /// <summary>
    /// Scaled seconds not yet covered by physics steps; the remainder carries over to the next
    /// frame.
    /// </summary>
    private double physicsAccumulator;

    public GameEngine(SceneRegistry registry)
    {
        Registry = registry;
        Lifecycle = new ComponentLifecycle(this);
        Routines = new RoutineScheduler(this);
    }

    /// <summary>The engine running now; set by the host that drives the frames.</summary>
    public static GameEngine? Current { get; set; }

    /// <summary>
    /// Resets run in ascending Order, so this one precedes those with a higher number, and they
    /// find no current engine.
    /// </summary>
    [StaticReset(Order = -200)]
    internal static void ResetCurrent() => Current = null;

    public SceneRegistry Registry { get; }
    public Scene? ActiveScene { get; private set; }
    public long FrameIndex { get; private set; }
    public bool IsBuilding { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Polled at the start of every frame (keyboard, mouse, test input).</summary>
    public Action? PollInput { get; set; }

    /// <summary>Sees and may replace each frame's real delta before anything runs (the replay recorder and player).</summary>
    public Func<float, float>? RealDeltaFilter { get; set; }

    internal ComponentLifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    public int RunningRoutineCount => Routines.Count;

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>
    /// Returns the first match in the order the systems were added, or null.
    /// </summary>
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>
    /// The last valid request of a frame wins; an unknown name is logged and leaves an earlier
    /// request standing.
    /// </summary>
    public void RequestLoad(string name)
    {
        var index = Registry.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' cannot be loaded: it is not in the build order.");
            return;
        }
        pendingLoad = Registry.Get(index);
        pendingLoadIndex = index;
    }

    public void RequestLoad(int buildIndex)
    {
        var scene = Registry.Get(buildIndex);
        if (scene is null)
        {
            Log.Error($"Scene {buildIndex} cannot be loaded: the build order has {Registry.Scenes.Count} scenes.");
            return;
        }
        pendingLoad = scene;
        pendingLoadIndex = buildIndex;
    }

    /// <summary>Replaces the active scene at once (start-up, tests). Inside a frame use <see cref="RequestLoad(string)"/>.</summary>
    public Scene LoadNow(SceneDefinition definition, int buildIndex)
    {
        UnloadActive();
        var scene = new Scene(definition.Name, buildIndex);
        ActiveScene = scene;
        IsBuilding = true;
        try
        {
            definition.Build(scene);
        }
        finally
        {
            IsBuilding = false;
        }
        // Flags are refreshed for the whole scene before anything wakes, because ActivateSubtree
        // skips objects that are not active in the hierarchy. The copies let Awake and OnEnable
        // add or remove roots during the loops.
        foreach (var root in scene.Roots.ToArray()) root.RefreshActiveFlags();
        foreach (var root in scene.Roots.ToArray()) Lifecycle.ActivateSubtree(root);
        return scene;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        // The filter sees the raw delta; GameClock.Advance clamps whatever it returns to between 0
        // and 0.1 s.
        if (RealDeltaFilter is { } filter) realDelta = filter(realDelta);
        FrameIndex++;
        PollInput?.Invoke();
        GameClock.Advance(realDelta);

        // Must precede the physics and update phases, which skip components that are not Started.
        // A component enabled during Update therefore gets its Start, and its first Update, in the
        // next frame.
        Lifecycle.StartPending();
        RunPhysics();
        for (var i = 0; i < systems.Count; i++) systems[i].FrameStart();
        RunUpdates();
        Routines.ResumeDue();
        RunLateUpdates();
        FlushDestroys();
        for (var i = 0; i < systems.Count; i++) systems[i].FrameEnd();
        // Writes a lock or a full disk held back get another try (at most twice a second).
        Prefs.PrefStore.RetryHeldWrites();
        Kits.Analytics.AnalyticsSdk.RetryHeldEvents();

        if (pendingLoad is not null)
        {
            var next = pendingLoad;
            // Cleared before loading, so a load requested by an Awake of the new scene is kept for
            // the next frame instead of being wiped.
            pendingLoad = null;
            LoadNow(next, pendingLoadIndex);
        }
        if (QuitRequested && !HasQuit) RunQuit();
    }

    /// <summary>Asks the game to quit after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every component the application quits (once).</summary>
    public void RunQuit()
    {
        if (HasQuit) return;
        // Set before the callbacks run, so a callback that calls RunQuit again returns at once.
        HasQuit = true;
        QuitRequested = true;
        var awake = Lifecycle.Awake.ToArray();
        foreach (var c in awake)
            if (!c.IsDestroyed) c.InvokeOnApplicationQuit();
    }

    internal void RequestDestroy(SceneObject target, float delaySeconds)
    {
        if (target.IsDestroyed || target.DestroyRequested) return;
        if (delaySeconds > 0f)
        {
            // DestroyRequested stays false during the delay, so an immediate destroy can still
            // overtake the timer. With 1.5 s asked for at scaled time 10, the object is due at
            // 11.5.
            timedDestroys.Add((target, GameClock.ScaledTime + delaySeconds));
            return;
        }
        target.DestroyRequested = true;
        destroyQueue.Add(target);
    }

    internal void RequestDestroy(Component target)
    {
        if (!target.IsDestroyed && !componentDestroyQueue.Contains(target)) componentDestroyQueue.Add(target);
    }

    /// <summary>
    /// Reached before the component's own Awake runs.
    /// </summary>
    internal void OnComponentRegistered(Component component)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].OnComponentAdded(component);
    }

    internal void OnComponentUnregistered(Component component)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].OnComponentRemoved(component);
    }

    /// <summary>
    /// Comes after OnEnable, and is skipped if that callback disabled the component again.
    /// </summary>
    internal void OnComponentEnabled(Component component)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].OnComponentEnabled(component);
    }

    internal void OnComponentDisabled(Component component)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].OnComponentDisabled(component);
    }

    private void RunPhysics()
    {
        physicsAccumulator += GameClock.DeltaTime;
        var steps = 0;
        // At time scale 1, a 0.05 s frame runs two steps and leaves about 0.01 s for the next
        // frame.
        while (physicsAccumulator >= GameClock.FixedDeltaTime && steps < MaxPhysicsStepsPerFrame)
        {
            physicsAccumulator -= GameClock.FixedDeltaTime;
            steps++;
            var list = Lifecycle.FixedUpdates;
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                // Slots can be null, and a component registered by a callback during the loop is
                // not Started yet, so both are passed over.
                if (c is not null && c.Started && c.IsActiveAndEnabled) c.InvokeFixedUpdate();
            }
            list.Compact();
            // Systems step after all FixedUpdate calls, so they work with what those calls changed
            // in this same step.
            for (var i = 0; i < systems.Count; i++) systems[i].PhysicsStep(GameClock.FixedDeltaTime);
        }
        // Time beyond the cap is dropped, not caught up later. A 0.1 s frame at time scale 2 adds
        // 0.2 s: eight steps use 0.16 s and the remaining 0.04 s is lost.
        if (steps == MaxPhysicsStepsPerFrame) physicsAccumulator = 0;
    }

    private void RunUpdates()
    {
        var list = Lifecycle.Updates;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not null && c.Started && c.IsActiveAndEnabled) c.InvokeUpdate();
        }
        list.Compact();
    }

    private void RunLateUpdates()
    {
        var list = Lifecycle.LateUpdates;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not null && c.Started && c.IsActiveAndEnabled) c.InvokeLateUpdate();
        }
        list.Compact();
    }

    private void FlushDestroys()
    {
        // Walks backwards because RemoveAt shifts the later entries. Due timers join destroyQueue
        // here, so they are handled in this same flush.
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (GameClock.ScaledTime < timedDestroys[i].At) continue;
            var target = timedDestroys[i].Target;
            timedDestroys.RemoveAt(i);
            if (!target.IsDestroyed && !target.DestroyRequested)
            {
                target.DestroyRequested = true;
                destroyQueue.Add(target);
            }
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue)
            {
                Lifecycle.DestroyNow(c);
                if (!c.IsDestroyed) continue;
                c.GameObject.RemoveComponent(c);
            }
            componentDestroyQueue.Clear();
        }
        if (destroyQueue.Count == 0) return;
        // Destroying can queue more (OnDestroy destroying others): take them in the same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var target = destroyQueue[i];
            // The target may already have gone along with an ancestor queued before it.
            if (target.IsDestroyed) continue;
            // Detached first, so a surviving parent does not keep a destroyed child.
            target.Transform.DetachFromParent();
            DestroySubtree(target, unregister: true);
        }
        destroyQueue.Clear();
    }

    private void DestroySubtree(SceneObject target, bool unregister)
    {
        if (target.IsDestroyed) return;
        // The whole subtree is disabled before any OnDestroy runs; DestroyNow disables again,
        // which does nothing for components already notified.
        Lifecycle.DeactivateSubtree(target);
        DestroyComponents(target, unregister);
    }

    private void DestroyComponents(SceneObject target, bool unregister)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++) Lifecycle.DestroyNow(components[i], unregister);
        // Set after the object's own components are destroyed and before its children are visited,
        // so OnDestroy still sees its object as not destroyed, and parents go before children.
        target.IsDestroyed = true;
        var t = target.Transform;
        for (var i = 0; i < t.ChildCount; i++) DestroyComponents(t.GetChild(i).GameObject, unregister);
    }

    private void UnloadActive()
    {
        var scene = ActiveScene;
        if (scene is null) return;
        foreach (var root in scene.Roots.ToArray()) Lifecycle.DeactivateSubtree(root);
        // Every root is disabled before any is destroyed. Components are not unregistered one by
        // one; the lists are emptied in one go below, and systems get Clear instead of
        // OnComponentRemoved.
        foreach (var root in scene.Roots.ToArray()) DestroyComponents(root, unregister: false);
        Routines.StopAll();
        Lifecycle.Clear();
        foreach (var s in systems) s.Clear();
        // Emptied after the callbacks, so destroys requested by OnDisable or OnDestroy do not
        // carry over into the next scene.
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        timedDestroys.Clear();
        ActiveScene = null;
    }
}
