using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace NetCafe.TestSupport;

/// <summary>
/// Finds the statics of an assembly that a run can change, for the guards that every one of them
/// is put back by a registered reset ("Type.Method" names, as the engine lists them).
/// </summary>
public static class StaticFields
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The types of <paramref name="assembly"/> with a writable static and no registered reset, by full name.</summary>
    public static List<string> WithoutReset(Assembly assembly, IEnumerable<string> registeredResets)
    {
        var registered = registeredResets.Select(TypeOf).ToHashSet();
        return assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .Where(t => t.GetFields(Statics).Any(f => !f.IsInitOnly && !f.IsLiteral && !f.Name.StartsWith("<>", StringComparison.Ordinal)
                && f.GetCustomAttribute<ThreadStaticAttribute>() is null))
            .Select(t => t.FullName!)
            .Where(name => !registered.Contains(name))
            .Order()
            .ToList();
    }

    /// <summary>Writable statics holding plain values (numbers, flags, vectors, enums) of the types of <paramref name="assembly"/> that register a reset.</summary>
    public static List<FieldInfo> ChangeableValues(Assembly assembly, IEnumerable<string> registeredResets)
    {
        var types = registeredResets.Select(r => assembly.GetType(TypeOf(r))).OfType<Type>().Distinct();
        return types.SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(Vector3) || Nullable.GetUnderlyingType(f.FieldType) == typeof(bool)))
            .ToList();
    }

    /// <summary>A value other than <paramref name="value"/> of the same type (null becomes true, for nullable flags).</summary>
    public static object Changed(object? value) => value switch
    {
        null => true,
        bool b => !b,
        int i => i + 7,
        long l => l + 7,
        float f => f + 0.5f,
        double d => d + 0.5,
        Vector3 v => v + Vector3.One,
        Enum e => Enum.ToObject(e.GetType(), Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture) + 1),
        _ => value,
    };

    /// <summary>The statics among <paramref name="fields"/> whose value differs from <paramref name="fresh"/>, as "Type.Field".</summary>
    public static List<string> NotRestored(IReadOnlyList<FieldInfo> fields, IReadOnlyList<object?> fresh) =>
        fields.Where((f, i) => !Equals(f.GetValue(null), fresh[i])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();

    private static string TypeOf(string reset) => reset[..reset.LastIndexOf('.')];
}
