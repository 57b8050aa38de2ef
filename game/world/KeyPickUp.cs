using NetCafe.Engine.Core;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>A key lying about: looking at it asks to pick it up; use takes it, shows it in the HUD and unlocks its door.</summary>
public sealed class KeyPickUp : Component, IUseActivation
{
    /// <summary>Which of the HUD's key pictures shows it (0 to 2).</summary>
    public int KeyNumber;

    public LockedDoor? Door;

    public void Looked(bool usePressed)
    {
        if (!usePressed)
        {
            Text_Handler.Instance?.Pick_Up_Key();
            return;
        }
        GamePlay.Instance?.Keys_Handler(KeyNumber);
        GetComponent<KeysHandler>()?.GetColorHandle();
        Door?.Unlock();
        GameObject.SetActive(false);
    }
}
