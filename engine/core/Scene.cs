/*
 * Keeps the root objects of a scene and searches the tree below them. Only roots are listed here;
 * other objects are reached through the child links of their transforms, so a search starts at the
 * roots and descends in list order. The tag searches skip inactive and destroyed objects, while
 * AllObjects filters nothing.
 */
namespace NetCafe.Engine.Core;

/// <summary>The loaded scene: its name, build index and root objects in hierarchy order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build order; -1 for a fixture scene outside it.</summary>
    public int BuildIndex { get; }

    /// <summary>
    /// This is the live list, so a change made by a caller changes the scene, and adding to it
    /// directly bypasses the duplicate check in AddRoot.
    /// </summary>
    public List<SceneObject> Roots => roots;

    /// <summary>Makes a new object in this scene, at the root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, this);
        if (parent is null) roots.Add(obj);
        else parent.Transform.AttachChildUnchecked(obj.Transform);
        // Must follow the linking above: an object made under an inactive parent has to read as
        // inactive in the hierarchy.
        obj.RefreshActiveFlags();
        return obj;
    }

    /// <summary>An object by slash path from a root ("Canvas/Panel/Button"), active or not.</summary>
    public SceneObject? Find(string path)
    {
        // "Canvas/Panel/Button" splits into the root name "Canvas" and the rest "Panel/Button",
        // which the root's transform resolves.
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            // Root names may repeat, so when the rest of the path is missing under one root, the
            // next root of that name is tried.
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindWithTag(root, tag);
            if (found is not null) return found;
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in roots) CollectWithTag(root, tag, list);
        return list;
    }

    /// <summary>Every object of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        // Pushed in reverse so that the first root is popped first. With roots A and B and a child
        // C under A, the order is A, C, B.
        for (var i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            yield return obj;
            // Runs only when the caller asks for the next object, so children added to this one in
            // the meantime are included.
            for (var i = obj.Transform.ChildCount - 1; i >= 0; i--) stack.Push(obj.Transform.GetChild(i).GameObject);
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        // Keeps an object from being listed twice, which would make searches visit its subtree
        // twice.
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        // Ends the search of the whole branch, since nothing below an inactive object is active in
        // the hierarchy.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        if (obj.Tag == tag) return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindWithTag(obj.Transform.GetChild(i).GameObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectWithTag(SceneObject obj, string tag, List<SceneObject> list)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        if (obj.Tag == tag) list.Add(obj);
        // A match does not end the descent, so tagged objects below a tagged one are collected
        // after it.
        for (var i = 0; i < obj.Transform.ChildCount; i++) CollectWithTag(obj.Transform.GetChild(i).GameObject, tag, list);
    }
}
