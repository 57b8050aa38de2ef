namespace NetCafe.Engine.Core;

/// <summary>
/// Drives the created / enabled / started / disabled / destroyed callbacks and keeps the lists
/// of components the frame loop steps.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly GameEngine engine;
    private List<Component> pendingStart = new();
    private List<Component> pendingStartNext = new();
    private long nextCreationOrder;

    public ComponentLifecycle(GameEngine engine) => this.engine = engine;

    public StepList Updates { get; } = new();
    public StepList FixedUpdates { get; } = new();
    public StepList LateUpdates { get; } = new();

    /// <summary>Every awake component in creation order (for quit notices).</summary>
    public List<Component> Awake { get; } = new();

    /// <summary>Creates and enables a component whose object is active in the hierarchy.</summary>
    public void Activate(Component component)
    {
        var obj = component.GameObject;
        if (!obj.ActiveInHierarchy || component.IsDestroyed) return;
        EnsureAwake(component);
        Enable(component);
    }

    /// <summary>Creates then enables every component of the now-active subtree, object by object.</summary>
    public void ActivateSubtree(SceneObject root)
    {
        if (!root.ActiveInHierarchy || root.IsDestroyed) return;
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            if (root.ActiveInHierarchy) EnsureAwake(components[i]);
        for (var i = 0; i < components.Count; i++)
            if (root.ActiveInHierarchy) Enable(components[i]);
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            ActivateSubtree(t.GetChild(i).GameObject);
    }

    /// <summary>Disables every component of a subtree that is about to become inactive and ends its routines.</summary>
    public void DeactivateSubtree(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            Deactivate(components[i], stopRoutines: true);
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            DeactivateSubtree(t.GetChild(i).GameObject);
    }

    public void Deactivate(Component component, bool stopRoutines)
    {
        if (stopRoutines) component.StopAllRoutines();
        if (!component.EnableNotified) return;
        component.EnableNotified = false;
        component.InvokeOnDisable();
        engine.OnComponentDisabled(component);
    }

    /// <summary>Destroys one component now: disable, destroy, forget.</summary>
    /// <param name="unregister">False when the whole scene goes and the lists are cleared anyway.</param>
    public void DestroyNow(Component component, bool unregister = true)
    {
        if (component.IsDestroyed) return;
        Deactivate(component, stopRoutines: true);
        if (component.Awoken) component.InvokeOnDestroy();
        component.IsDestroyed = true;
        if (unregister) Unregister(component);
    }

    /// <summary>Starts pending components that are active and enabled; the others wait.</summary>
    public void StartPending()
    {
        if (pendingStart.Count == 0) return;
        (pendingStart, pendingStartNext) = (pendingStartNext, pendingStart);
        // pendingStartNext now holds the queue; components queued while starting land in pendingStart.
        var queue = pendingStartNext;
        for (var i = 0; i < queue.Count; i++)
        {
            var c = queue[i];
            if (c.IsDestroyed || c.Started) { c.StartQueued = false; continue; }
            if (!c.IsActiveAndEnabled) { pendingStart.Add(c); continue; }
            c.StartQueued = false;
            c.Started = true;
            c.InvokeStart();
        }
        queue.Clear();
    }

    public void Clear()
    {
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        Awake.Clear();
        pendingStart.Clear();
        pendingStartNext.Clear();
    }

    private void EnsureAwake(Component component)
    {
        if (component.Awoken || component.IsDestroyed) return;
        component.Awoken = true;
        component.CreationOrder = nextCreationOrder++;
        Register(component);
        component.InvokeAwake();
    }

    private void Enable(Component component)
    {
        if (!component.Enabled || component.EnableNotified || component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        component.EnableNotified = true;
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            pendingStart.Add(component);
        }
        component.InvokeOnEnable();
        if (component.EnableNotified) engine.OnComponentEnabled(component);
    }

    private void Register(Component component)
    {
        Awake.Add(component);
        var callbacks = ComponentCallbackCache.For(component.GetType());
        if ((callbacks & ComponentCallbacks.Update) != 0) Updates.Add(component);
        if ((callbacks & ComponentCallbacks.FixedUpdate) != 0) FixedUpdates.Add(component);
        if ((callbacks & ComponentCallbacks.LateUpdate) != 0) LateUpdates.Add(component);
        engine.OnComponentRegistered(component);
    }

    private void Unregister(Component component)
    {
        if (!component.Awoken) return;
        Awake.Remove(component);
        var callbacks = ComponentCallbackCache.For(component.GetType());
        if ((callbacks & ComponentCallbacks.Update) != 0) Updates.Remove(component);
        if ((callbacks & ComponentCallbacks.FixedUpdate) != 0) FixedUpdates.Remove(component);
        if ((callbacks & ComponentCallbacks.LateUpdate) != 0) LateUpdates.Remove(component);
        engine.OnComponentUnregistered(component);
    }
}
