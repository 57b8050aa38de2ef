using NetCafe.Engine.Core;

namespace NetCafe.Game.Scenes;

/// <summary>A stand-in for a scene whose content is still to come.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, string title)
    {
        scene.CreateObject(title);
    }
}
