using NetCafe.Engine.Core;
namespace NetCafe.Engine.Kits.Ads;

/// <summary>
/// The publisher's ad and compliance kit, our own stand-in: one global entry point exposing the
/// ad component and the age-verification component, and the state its overlay draws.
/// </summary>
public static class AdKit
{
    private static AdKitState state = new();
    private static AdKitAds ads = new(state);
    private static AdKitAgeVerification ageVerification = new(state);

    public static bool IsInitialized { get; private set; }
    public static AdKitAds Ads => ads;
    public static AdKitAgeVerification AgeVerification => ageVerification;
    public static AdKitState State => state;

    /// <summary>
    /// What the kit's pages can say: a window draws a character only once it has rasterised it,
    /// so it takes these at start-up and a page never opens with its title and text missing.
    /// </summary>
    public static IEnumerable<string> PageTexts => AdKitTexts.All();

    /// <summary>Starts the kit; the game's scenes expect it before they start.</summary>
    public static void Initialize() => IsInitialized = true;

    [StaticReset]
    internal static void Reset()
    {
        state = new AdKitState();
        ads = new AdKitAds(state);
        ageVerification = new AdKitAgeVerification(state);
        IsInitialized = false;
    }
}
