/*
 * Activates the menu's sparkle object before playing its ParticleSystem; MainMenuGame.Instance and
 * that component must already exist.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Menu;

/// <summary>Shows and plays the menu's sparkle effect.</summary>
public sealed class SparklesHandler : Component
{
    public void SparklesHandler_Func()
    {
        var sparkles = MainMenuGame.Instance!.Sparkles_Particles;
        sparkles.SetActive(true);
        sparkles.GetComponent<ParticleSystem>()!.Play();
    }
}
