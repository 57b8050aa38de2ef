using System.Collections;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The engine calls, per component:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in the hierarchy (for a loaded
/// scene: after every object of the scene was built);</item>
/// <item><see cref="OnEnable"/> after Awake and on every later activation;</item>
/// <item><see cref="Start"/> once, at the beginning of the first frame in which it is active and
/// enabled, before its first <see cref="Update"/>;</item>
/// <item>per frame: <see cref="FixedUpdate"/> (every 0.02 s of scaled time), <see cref="Update"/>,
/// routines, <see cref="LateUpdate"/>; <see cref="OnTriggerEnter"/> and <see cref="OnTriggerExit"/> from the physics step;</item>
/// <item><see cref="OnDisable"/> on deactivation, <see cref="OnDestroy"/> when destroyed,
/// <see cref="OnApplicationQuit"/> when the game quits.</item>
/// </list>
/// Only components that override Update, FixedUpdate or LateUpdate are stepped.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? gameObject;
    internal List<Routine>? Routines;

    public SceneObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableNotified { get; set; }
    internal bool StartQueued { get; set; }
    internal long CreationOrder { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var engine = GameEngine.Current;
            if (engine is null || gameObject is null || IsDestroyed) return;
            if (value) engine.Lifecycle.Activate(this);
            else engine.Lifecycle.Deactivate(this, stopRoutines: false);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject is not null && gameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine; it runs at once up to its first wait and ends with this object.</summary>
    public Routine? StartRoutine(IEnumerator routine) =>
        (GameEngine.Current ?? throw new InvalidOperationException("No engine is running.")).Routines.Start(this, routine);

    /// <summary>Starts the routine made by the operation <paramref name="operationName"/> of this component.</summary>
    public Routine? StartRoutine(string operationName)
    {
        var routine = MessageDispatch.CreateRoutine(this, operationName);
        return routine is null ? null : StartRoutine(routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Ends every routine this component runs.</summary>
    public void StopAllRoutines()
    {
        if (Routines is null) return;
        for (var i = 0; i < Routines.Count; i++) Routines[i].Stop();
        Routines.Clear();
    }

    /// <summary>Calls an operation by name on every component of this object.</summary>
    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);

    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";

    internal void Attach(SceneObject owner) => gameObject = owner;

    internal bool IsAttached => gameObject is not null;

    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.Routines = null;
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnableNotified = false;
        copy.StartQueued = false;
        copy.CreationOrder = 0;
        copy.ForgetEngineState();
        return copy;
    }

    /// <summary>A copy drops what a system keeps for the original (a physics body, a joint); the copy gets its own when enabled.</summary>
    private protected virtual void ForgetEngineState() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
}
