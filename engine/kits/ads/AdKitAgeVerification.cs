namespace NetCafe.Engine.Kits.Ads;

/// <summary>The kit's age-verification component: a loading panel shown until the game hides it.</summary>
public sealed class AdKitAgeVerification
{
    private readonly AdKitState state;

    internal AdKitAgeVerification(AdKitState state) => this.state = state;

    public void ShowLoadingPanel(bool show)
    {
        state.AgeVerificationLoadingVisible = show;
        state.Record($"ShowLoadingPanel({(show ? "true" : "false")})");
    }
}
