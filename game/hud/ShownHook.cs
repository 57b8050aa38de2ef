using NetCafe.Engine.Core;

namespace NetCafe.Game.Hud;

/// <summary>Runs the operations the scene binds to it each time its object is shown (a panel that rearranges itself as it opens).</summary>
public sealed class ShownHook : Component
{
    public List<Action> Actions = new();

    protected override void OnEnable()
    {
        for (var i = 0; i < Actions.Count; i++) Actions[i]();
    }
}
