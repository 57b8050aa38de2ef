using NetCafe.Engine.Core;

namespace NetCafe.Game.Services;

/// <summary>Mirrors the stored coin balance into <see cref="Coins"/> and the coin label every frame.</summary>
public sealed class EconomySystem : Component
{
    /// <summary>The live coin balance, copied from the "Coins" key every frame.</summary>
    public static int Coins;

    internal static void ResetStatics() => Coins = 0;
}
