namespace NetCafe.Game.Menu;

/// <summary>What a screen selling vehicles shows for each outcome of a purchase.</summary>
public interface IVehicleShopView
{
    /// <summary>The balance is below the price: nothing was spent.</summary>
    void ShowNotEnoughCoins();

    /// <summary>The vehicle was open already: nothing was spent.</summary>
    void ShowAlreadyOpen();

    /// <summary>The coins were spent and the vehicle is open for good.</summary>
    void ShowBought();
}
