using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>Writes the numbered hint list of the level being played into the hint panel.</summary>
public sealed class HintText : Component
{
    public static HintText? Instance;

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    public Label Hint_Text = null!;

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        Hint_Text_Handler();
    }

    public void Hint_Text_Handler()
    {
        var hint = LevelHints.For(GamePlay.Instance!.currentLevelIndex);
        if (hint is not null) Hint_Text.Text = hint;
    }
}
