using NetCafe.Engine.Core;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// On a panel over the play (the pause panel): while it is open the level's hint panel is put
/// away, so its lines do not show beside the card; closing it brings the hints back as they were.
/// </summary>
public sealed class HintsHiddenWhileOpen : Component
{
    private SceneObject? hidden;

    protected override void OnEnable()
    {
        if (GamePlay.Instance?.Hint_UI is not { ActiveSelf: true } hints) return;
        hints.SetActive(false);
        hidden = hints;
    }

    protected override void OnDisable()
    {
        if (hidden is { IsDestroyed: false }) hidden.SetActive(true);
        hidden = null;
    }
}
