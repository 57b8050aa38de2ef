using System.Reflection;

namespace NetCafe.Engine.Core;

/// <summary>
/// Puts every static of the engine and the game back to its start-up value: at application start
/// and for every test host. Each module marks its own reset with <see cref="StaticResetAttribute"/>;
/// the resets are found in the loaded NetCafe assemblies (an assembly loaded later is looked at
/// when it first appears).
/// </summary>
public static class EngineStatics
{
    private const string AssemblyPrefix = "NetCafe.";

    private static readonly Dictionary<Assembly, MethodInfo[]> Found = new();
    private static readonly object Gate = new();

    /// <summary>Every reset found so far, in the order they run ("Type.Method").</summary>
    public static IReadOnlyList<string> RegisteredResets
    {
        get
        {
            lock (Gate) return Collect().Select(m => $"{m.DeclaringType!.FullName}.{m.Name}").ToArray();
        }
    }

    /// <summary>Runs every registered reset, then <paramref name="resetGame"/> (kept for callers that bring their own).</summary>
    public static void ResetAll(Action? resetGame = null)
    {
        MethodInfo[] resets;
        lock (Gate) resets = Collect();
        foreach (var reset in resets) reset.Invoke(null, null);
        resetGame?.Invoke();
    }

    private static MethodInfo[] Collect()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (Found.ContainsKey(assembly) || assembly.IsDynamic || !(assembly.GetName().Name ?? "").StartsWith(AssemblyPrefix, StringComparison.Ordinal)) continue;
            Found[assembly] = FindResets(assembly);
        }
        return Found.Values.SelectMany(m => m)
            .OrderBy(m => m.GetCustomAttribute<StaticResetAttribute>()!.Order)
            .ThenBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(m => m.Name, StringComparer.Ordinal)
            .ToArray();
    }

    private static MethodInfo[] FindResets(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t is not null).ToArray()!;
        }
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var resets = new List<MethodInfo>();
        foreach (var type in types)
            foreach (var method in type.GetMethods(all))
            {
                if (method.GetCustomAttribute<StaticResetAttribute>() is null) continue;
                if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                    throw new InvalidOperationException($"{type.FullName}.{method.Name} is marked as a static reset but takes parameters.");
                resets.Add(method);
            }
        return resets.ToArray();
    }
}
