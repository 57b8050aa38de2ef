namespace NetCafe.Engine.Core;

/// <summary>What the game may ask of the application as a whole.</summary>
public static class Application
{
    /// <summary>Quits after the current frame; every component hears OnApplicationQuit.</summary>
    public static void Quit() => GameEngine.Current?.RequestQuit();

    public static bool IsQuitting => GameEngine.Current?.QuitRequested ?? false;
}
