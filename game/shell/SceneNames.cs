namespace NetCafe.Game.Shell;

/// <summary>The names scenes are loaded by, in build order.</summary>
public static class SceneNames
{
    /// <summary>Build index 0: the consent form shown at every launch.</summary>
    public const string Consent = "Consent";

    /// <summary>Build index 1.</summary>
    public const string MainMenu = "MainMenu";

    public const string ScooterSelection = "Scooter Selection";

    /// <summary>The gameplay scene holding all ten levels.</summary>
    public const string Cafe = "Cafe";
}
