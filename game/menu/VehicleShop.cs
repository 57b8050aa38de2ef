using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Menu;

/// <summary>
/// The vehicle shop the menu's garage and the vehicle scene share: whether a vehicle is open
/// ("UnlockBike" + index, shared by both), showing one model of a row, and a purchase. Each screen
/// keeps its own prices and controls, and says through <see cref="IVehicleShopView"/> what it shows.
/// </summary>
public static class VehicleShop
{
    public static bool IsOpen(int vehicle) => PrefStore.GetInt(PrefKeys.UnlockBike(vehicle)) != 0;

    /// <summary>Hides every model of the row, then shows the one at <paramref name="vehicle"/>.</summary>
    public static void ShowOnly(IReadOnlyList<SceneObject> models, int vehicle)
    {
        foreach (var model in models) model.SetActive(false);
        models[vehicle].SetActive(true);
    }

    /// <summary>
    /// Buys <paramref name="vehicle"/> for <paramref name="price"/>. The coin check comes first, so
    /// an open vehicle with too few coins still says "not enough". The balance and "Coins" change in
    /// one step, because the economy reloads the balance from the store every frame.
    /// </summary>
    public static void Buy(int vehicle, int price, IVehicleShopView view)
    {
        if (EconomySystem.Coins < price)
        {
            Log.Debug("NotEnough Coins");
            view.ShowNotEnoughCoins();
            return;
        }
        if (IsOpen(vehicle))
        {
            view.ShowAlreadyOpen();
            return;
        }
        // The price paid and the vehicle opened are stored as one.
        using var purchase = PrefStore.Batch();
        EconomySystem.Coins -= price;
        EconomySystem.ShowCoins(EconomySystem.Coins);
        PrefStore.SetInt(PrefKeys.Coins, EconomySystem.Coins);
        Log.Debug("Unlocked Text Appear");
        PrefStore.SetInt(PrefKeys.UnlockBike(vehicle), 1);
        view.ShowBought();
    }
}
