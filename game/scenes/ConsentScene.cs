using NetCafe.Engine.Core;

namespace NetCafe.Game.Scenes;

/// <summary>Build index 0: the consent form and the splash.</summary>
public static class ConsentScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("ConsentRoot");
    }
}
