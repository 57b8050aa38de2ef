using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Render;
using NetCafe.Engine.Settings;
using NetCafe.Engine.Ui;
using PhysicsApi = NetCafe.Engine.Physics.Physics;

namespace NetCafe.Engine.Tests.Core;

public class StaticResetTests
{
    [Fact]
    public void Every_engine_type_with_changeable_statics_registers_a_reset()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var registered = EngineStatics.RegisteredResets.Select(r => r[..r.LastIndexOf('.')]).ToHashSet();
        var missing = typeof(GameEngine).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .Where(t => t.GetFields(statics).Any(f => !f.IsInitOnly && !f.IsLiteral && !f.Name.StartsWith("<>", StringComparison.Ordinal)
                && f.GetCustomAttribute<ThreadStaticAttribute>() is null))
            .Select(t => t.FullName!)
            .Where(name => !registered.Contains(name))
            .Order()
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_new_host_puts_back_every_static_value_that_was_changed()
    {
        using (new GameHost()) { }
        var fields = ChangeableValueFields().ToList();
        var fresh = fields.Select(f => f.GetValue(null)).ToList();
        using (new GameHost())
        {
            foreach (var field in fields) field.SetValue(null, Changed(field.GetValue(null)!));
        }
        using var host = new GameHost();
        var notRestored = fields.Where((f, i) => !Equals(f.GetValue(null), fresh[i])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();
        Assert.NotEmpty(fields);
        Assert.Empty(notRestored);
    }

    /// <summary>Static fields holding plain values (numbers, flags, vectors, enums) of the types that register a reset.</summary>
    private static IEnumerable<FieldInfo> ChangeableValueFields()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var types = EngineStatics.RegisteredResets.Select(r => typeof(GameEngine).Assembly.GetType(r[..r.LastIndexOf('.')])).OfType<Type>().Distinct();
        return types.SelectMany(t => t.GetFields(statics))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(Vector3) || Nullable.GetUnderlyingType(f.FieldType) == typeof(bool)));
    }

    private static object Changed(object? value) => value switch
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
}
