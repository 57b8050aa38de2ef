using NetCafe.Engine.Core;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// A key lying about: turning to look at it asks to pick it up (once per look, so the message's
/// clearing routine can clear it while the player keeps looking); use takes it, shows it in the
/// HUD, unlocks its door and clears the message.
/// </summary>
public sealed class KeyPickUp : Component, IUseActivation
{
    /// <summary>Which of the HUD's key pictures shows it (0 to 2).</summary>
    public int KeyNumber;

    public LockedDoor? Door;

    private long lastLookedFrame = long.MinValue;

    public void Looked(bool usePressed)
    {
        var lookBegins = lastLookedFrame < GameClock.FrameCount - 1;
        lastLookedFrame = GameClock.FrameCount;
        if (!usePressed)
        {
            if (lookBegins) Text_Handler.Instance?.Pick_Up_Key();
            return;
        }
        GamePlay.Instance?.Keys_Handler(KeyNumber);
        GetComponent<KeysHandler>()?.GetColorHandle();
        Door?.Unlock();
        Text_Handler.Instance?.Empty_Text_Manager();
        GameObject.SetActive(false);
    }
}
