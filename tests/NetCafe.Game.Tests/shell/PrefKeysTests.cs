/*
 * Pins the text of the preference keys, both the fixed ones and those built from an index or a
 * colour name, because a saved value is found again only under the same text. It also checks that
 * the builders hand back one string instance per key for the indexes and colours listed.
 */
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Shell;

public sealed class PrefKeysTests
{
    [Theory]
    [InlineData(0, "UnlockBike0")]
    [InlineData(3, "UnlockBike3")]
    [InlineData(5, "UnlockBike5")]
    [InlineData(12, "UnlockBike12")]
    public void Unlock_bike_appends_decimal_index(int n, string key) => Assert.Equal(key, PrefKeys.UnlockBike(n));

    [Theory]
    [InlineData(0, "UnlockLevelValue0")]
    [InlineData(9, "UnlockLevelValue9")]
    [InlineData(10, "UnlockLevelValue10")]
    public void Level_slot_appends_decimal_index(int n, string key) => Assert.Equal(key, PrefKeys.UnlockLevelValueSlot(n));

    /// <summary>
    /// Yellow is checked for its text only; the reuse test below leaves it out.
    /// </summary>
    [Theory]
    [InlineData("Red", "Key: Red", "Color: Red")]
    [InlineData("Green", "Key: Green", "Color: Green")]
    [InlineData("Blue", "Key: Blue", "Color: Blue")]
    [InlineData("Yellow", "Key: Yellow", "Color: Yellow")]
    public void Colour_keys_prefix_the_colour_name(string colour, string key, string door)
    {
        Assert.Equal(key, PrefKeys.KeyColor(colour));
        Assert.Equal(door, PrefKeys.DoorColor(colour));
    }

    [Fact]
    public void Builders_reuse_one_string_per_key_in_the_ranges_play_uses()
    {
        // Assert.Same compares references, so equal text built anew on each call would fail.
        // Larger indexes, such as bike 12, are held only to the right text.
        for (var n = 0; n <= 5; n++)
            Assert.Same(PrefKeys.UnlockBike(n), PrefKeys.UnlockBike(n));
        for (var n = 0; n <= 9; n++)
            Assert.Same(PrefKeys.UnlockLevelValueSlot(n), PrefKeys.UnlockLevelValueSlot(n));
        foreach (var colour in new[] { "Red", "Green", "Blue" })
        {
            // The copy has the same characters but is another instance, so the builder has to find
            // its string by content and not by the caller's reference.
            Assert.Same(PrefKeys.KeyColor(colour), PrefKeys.KeyColor(new string(colour)));
            Assert.Same(PrefKeys.DoorColor(colour), PrefKeys.DoorColor(new string(colour)));
        }
    }

    [Fact]
    public void Stored_key_texts_stay_as_saved()
    {
        // Renaming one of these would orphan what players already saved.
        string[] keys =
        [
            PrefKeys.Sound, PrefKeys.Music, PrefKeys.Vibrate, PrefKeys.Coins, PrefKeys.OneTimeWatchAd,
            PrefKeys.SaveBikeValue, PrefKeys.UnlockLevelValue, PrefKeys.SaveLevelValue, PrefKeys.OneTime,
            PrefKeys.UnlockLevel, PrefKeys.LevelNumber, PrefKeys.LevelSelection, PrefKeys.BallSelected,
            PrefKeys.PrivacyPolicy, PrefKeys.ConsentSet, PrefKeys.FirstTimeInLobby, PrefKeys.KeyRed,
            PrefKeys.KeyGreen, PrefKeys.KeyBlue, PrefKeys.ColorRed, PrefKeys.ColorGreen, PrefKeys.ColorBlue,
            PrefKeys.Bike1, PrefKeys.Bike2, PrefKeys.Bike3, PrefKeys.StuntFirstTime,
        ];

        // Compared position by position, so a key added to one list needs the same place in the
        // other. The texts can't be worked out from the constants' names: LevelNumber is stored as
        // "Level_Number" and KeyRed as "Key: Red".
        Assert.Equal(
            [
                "Sound", "Music", "Vibrate", "Coins", "OneTimeWatchAd",
                "SaveBikeValue", "UnlockLevelValue", "SaveLevelValue", "OneTime",
                "UnlockLevel", "Level_Number", "LevelSelection", "BallSelected",
                "PrivacyPolicy", "ConsentSet", "FirstTimeInLobby", "Key: Red",
                "Key: Green", "Key: Blue", "Color: Red", "Color: Green", "Color: Blue",
                "Bike1", "Bike2", "Bike3", "StuntFirstTime",
            ],
            keys);
    }
}
