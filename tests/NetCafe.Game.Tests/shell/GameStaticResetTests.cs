/*
 * Guards the isolation between tests: changeable statics of the game assembly must return to their
 * starting values whenever a host is created. One test finds types that have such statics but no
 * registered reset; the other alters the values and compares them after the next host.
 */
using NetCafe.Engine.Core;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;
using NetCafe.TestSupport;

namespace NetCafe.Game.Tests.Shell;

public class GameStaticResetTests
{
    // The warm-up runs once a process: a later run finds the code compiled and the sounds made.
    private static readonly string[] OncePerProcess = { typeof(MenuWarmUp).FullName! };

    [Fact]
    public void Every_game_type_with_changeable_statics_registers_a_reset()
    {
        using var host = GameStatics.CreateHost();
        Assert.Empty(StaticFields.WithoutReset(typeof(GamePlay).Assembly, EngineStatics.RegisteredResets).Except(OncePerProcess));
    }

    [Fact]
    public void A_new_host_puts_back_every_static_value_the_game_changed()
    {
        // A host is made and disposed first so that the snapshot in fresh holds reset values, not
        // whatever an earlier test left behind.
        using (GameStatics.CreateHost()) { }
        var fields = StaticFields.ChangeableValues(typeof(GamePlay).Assembly, EngineStatics.RegisteredResets);
        var fresh = fields.Select(f => f.GetValue(null)).ToList();
        using (GameStatics.CreateHost())
        {
            foreach (var field in fields) field.SetValue(null, StaticFields.Changed(field.GetValue(null)));
        }
        using var host = GameStatics.CreateHost();
        // With no fields found, the assert below would pass without comparing anything.
        Assert.NotEmpty(fields);
        Assert.Empty(StaticFields.NotRestored(fields, fresh));
    }
}
