/*
 * Copies an object tree in two passes and then brings the copy to life. CopyObject builds the new
 * objects and records each original with its copy in a map; RemapFields then uses the complete map
 * to redirect component fields. Finish activates the result last, so components start with their
 * references already pointing into the copy. The map lives for one call, while the field lists per
 * type stay cached.
 */
using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace NetCafe.Engine.Core;

/// <summary>
/// Copies a subtree of objects. Every component is cloned with its field values; references to
/// objects, transforms or components inside the copied subtree point to their copies, references
/// outside stay. Arrays and lists are copied (with the same remapping) so copies never share them.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = CopyDetached(template, parent);
        // The pose is set before Finish, so components activated there already see it.
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return Finish(copy);
    }

    public static SceneObject Instantiate(SceneObject template, Transform? parent)
    {
        var copy = CopyDetached(template, parent);
        return Finish(copy);
    }

    private static SceneObject CopyDetached(SceneObject template, Transform? parent)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot copy '{template.Name}': it was destroyed.");
        var engine = GameEngine.Current;
        // The parent's scene wins, then the active scene, then the template's own.
        var scene = parent?.GameObject.Scene ?? engine?.ActiveScene ?? template.Scene
            ?? throw new InvalidOperationException("There is no scene to copy into.");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyObject(template, scene, map);
        root.Name = template.Name + "(Clone)";
        if (parent is null) scene.Roots.Add(root);
        else parent.AttachChildUnchecked(root.Transform);
        // Remapping waits until the whole tree is copied: a field on the first child may refer to
        // the second, which enters the map later.
        foreach (var pair in map)
            if (pair.Value is Component component) RemapFields(component, map);
        // ActiveInHierarchy starts true on a new object and the unchecked setter leaves it so;
        // without this a copy under an inactive parent would read as active.
        root.RefreshActiveFlags();
        return root;
    }

    private static SceneObject Finish(SceneObject copy)
    {
        var engine = GameEngine.Current;
        // A copy that is inactive here is skipped; SetActive activates it once it is turned on.
        if (engine is not null && !engine.IsBuilding && copy.ActiveInHierarchy) engine.Lifecycle.ActivateSubtree(copy);
        return copy;
    }

    private static SceneObject CopyObject(SceneObject source, Scene scene, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, scene) { Tag = source.Tag, Layer = source.Layer };
        // Bypasses SetActive, which would notify the lifecycle about a half-built object.
        copy.SetActiveSelfUnchecked(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so fields that refer to it keep the
            // original reference.
            if (component.IsDestroyed) continue;
            var clone = component.CloneUnattached();
            clone.Attach(copy);
            // AddComponent could activate the clone at once, while its fields still point at the
            // template's objects.
            copy.AddClonedComponent(clone);
            map[component] = clone;
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = CopyObject(source.Transform.GetChild(i).GameObject, scene, map);
            copy.Transform.AttachChildUnchecked(child.Transform);
        }
        return copy;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null) continue;
            var remapped = Remap(value, map);
            // Unchanged values come back as the same reference, even boxed numbers, so only real
            // replacements are written. Arrays and lists come back new and are written each time.
            if (!ReferenceEquals(remapped, value)) field.SetValue(component, remapped);
        }
    }

    // Keeps the list constructors for the ahead-of-time compiled build, which would otherwise drop them.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (value is SceneObject or Transform or Component)
            return map.TryGetValue(value, out var copy) ? copy : value;
        // A handler bound to a copied component is rebound to its copy, so a button's callback
        // acts on the new panel and not the template's. Delegates with several targets, or whose
        // target is outside the map, stay as they are.
        if (value is Delegate d && d.Target is not null && map.TryGetValue(d.Target, out var newTarget) && d.GetInvocationList().Length == 1)
            return Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
        if (value is Array array && array.Rank == 1)
        {
            var copy = (Array)array.Clone();
            for (var i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                // Recursion also copies nested arrays and lists.
                if (item is not null) copy.SetValue(Remap(item, map), i);
            }
            return copy;
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            // The count selects the capacity constructor; the list itself starts empty and is
            // filled in source order.
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source) copy.Add(item is null ? null : Remap(item, map));
            return copy;
        }
        // Strings, numbers, structs and other classes pass through, and references held inside
        // them are not followed.
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection omits inherited private fields, so each level is read separately: for B
        // derived from A derived from Component, B's fields come first, then A's. Stopping at
        // Component leaves the fields it declares itself untouched.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
