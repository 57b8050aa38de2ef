using NetCafe.Engine.Core;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// Puts the health panel away in levels where nothing can hurt the player, so a bar that never
/// moves does not ask to be watched; past the level table it stays, as the controller's fallbacks do.
/// </summary>
public sealed class HealthPanelShown : Component
{
    protected override void Start()
    {
        if (GamePlay.Instance is { } play && LevelTable.Find(play.currentLevelIndex) is { PlayerCanBeHurt: false })
            GameObject.SetActive(false);
    }
}
