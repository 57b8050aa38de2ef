using NetCafe.Engine.Core;

namespace NetCafe.Engine.Render;

/// <summary>
/// What there is to draw: the enabled cameras, renderers, lights and particle systems of the
/// loaded scene, kept up to date as components are enabled, disabled and destroyed, so the
/// renderer walks lists instead of the scene tree. The engine's start-up
/// (<see cref="Host.EngineSetup"/>) adds it through <see cref="EnsureFor"/>. Static renderers whose
/// transform moved raise <see cref="StaticVersion"/> at the end of the frame. Unloading a scene
/// empties it and resets <see cref="RenderSettings"/>.
/// </summary>
public sealed class RenderRegistry : IFrameSystem
{
    private long enableCounter;

    /// <summary>The registry of <paramref name="engine"/>, added on first call (taking in what a loaded scene already has enabled).</summary>
    public static RenderRegistry EnsureFor(GameEngine engine)
    {
        var existing = engine.GetSystem<RenderRegistry>();
        if (existing is not null) return existing;
        var registry = new RenderRegistry();
        engine.AddSystem(registry);
        if (engine.ActiveScene is { } scene)
            foreach (var obj in scene.AllObjects())
                foreach (var component in obj.Components)
                    if (component.EnableNotified) registry.Add(component);
        return registry;
    }

    /// <summary>The registry of the running engine, if it has one.</summary>
    public static RenderRegistry? Current => GameEngine.Current?.GetSystem<RenderRegistry>();

    public RenderList<Camera> Cameras { get; } = new();

    /// <summary>Enabled renderers drawn one by one (not <see cref="MeshRenderer.Static"/>).</summary>
    public RenderList<MeshRenderer> Renderers { get; } = new();

    /// <summary>Enabled static renderers, drawn merged (see <see cref="StaticBatchBuilder"/>).</summary>
    public RenderList<MeshRenderer> StaticRenderers { get; } = new();

    public RenderList<Light> Lights { get; } = new();
    public RenderList<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Grows whenever the static geometry changes; rebuild merged batches when it does.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The camera that draws the window: highest depth, the latest enabled among equals; none drawing into a texture.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                var camera = Cameras[i];
                if (camera.TargetTexture is not null) continue;
                if (best is null || camera.Depth > best.Depth || (camera.Depth == best.Depth && camera.EnableOrder > best.EnableOrder))
                    best = camera;
            }
            return best;
        }
    }

    /// <summary><see cref="RenderSettings.Sun"/> while it is enabled, else the first enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            var sun = RenderSettings.Sun;
            if (sun is not null && Lights.Contains(sun)) return sun;
            for (var i = 0; i < Lights.Count; i++)
                if (Lights[i].Kind == LightKind.Directional) return Lights[i];
            return null;
        }
    }

    /// <summary>Tells the renderer to rebuild the merged static geometry. Moves of static objects are seen without it.</summary>
    public void MarkStaticChanged() => StaticVersion++;

    void IFrameSystem.OnComponentAdded(Component component)
    {
        // Enabling, not creation, puts a component on the lists.
    }

    void IFrameSystem.OnComponentRemoved(Component component) => Remove(component);

    void IFrameSystem.OnComponentEnabled(Component component) => Add(component);

    void IFrameSystem.OnComponentDisabled(Component component) => Remove(component);

    /// <summary>A static object moved by code (its transform version changed) needs the merged geometry built again.</summary>
    void IFrameSystem.FrameEnd()
    {
        var moved = false;
        for (var i = 0; i < StaticRenderers.Count; i++)
        {
            var renderer = StaticRenderers[i];
            var version = renderer.Transform.ChangeVersion;
            if (renderer.BatchedTransformVersion == version) continue;
            renderer.BatchedTransformVersion = version;
            moved = true;
        }
        if (moved) StaticVersion++;
    }

    void IFrameSystem.PhysicsStep(float fixedDelta)
    {
    }

    void IFrameSystem.Clear()
    {
        Cameras.Clear();
        Renderers.Clear();
        Lights.Clear();
        ParticleSystems.Clear();
        if (StaticRenderers.Count > 0) StaticVersion++;
        StaticRenderers.Clear();
        RenderSettings.Reset();
    }

    internal void Add(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer when renderer.Static:
                renderer.BatchedTransformVersion = renderer.Transform.ChangeVersion;
                if (StaticRenderers.Add(renderer)) StaticVersion++;
                break;
            case MeshRenderer renderer:
                Renderers.Add(renderer);
                break;
            case Camera camera:
                if (Cameras.Add(camera)) camera.EnableOrder = ++enableCounter;
                break;
            case Light light:
                Lights.Add(light);
                break;
            case ParticleSystem particles:
                ParticleSystems.Add(particles);
                break;
        }
    }

    internal void Remove(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer:
                Renderers.Remove(renderer);
                if (StaticRenderers.Remove(renderer)) StaticVersion++;
                break;
            case Camera camera:
                Cameras.Remove(camera);
                break;
            case Light light:
                Lights.Remove(light);
                break;
            case ParticleSystem particles:
                ParticleSystems.Remove(particles);
                break;
        }
    }
}
