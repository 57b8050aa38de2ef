using NetCafe.Engine.Core;

namespace NetCafe.Game.Menu;

/// <summary>The main menu's controller: lobby, level selection and the vehicle picker.</summary>
public sealed class MainMenuGame : Component
{
    /// <summary>The zero-based level the gameplay scene plays next; kept across scene loads.</summary>
    public static int WhichLevelLoad;

    internal static void ResetStatics() => WhichLevelLoad = 0;
}
