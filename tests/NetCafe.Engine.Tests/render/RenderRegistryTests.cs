/*
 * Checks which components RenderRegistry lists while scene objects are activated, enabled, made
 * static, destroyed or unloaded. All tests but one attach the registry with EnsureFor before
 * loading a scene, then change a component and read the lists at once; only destruction is
 * followed by a step first. Counts condenses four of the lists into one tuple, and StaticVersion
 * tells when merged static geometry is out of date. The last test covers RenderSettings, static
 * state that a scene change has to reset.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class RenderRegistryTests
{
    [Fact]
    public void Lists_follow_activation_enabling_and_destruction()
    {
        using var host = new GameHost();
        var registry = RenderRegistry.EnsureFor(host.Engine);
        // A second call must hand back the same registry, not attach another.
        Assert.Same(registry, RenderRegistry.EnsureFor(host.Engine));
        SceneObject room = null!, lamp = null!;
        MeshRenderer table = null!;
        host.LoadFixture(scene =>
        {
            room = scene.CreateObject("Room");
            table = scene.CreateObject("Table", room).AddComponent<MeshRenderer>();
            lamp = scene.CreateObject("Lamp", room);
            lamp.AddComponent<Light>();
            lamp.AddComponent<ParticleSystem>();
            scene.CreateObject("Camera").AddComponent<Camera>();
            var hidden = scene.CreateObject("Hidden");
            // Inactive before the renderer is added, so that renderer must not enter a list.
            hidden.SetActive(false);
            hidden.AddComponent<MeshRenderer>();
        });
        Assert.Equal((1, 1, 1, 1), Counts(registry));

        room.SetActive(false);
        // The camera stands outside the room, so it alone stays listed.
        Assert.Equal((0, 0, 0, 1), Counts(registry));
        room.SetActive(true);
        Assert.Equal((1, 1, 1, 1), Counts(registry));

        table.Enabled = false;
        Assert.Equal(0, registry.Renderers.Count);
        table.Enabled = true;
        Assert.Same(table, registry.Renderers[0]);

        SceneObject.Destroy(lamp);
        host.Step();
        Assert.Equal((1, 0, 0, 1), Counts(registry));

        // The registry outlives the scene: loading another one empties its lists, and the same
        // instance is read again.
        host.LoadFixture(_ => { }, "Empty");
        Assert.Equal((0, 0, 0, 0), Counts(registry));
    }

    [Fact]
    public void A_registry_added_to_a_running_scene_takes_in_what_is_enabled_there()
    {
        using var host = new GameHost();
        host.LoadFixture(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>();
            scene.CreateObject("Off").AddComponent<Light>().Enabled = false;
        });
        // The camera was enabled before the registry existed, so the registry has to look through
        // the running scene for it, and pass over the disabled light.
        var registry = RenderRegistry.EnsureFor(host.Engine);
        Assert.Equal((0, 0, 0, 1), Counts(registry));
    }

    [Fact]
    public void Static_renderers_have_their_own_list_and_every_change_to_it_is_counted()
    {
        using var host = new GameHost();
        var registry = RenderRegistry.EnsureFor(host.Engine);
        MeshRenderer wall = null!;
        host.LoadFixture(scene =>
        {
            wall = scene.CreateObject("Wall").AddComponent<MeshRenderer>();
            // Static is set after the component is added, so the renderer has to move from the
            // ordinary list to the static one.
            wall.Static = true;
        });
        Assert.Same(wall, registry.StaticRenderers[0]);
        Assert.Equal(0, registry.Renderers.Count);
        // Taken after loading, so the changes made during setup do not matter; from here each
        // change must add exactly one, the move back to the ordinary list included.
        var version = registry.StaticVersion;

        wall.Material = new Material("Brick");
        Assert.Equal(version + 1, registry.StaticVersion);
        wall.Static = false;
        Assert.Equal(version + 2, registry.StaticVersion);
        Assert.Same(wall, registry.Renderers[0]);
        Assert.Equal(0, registry.StaticRenderers.Count);
    }

    /// <summary>A floor laid over another's disabled one (the collider kept): only the enabled one is drawn or merged.</summary>
    [Fact]
    public void A_disabled_renderer_is_never_drawn_merged_or_not()
    {
        using var host = new GameHost();
        var registry = RenderRegistry.EnsureFor(host.Engine);
        var tiles = new Material("Tiles");
        // Places a cube with the same material as the other floors, so static ones would share a
        // batch. The merged vertex count then shows how many went in: 24 for one cube, 48 for two.
        MeshRenderer Floor(Scene scene, string name, bool isStatic, SceneObject? parent = null)
        {
            var renderer = scene.CreateObject(name, parent).AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Cube();
            renderer.Material = tiles;
            renderer.Static = isStatic;
            return renderer;
        }
        MeshRenderer oldFloor = null!, newFloor = null!, moving = null!, hidden = null!;
        host.LoadFixture(scene =>
        {
            oldFloor = Floor(scene, "OldFloor", isStatic: true);
            oldFloor.Enabled = false;
            newFloor = Floor(scene, "NewFloor", isStatic: true);
            moving = Floor(scene, "Moving", isStatic: false);
            moving.Enabled = false;
            var away = scene.CreateObject("Away");
            away.SetActive(false);
            hidden = Floor(scene, "Hidden", isStatic: true, away);
        });
        // The vertex count cannot tell equal cubes apart, so this copies the list to check which
        // renderers are in it.
        MeshRenderer[] Listed(RenderList<MeshRenderer> list) => Enumerable.Range(0, list.Count).Select(i => list[i]).ToArray();
        int MergedVertices() => StaticBatchBuilder.Build(registry.StaticRenderers).Sum(b => b.Mesh.VertexCount);

        Assert.Equal([newFloor], Listed(registry.StaticRenderers));
        Assert.Empty(Listed(registry.Renderers));
        Assert.Equal(newFloor.Mesh!.VertexCount, MergedVertices());

        // Swapping two equal floors leaves the vertex count as it was, so only a higher version
        // shows that the earlier merge is stale.
        var version = registry.StaticVersion;
        newFloor.Enabled = false;
        oldFloor.Enabled = true;
        Assert.True(registry.StaticVersion > version, "the merged geometry is built again");
        Assert.Equal([oldFloor], Listed(registry.StaticRenderers));
        // Disabled while its parent is inactive: activating the parent must not bring it in.
        hidden.Enabled = false;
        hidden.GameObject.Transform.Parent!.GameObject.SetActive(true);
        Assert.Equal([oldFloor], Listed(registry.StaticRenderers));
        Assert.Equal(oldFloor.Mesh!.VertexCount, MergedVertices());
    }

    [Fact]
    public void Main_camera_is_the_deepest_enabled_one_that_draws_to_the_window()
    {
        using var host = new GameHost();
        var registry = RenderRegistry.EnsureFor(host.Engine);
        Camera player = null!, cutscene = null!, minimap = null!;
        host.LoadFixture(scene =>
        {
            player = scene.CreateObject("Player").AddComponent<Camera>();
            minimap = scene.CreateObject("Minimap").AddComponent<Camera>();
            // The greatest depth of the three, but it draws to a texture, so it must not win over
            // a window camera.
            minimap.Depth = 5;
            minimap.TargetTexture = new RenderTexture(256, 256);
            cutscene = scene.CreateObject("Cutscene").AddComponent<Camera>();
            cutscene.GameObject.SetActive(false);
        });
        Assert.Same(player, registry.MainCamera);
        cutscene.GameObject.SetActive(true);
        Assert.Same(cutscene, registry.MainCamera);   // equal depth: the latest enabled
        // A new depth must count at once, without a step and without enabling the camera again.
        player.Depth = 1;
        Assert.Same(player, registry.MainCamera);
    }

    [Fact]
    public void Unloading_a_scene_puts_the_lighting_environment_back()
    {
        using var host = new GameHost();
        RenderRegistry.EnsureFor(host.Engine);
        Light sun = null!;
        host.LoadFixture(scene =>
        {
            sun = scene.CreateObject("Sun").AddComponent<Light>();
            sun.Kind = LightKind.Directional;
            RenderSettings.FogMode = FogMode.Linear;
            RenderSettings.Skybox = Skybox.Create(Color.Blue, Color.White, Color.Gray);
        });
        Assert.Same(sun, RenderRegistry.Current!.Sun);

        // Loading another scene unloads the first, which must clear fog, skybox and sun although
        // nothing here resets them.
        host.LoadFixture(_ => { }, "Next");
        Assert.Equal(FogMode.None, RenderSettings.FogMode);
        Assert.Null(RenderSettings.Skybox);
        Assert.Null(RenderRegistry.Current!.Sun);
    }

    /// <summary>
    /// Static renderers are not part of the tuple, so tests on them read StaticRenderers directly.
    /// </summary>
    private static (int Renderers, int Lights, int Particles, int Cameras) Counts(RenderRegistry r) =>
        (r.Renderers.Count, r.Lights.Count, r.ParticleSystems.Count, r.Cameras.Count);
}
