using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Host;

/// <summary>
/// The one start-up of an engine, the same for the window, the headless host and the benchmarks:
/// the scenes plus every engine system (render registry, audio, physics world, UI events), made
/// the running engine. A headless run is the game minus the window.
/// </summary>
public static class EngineSetup
{
    public static GameEngine Create(SceneRegistry registry)
    {
        var engine = new GameEngine(registry);
        RenderRegistry.EnsureFor(engine);
        AudioSystem.EnsureFor(engine);
        PhysicsWorld.EnsureFor(engine);
        EventSystem.EnsureFor(engine);
        GameEngine.Current = engine;
        return engine;
    }

    /// <summary>Lets go of what the systems hold outside managed memory (the physics simulation).</summary>
    public static void Shutdown(GameEngine engine) => engine.GetSystem<PhysicsWorld>()?.Dispose();
}
