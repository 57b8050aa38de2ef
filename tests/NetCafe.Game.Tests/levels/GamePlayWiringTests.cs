/*
 * Opens the cafe scene for a level index and walks GamePlay's own fields and then its properties
 * by reflection. Members declared non-nullable go through Unset, and the names that fail it gather
 * in one list, so a single run reports every gap at once.
 */
using System.Collections;
using System.Reflection;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Levels;

/// <summary>The scene sets every reference the controller declares it cannot do without.</summary>
public class GamePlayWiringTests
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void Every_non_nullable_reference_on_the_controller_is_set_once_Cafe_is_built(int index)
    {
        using var host = CafeHost.Open(index);
        var play = CafeHost.Play;
        var nullability = new NullabilityInfoContext();
        var unset = new List<string>();
        var checkedCount = 0;
        foreach (var field in typeof(GamePlay).GetFields(Members))
        {
            // Value types cannot be null. Compiler-generated backing fields are skipped because
            // the property loop reads the same value under its readable name.
            if (field.FieldType.IsValueType || field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
            if (nullability.Create(field).ReadState != NullabilityState.NotNull) continue;
            checkedCount++;
            if (Unset(field.GetValue(play))) unset.Add(field.Name);
        }
        // Properties without a getter, and indexers, cannot be read without arguments, so they are
        // passed over.
        foreach (var property in typeof(GamePlay).GetProperties(Members))
        {
            if (property.PropertyType.IsValueType || property.GetIndexParameters().Length > 0 || property.GetMethod is null) continue;
            if (nullability.Create(property).ReadState != NullabilityState.NotNull) continue;
            checkedCount++;
            if (Unset(property.GetValue(play))) unset.Add(property.Name);
        }
        // If the filters matched no member the list would be empty and the next check would pass
        // without having tested anything.
        Assert.True(checkedCount > 0);
        Assert.True(unset.Count == 0, "not set by the scene: " + string.Join(", ", unset));
    }

    /// <summary>Null, or a list the scene should have filled that is empty or holds a null.</summary>
    private static bool Unset(object? value) => value switch
    {
        null => true,
        string => false,
        IList list => list.Count == 0 || list.Cast<object?>().Any(item => item is null),
        _ => false,
    };
}
