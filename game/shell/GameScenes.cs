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
        return registry;
    }
}
