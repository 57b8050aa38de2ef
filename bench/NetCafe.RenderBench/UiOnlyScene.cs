using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.RenderBench;

/// <summary>The stress scene's UI alone, on a plain background: a stand-in for a menu screen.</summary>
public static class UiOnlyScene
{
    public static void Build(Scene scene)
    {
        StressScene.Build(scene);
        foreach (var root in scene.Roots.ToArray())
            if (root.Name != "Canvas" && root.GetComponent<Camera>() is null) root.SetActive(false);
    }
}
