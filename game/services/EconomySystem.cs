using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Services;

/// <summary>Mirrors the stored coin balance into <see cref="Coins"/> and the coin label every frame.</summary>
public sealed class EconomySystem : Component
{
    /// <summary>The live coin balance, copied from the "Coins" key every frame.</summary>
    public static int Coins;

    public static EconomySystem? Instance;

    public Label CoinsText = null!;

    private int shownCoins = -1;

    /// <summary>Writes a balance into the live coin label, if a scene shows one.</summary>
    public static void ShowCoins(int coins)
    {
        if (Instance is { IsDestroyed: false } economy) economy.Show(coins);
    }

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }

    protected override void Update()
    {
        Coins = StoredValues.Coins();
        Show(Coins);
    }

    // The label is rewritten only when the number changes, so a steady frame makes no string.
    private void Show(int coins)
    {
        if (coins == shownCoins) return;
        shownCoins = coins;
        CoinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        Coins = 0;
        Instance = null;
    }
}
