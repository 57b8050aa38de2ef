/*
 * Finds instance methods by name through reflection and invokes them on components. Send visits
 * the components of one object and lets Find pick the overload for each, while CreateRoutine
 * obtains an enumerator and returns it without stepping it. Both share static caches keyed by type
 * and name that also store misses, so a repeated failed lookup costs no new reflection search.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace NetCafe.Engine.Core;

/// <summary>Calls operations of components by name (messages, animation events, routines by name).</summary>
internal static class MessageDispatch
{
    /// <summary>
    /// Non-public methods match too, but reflection does not return a base class's private methods
    /// when asked through a derived type.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Plain = new();
    private static readonly ConcurrentDictionary<(Type, string, Type), MethodInfo?> WithArgument = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Routines = new();

    /// <summary>Calls <paramref name="name"/> on every component of <paramref name="target"/>; returns how many received it.</summary>
    public static int Send(SceneObject target, string name, object? argument, bool requireReceiver)
    {
        var received = 0;
        var components = target.Components;
        // Indexing with a fresh Count lets a receiver add components during the call, where an
        // enumerator over the list would throw.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var method = Find(component.GetType(), name, argument);
            if (method is null) continue;
            // Counted before the call, so a receiver that throws still counts as one.
            received++;
            // Find may fall back to a parameterless method, and then the argument is dropped.
            var parameters = method.GetParameters().Length == 0 ? null : new[] { argument };
            try
            {
                method.Invoke(component, parameters);
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"{name} on {component} failed: {e.InnerException}");
            }
        }
        if (received == 0 && requireReceiver)
            Log.Error($"SendMessage {name} has no receiver on '{target.Name}'.");
        return received;
    }

    public static IEnumerator? CreateRoutine(Component component, string name)
    {
        var method = Routines.GetOrAdd((component.GetType(), name), static key =>
        {
            var m = key.Item1.GetMethod(key.Item2, Flags, Type.EmptyTypes);
            return m is not null && typeof(IEnumerator).IsAssignableFrom(m.ReturnType) ? m : null;
        });
        if (method is null)
        {
            Log.Error($"Routine {name} could not start: {component.GetType().Name} has no such operation.");
            return null;
        }
        // An exception thrown here reaches the caller wrapped in TargetInvocationException, unlike
        // in Send.
        return (IEnumerator?)method.Invoke(component, null);
    }

    private static MethodInfo? Find(Type type, string name, object? argument)
    {
        if (argument is not null)
        {
            // The argument's runtime type drives the search; a null argument has none, so only the
            // parameterless form is tried.
            var typed = WithArgument.GetOrAdd((type, name, argument.GetType()), static key =>
                key.Item1.GetMethod(key.Item2, Flags, new[] { key.Item3 }));
            if (typed is not null) return typed;
        }
        return Plain.GetOrAdd((type, name), static key => key.Item1.GetMethod(key.Item2, Flags, Type.EmptyTypes));
    }
}
