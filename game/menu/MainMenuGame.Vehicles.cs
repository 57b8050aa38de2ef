/*
 * Lets the player step through the vehicles, buy one with coins or receive one for an ad.
 * BikeSelect moves BikeMaterialNumber and ShowVehicle redraws lock, panel and arrows from the
 * stored unlock flag. UnlockBike hands number and price to VehicleShop, which answers through the
 * IVehicleShopView methods. While EnterInPurchasePanel is set, Update also calls
 * UpdatePriceDisplay each frame, which sets PurchaseRate and may override what ShowVehicle showed.
 */
using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Menu;

/// <summary>The menu's vehicle picker: six vehicles, four bought with coins, one granted for watching an ad.</summary>
public sealed partial class MainMenuGame : IVehicleShopView
{
    /// <summary>The vehicle granted once for watching an ad.</summary>
    public const int WatchAdVehicle = 5;

    /// <summary>
    /// Indexed by vehicle number and parallel to PriceTexts, so change both together; vehicle 5 has
    /// no entry because it is granted for an ad.
    /// </summary>
    private static readonly int[] Prices = { 0, 100, 200, 300, 400 };
    private static readonly string[] PriceTexts = { "0", "100", "200", "300", "400" };
    private static readonly Wait PopupTime = Wait.Seconds(1f);

    /// <summary>
    /// Despite its name this chooses no level: it switches the per-frame price refresh in Update on
    /// or off.
    /// </summary>
    public void LevelSelected(bool needed) => EnterInPurchasePanel = needed;

    public void BikeSelect(bool isIncrement)
    {
        // Nothing is clamped here: the range holds because ShowVehicle disables the back arrow at
        // 0 and the next arrow at 5.
        BikeMaterialNumber += isIncrement ? 1 : -1;
        ShowVehicle();
    }

    /// <summary>
    /// The price charged is the one SetPrice stored last, so the price display must have run for
    /// this vehicle first.
    /// </summary>
    public void UnlockBike() => VehicleShop.Buy(BikeMaterialNumber, PurchaseRate, this);

    void IVehicleShopView.ShowNotEnoughCoins()
    {
        NotEnoughCoins.SetActive(true);
        StartRoutine(NotEnoughCoins_Co());
    }

    void IVehicleShopView.ShowAlreadyOpen() => ShowOpenState();

    void IVehicleShopView.ShowBought()
    {
        PurchasePanel.SetActive(false);
        UNLOCKTEXT.SetActive(true);
        UnlockedImage.SetActive(true);
        // Started by its name as text, so renaming Unlocked_CO means changing this string too.
        StartRoutine("Unlocked_CO");
        LockIcon.SetActive(false);
        SelectBike.Interactable = true;
        UnlockButtonControl.Interactable = false;
    }

    public IEnumerator NotEnoughCoins_Co()
    {
        yield return PopupTime;
        NotEnoughCoins.SetActive(false);
    }

    public IEnumerator Unlocked_CO()
    {
        yield return PopupTime;
        UnlockedImage.SetActive(false);
    }

    public void WatchAdFunc()
    {
        if (!InternetReachability.IsOnline) NoInternetConnection.SetActive(true);
    }

    /// <summary>The reward of the watch-ad vehicle.</summary>
    public void Access()
    {
        Analytics.LogEvent("BikeSelection", "RewardGivenOnBikeSelection", 1);
        var watchAdButton = WatchAd.GetComponent<Button>()!;
        // The reward was granted before: only the controls are refreshed, with the ad button
        // greyed out, and nothing is stored.
        if (PrefStore.GetInt(PrefKeys.OneTimeWatchAd) != 0)
        {
            WatchAd.SetActive(true);
            watchAdButton.Enabled = true;
            watchAdButton.Interactable = false;
            UnlockedImage.SetActive(false);
            LockIcon.SetActive(false);
            Selected.GetComponent<Button>()!.Interactable = true;
            return;
        }
        // Two flags record the grant: OneTimeWatchAd governs the ad button, and the unlock flag of
        // vehicle 5 is what ShowVehicle reads.
        using (PrefStore.Batch())
        {
            PrefStore.SetInt(PrefKeys.OneTimeWatchAd, 1);
            PrefStore.SetInt(PrefKeys.UnlockBike(WatchAdVehicle), 1);
        }
        WatchAd.SetActive(true);
        UnlockedImage.SetActive(false);
        LockIcon.SetActive(false);
        Selected.GetComponent<Button>()!.Interactable = true;
        UnlockedImage.SetActive(true);
        UNLOCKTEXT.SetActive(true);
    }

    public void FailedReward() { }

    public void OneTimePlayerPref()
    {
        if (BikeMaterialNumber == 0) UnlockButtonControl.Interactable = false;
    }

    public void BallSelectionInterface()
    {
        isBallSelection = true;
        // This sets isFinalButtonPress, so the loading routine ends in the "Cafe" scene and not in
        // vehicle selection.
        SelectButtonForGameplay();
    }

    public void BikeSelectSound_Func() => BikeSelectSound.Play();

    public void ChangeBikeSound_Func() => ChangeBikeSound.Play();

    private Button UnlockButtonControl => UnlockButton.GetComponent<Button>()!;

    private void UpdatePriceDisplay()
    {
        var n = BikeMaterialNumber;
        if (n == 0)
        {
            SetPrice(0);
            UnlockButton.SetActive(true);
            WatchAd.SetActive(false);
        }
        else if (n < WatchAdVehicle)
        {
            // An owned vehicle keeps the state ShowOpenState left; without this return the
            // purchase panel would come back on the next frame.
            if (PrefStore.GetInt(PrefKeys.UnlockBike(n)) != 0) return;
            PurchasePanel.SetActive(true);
            SetPrice(n);
            UnlockButton.SetActive(true);
            WatchAd.SetActive(false);
        }
        else
        {
            var granted = PrefStore.GetInt(PrefKeys.OneTimeWatchAd);
            WatchAd.SetActive(true);
            var watchAdButton = WatchAd.GetComponent<Button>()!;
            if (granted == 1) watchAdButton.Interactable = false;
            else
            {
                watchAdButton.Interactable = true;
                // This vehicle has no coin price, so the panel that ShowVehicle opened for a
                // locked vehicle is hidden again.
                PurchasePanel.SetActive(false);
            }
            UnlockButton.SetActive(false);
        }
    }

    /// <summary>
    /// Takes the charged amount and its label from the same index, so they agree; n must be 0 to 4.
    /// </summary>
    private void SetPrice(int n)
    {
        PurchaseRate = Prices[n];
        PurchaseRateText.Text = PriceTexts[n];
    }

    /// <summary>Shows the vehicle at <see cref="BikeMaterialNumber"/> with its lock, price and arrows.</summary>
    private void ShowVehicle()
    {
        var n = BikeMaterialNumber;
        VehicleShop.ShowOnly(AllCars, n);
        if (PrefStore.GetInt(PrefKeys.UnlockBike(n)) == 1)
        {
            ShowOpenState();
            UnlockButtonControl.Interactable = false;
            WatchAd.GetComponent<Button>()!.Interactable = false;
        }
        else
        {
            PurchasePanel.SetActive(true);
            UnlockButtonControl.Interactable = true;
            LockIcon.SetActive(true);
            SelectBike.Interactable = false;
        }
        var back = backMaterial.GetComponent<Button>()!;
        var next = nextMaterial.GetComponent<Button>()!;
        // Vehicles 2 and 3 have no case and keep the arrows as they were: stepping from 1 to 2
        // leaves both enabled. Case 4 turns next back on after a return from 5.
        switch (n)
        {
            case 0:
                back.Interactable = false;
                // With a single vehicle in AllCars both arrows end up disabled.
                next.Interactable = n < AllCars.Length - 1;
                break;
            case 1:
                next.Interactable = true;
                back.Interactable = true;
                break;
            case 4:
                next.Interactable = true;
                break;
            case WatchAdVehicle:
                next.Interactable = false;
                back.Interactable = true;
                break;
        }
    }

    private void ShowOpenState()
    {
        PurchasePanel.SetActive(false);
        LockIcon.SetActive(false);
        SelectBike.Interactable = true;
    }
}
