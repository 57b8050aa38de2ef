/*
 * Guards the rule that changeable static state in the engine assembly can be reset, using
 * reflection so that new fields are covered without editing the tests.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Core;

public class StaticResetTests
{
    [Fact]
    public void Every_engine_type_with_changeable_statics_registers_a_reset()
    {
        Assert.Empty(StaticFields.WithoutReset(typeof(GameEngine).Assembly, EngineStatics.RegisteredResets));
    }

    [Fact]
    public void A_new_host_puts_back_every_static_value_that_was_changed()
    {
        // Creating and disposing of a host first brings the statics to their reset state, which is
        // then recorded as the expected values.
        using (new GameHost()) { }
        var fields = StaticFields.ChangeableValues(typeof(GameEngine).Assembly, EngineStatics.RegisteredResets);
        var fresh = fields.Select(f => f.GetValue(null)).ToList();
        using (new GameHost())
        {
            // Each field gets a value different from its present one, so a field that the next
            // host fails to reset will show.
            foreach (var field in fields) field.SetValue(null, StaticFields.Changed(field.GetValue(null)!));
        }
        using var host = new GameHost();
        // Without this check an empty field list would let the test pass with nothing compared.
        Assert.NotEmpty(fields);
        Assert.Empty(StaticFields.NotRestored(fields, fresh));
    }
}
