using System.Globalization;

namespace NetCafe.Game.Shell;

/// <summary>
/// Every key the game keeps in the preference store. A key never written reads 0. Flags hold 1 for
/// set and 0 for not set; the three switches hold 0 for on and 1 for off.
/// </summary>
public static class PrefKeys
{
    /// <summary>Sound effects: 0 on, 1 off.</summary>
    public const string Sound = "Sound";

    /// <summary>Music: 0 on, 1 off.</summary>
    public const string Music = "Music";

    /// <summary>Vibration switch: 0 on, 1 off (shown only; nothing vibrates).</summary>
    public const string Vibrate = "Vibrate";

    /// <summary>The player's coin balance.</summary>
    public const string Coins = "Coins";

    /// <summary>1: the watch-ad vehicle of the main menu (vehicle 5) has been granted.</summary>
    public const string OneTimeWatchAd = "OneTimeWatchAd";

    /// <summary>Index of the vehicle confirmed in the vehicle selection scene.</summary>
    public const string SaveBikeValue = "SaveBikeValue";

    /// <summary>Number of open levels: every level whose zero-based index is below it is open.</summary>
    public const string UnlockLevelValue = "UnlockLevelValue";

    /// <summary>Zero-based index of the level chosen to be played next or being played.</summary>
    public const string SaveLevelValue = "SaveLevelValue";

    /// <summary>1: the main menu has started at least once.</summary>
    public const string OneTime = "OneTime";

    /// <summary>Zero-based index of the level a gameplay scene last activated.</summary>
    public const string UnlockLevel = "UnlockLevel";

    /// <summary>Number of level completions so far.</summary>
    public const string LevelNumber = "Level_Number";

    /// <summary>1: the next start of the main menu opens on level selection; consumed there.</summary>
    public const string LevelSelection = "LevelSelection";

    /// <summary>1: the next start of the main menu opens on level selection; consumed there, never set.</summary>
    public const string BallSelected = "BallSelected";

    /// <summary>1: the privacy agreement has been accepted.</summary>
    public const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>1: consent recorded.</summary>
    public const string ConsentSet = "ConsentSet";

    /// <summary>Set to 0 when the game quits from the main menu.</summary>
    public const string FirstTimeInLobby = "FirstTimeInLobby";

    /// <summary>1: a red key object has resolved its colour name.</summary>
    public const string KeyRed = "Key: Red";

    /// <summary>1: a green key object has resolved its colour name.</summary>
    public const string KeyGreen = "Key: Green";

    /// <summary>1: a blue key object has resolved its colour name.</summary>
    public const string KeyBlue = "Key: Blue";

    /// <summary>1: a red door has resolved its colour name.</summary>
    public const string ColorRed = "Color: Red";

    /// <summary>1: a green door has resolved its colour name.</summary>
    public const string ColorGreen = "Color: Green";

    /// <summary>1: a blue door has resolved its colour name.</summary>
    public const string ColorBlue = "Color: Blue";

    /// <summary>Cut-scene vehicle choice: the first of Bike1..Bike3 reading 0 is shown.</summary>
    public const string Bike1 = "Bike1";

    /// <inheritdoc cref="Bike1"/>
    public const string Bike2 = "Bike2";

    /// <inheritdoc cref="Bike1"/>
    public const string Bike3 = "Bike3";

    /// <summary>While 0, leaving the ground on a jump slows time to half speed.</summary>
    public const string StuntFirstTime = "StuntFirstTime";

    private const string UnlockBikePrefix = "UnlockBike";
    private const string KeyPrefix = "Key: ";
    private const string ColorPrefix = "Color: ";

    private static readonly string[] unlockBikeKeys = Indexed(UnlockBikePrefix, 6);
    private static readonly string[] unlockLevelValueSlotKeys = Indexed(UnlockLevelValue, 10);

    /// <summary>"UnlockBike" + n; 1: vehicle n is open, 0: locked.</summary>
    public static string UnlockBike(int n) =>
        (uint)n < (uint)unlockBikeKeys.Length ? unlockBikeKeys[n] : Concat(UnlockBikePrefix, n);

    /// <summary>"UnlockLevelValue" + n; 1: a pending unlock for level slot n, consumed by the menu.</summary>
    public static string UnlockLevelValueSlot(int n) =>
        (uint)n < (uint)unlockLevelValueSlotKeys.Length ? unlockLevelValueSlotKeys[n] : Concat(UnlockLevelValue, n);

    /// <summary>"Key: " + colour; 1: a key object of that colour has resolved its colour name.</summary>
    public static string KeyColor(string colour) => colour switch
    {
        "Red" => KeyRed,
        "Green" => KeyGreen,
        "Blue" => KeyBlue,
        _ => KeyPrefix + colour,
    };

    /// <summary>"Color: " + colour; 1: a door of that colour has resolved its colour name.</summary>
    public static string DoorColor(string colour) => colour switch
    {
        "Red" => ColorRed,
        "Green" => ColorGreen,
        "Blue" => ColorBlue,
        _ => ColorPrefix + colour,
    };

    private static string[] Indexed(string prefix, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++)
            keys[i] = Concat(prefix, i);
        return keys;
    }

    private static string Concat(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);
}
