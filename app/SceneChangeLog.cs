using NetCafe.Engine.Core;

namespace NetCafe.App;

/// <summary>Writes a log line when the scene changes, and one when the consent scene is left for the main menu.</summary>
internal sealed class SceneChangeLog
{
    private Scene? last;

    public void Check(GameEngine engine)
    {
        var scene = engine.ActiveScene;
        if (ReferenceEquals(scene, last) || scene is null) return;
        // The consent scene has one way out: agreeing, which loads the main menu.
        if (last is { BuildIndex: 0 } && scene.BuildIndex == 1)
            Log.Info("Consent given: the player agreed to the privacy policy.");
        last = scene;
        Log.Info($"Scene '{scene.Name}' opened (build index {scene.BuildIndex}).");
    }
}
