using System.Numerics;

namespace NetCafe.Engine.Core;

/// <summary>
/// An object of the loaded scene: a name, an active flag, a tag, a layer, a transform and its
/// components. Objects are made by a scene builder (<see cref="Scene.CreateObject"/>) or by copying
/// one (<see cref="Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/>).
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }

    /// <summary>Layer 0..31, tested by ray-cast masks.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    /// <summary>Turns the object on or off; components hear enable/disable, routines end on deactivation.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        component.Attach(this);
        components.Add(component);
        var engine = GameEngine.Current;
        if (ActiveInHierarchy && engine is not null && !engine.IsBuilding && Scene is not null)
            engine.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) list.Add(match);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's live components of type T, without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type T on this object and its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>First component of type T on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the operation <paramref name="methodName"/> on every component of this object;
    /// logs an error when no component has it.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null) =>
        MessageDispatch.Send(this, methodName, argument, requireReceiver: true);

    /// <summary>Copies <paramref name="template"/> with its subtree at a world pose.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, position, rotation, parent);

    /// <summary>Copies <paramref name="template"/> keeping its local pose, under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, parent);

    /// <summary>Destroys the object at the end of this frame (after the late step).</summary>
    public static void Destroy(SceneObject target) => RequireEngine().RequestDestroy(target, 0f);

    /// <summary>Destroys the object once <paramref name="delaySeconds"/> of scaled time have passed.</summary>
    public static void Destroy(SceneObject target, float delaySeconds) => RequireEngine().RequestDestroy(target, delaySeconds);

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component target) => RequireEngine().RequestDestroy(target);

    /// <summary>The first active object of the loaded scene with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => GameEngine.Current?.ActiveScene?.FindWithTag(tag);

    public static List<SceneObject> FindGameObjectsWithTag(string tag) =>
        GameEngine.Current?.ActiveScene?.FindAllWithTag(tag) ?? new List<SceneObject>();

    /// <summary>An active object by name or path ("Canvas/Panel"), or null.</summary>
    public static SceneObject? Find(string path) => GameEngine.Current?.ActiveScene?.Find(path);

    internal void OnHierarchyChanged(bool wasActiveInHierarchy)
    {
        var now = activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
        if (now == wasActiveInHierarchy)
        {
            RefreshActiveFlags();
            return;
        }
        var engine = GameEngine.Current;
        if (now)
        {
            RefreshActiveFlags();
            if (engine is not null && !engine.IsBuilding && Scene is not null) engine.Lifecycle.ActivateSubtree(this);
        }
        else
        {
            // Components hear OnDisable while the flags still read active.
            if (engine is not null && Scene is not null) engine.Lifecycle.DeactivateSubtree(this);
            RefreshActiveFlags();
        }
    }

    internal void RefreshActiveFlags()
    {
        ActiveInHierarchy = activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.RefreshActiveFlags();
    }

    internal void SetActiveSelfUnchecked(bool value) => activeSelf = value;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void AddClonedComponent(Component component) => components.Add(component);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) list.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    private static GameEngine RequireEngine() =>
        GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
}
