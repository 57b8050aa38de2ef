using NetCafe.Engine.Core;
using NetCafe.Game.Scenes;

namespace NetCafe.Game.Shell;

/// <summary>The game's scenes in build order: 0 consent, 1 main menu, 2 vehicle selection, 3 gameplay; then the sandbox for testers.</summary>
public static class GameScenes
{
    public static SceneRegistry Create()
    {
        var registry = new SceneRegistry();
        registry.Add(SceneNames.Consent, ConsentScene.Build);
        registry.Add(SceneNames.MainMenu, MainMenuScene.Build);
        registry.Add(SceneNames.ScooterSelection, ScooterSelectionScene.Build);
        registry.Add(SceneNames.Cafe, CafeScene.Build);
        registry.Add(SandboxScene.Name, SandboxScene.Build);
        // On the desktop the vibration switch rules the gamepad's rumble.
        Engine.Inputs.Rumble.Permit = VibrationAllowed;
        return registry;
    }

    private static bool VibrationAllowed() => Engine.Prefs.PrefStore.GetInt(PrefKeys.Vibrate) == 0;
}
