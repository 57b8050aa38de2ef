/*
 * Checks the hooks that the engine gives to its systems, and the change counters and queries that
 * those systems depend on. Journal is a system that writes its turns and component events into one
 * list, and Probe writes its Update into the same list, so a single comparison proves the order
 * between them. The other tests follow version numbers on static geometry and transforms, and
 * measure the memory used by a component query. Each test builds its own GameHost, loads a small
 * scene and then advances it with Step.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Core;

public class FrameSystemTests
{
    private sealed class Journal : IFrameSystem
    {
        public List<string> Lines { get; } = new();

        public void OnComponentAdded(Component component) => Note("added", component);
        public void OnComponentRemoved(Component component) => Note("removed", component);
        public void OnComponentEnabled(Component component) => Note("enabled", component);
        public void OnComponentDisabled(Component component) => Note("disabled", component);
        public void PhysicsStep(float fixedDelta) => Lines.Add("physics");
        public void FrameStart() => Lines.Add("start");
        public void FrameEnd() => Lines.Add("end");
        public void Clear() => Lines.Add("clear");

        /// <summary>
        /// Filters by type so that components other than Probe cannot disturb the exact sequences
        /// that the test compares.
        /// </summary>
        private void Note(string what, Component component)
        {
            if (component is Probe) Lines.Add(what);
        }
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Stays null until the fixture sets it, which is why Update uses a null-conditional call.
        /// </summary>
        public Journal? Journal;

        protected override void Update() => Journal?.Lines.Add("update");
    }

    [Fact]
    public void The_start_up_builds_every_engine_system()
    {
        using var host = new GameHost();
        Assert.NotNull(host.Engine.GetSystem<RenderRegistry>());
        Assert.NotNull(host.Engine.GetSystem<AudioSystem>());
        Assert.NotNull(host.Engine.GetSystem<PhysicsWorld>());
        Assert.NotNull(host.Engine.GetSystem<EventSystem>());
    }

    [Fact]
    public void A_system_hears_a_component_come_go_and_gets_its_turns_around_the_updates()
    {
        using var host = new GameHost(frameSeconds: 0.02f);
        var journal = new Journal();
        // The system must be added before the scene is loaded, or it would miss the "added" and
        // "enabled" events of the probe.
        host.Engine.AddSystem(journal);
        Probe probe = null!;
        host.LoadFixture(scene =>
        {
            probe = scene.CreateObject("Probe").AddComponent<Probe>();
            probe.Journal = journal;
        });
        // Both events arrive during the load itself, before any frame has run.
        Assert.Equal(new[] { "added", "enabled" }, journal.Lines);
        journal.Lines.Clear();
        host.Step();
        Assert.Equal(new[] { "physics", "start", "update", "end" }, journal.Lines);
        journal.Lines.Clear();
        probe.Enabled = false;
        SceneObject.Destroy(probe.GameObject);
        host.Step();
        // Disabling is heard before the frame begins, while removal waits until between "start"
        // and "end". There is no "update" because the probe is disabled, and destroying it does
        // not report "disabled" a second time.
        Assert.Equal(new[] { "disabled", "physics", "start", "removed", "end" }, journal.Lines);
    }

    [Fact]
    public void Moving_a_static_object_by_code_asks_for_new_merged_geometry_at_the_end_of_the_frame()
    {
        using var host = new GameHost();
        SceneObject wall = null!;
        host.LoadFixture(scene =>
        {
            wall = scene.CreateObject("Wall");
            wall.AddComponent<MeshRenderer>().Static = true;
        });
        var registry = RenderRegistry.Current!;
        // One frame passes before the version is read, so the change caused by loading the wall is
        // not counted as movement.
        host.Step();
        var version = registry.StaticVersion;
        host.Step(3);
        Assert.Equal(version, registry.StaticVersion);
        wall.Transform.Position = new Vector3(1f, 0f, 0f);
        host.Step();
        // The move is picked up during a frame and raises the version by exactly one; the idle
        // frame after it must leave the number alone.
        Assert.Equal(version + 1, registry.StaticVersion);
        host.Step();
        Assert.Equal(version + 1, registry.StaticVersion);
    }

    [Fact]
    public void A_transform_version_grows_when_it_or_a_parent_moves()
    {
        using var host = new GameHost();
        SceneObject parent = null!, child = null!;
        host.LoadFixture(scene =>
        {
            parent = scene.CreateObject("Parent");
            child = scene.CreateObject("Child", parent);
        });
        var seen = child.Transform.ChangeVersion;
        // Reading the position must not count as a change, so the version is compared again
        // straight after the read.
        _ = child.Transform.Position;
        Assert.Equal(seen, child.Transform.ChangeVersion);
        parent.Transform.Position = Vector3.One;
        Assert.NotEqual(seen, child.Transform.ChangeVersion);
        // A fresh value is taken before the second move, so a version that reacted only to the
        // first move would fail here.
        seen = child.Transform.ChangeVersion;
        parent.Transform.Position = Vector3.UnitX;
        Assert.NotEqual(seen, child.Transform.ChangeVersion);
    }

    [Fact]
    public void Components_are_listed_into_a_reused_list_without_allocating()
    {
        using var host = new GameHost();
        SceneObject obj = null!;
        host.LoadFixture(scene =>
        {
            obj = scene.CreateObject("Crate");
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<SphereCollider>();
            obj.AddComponent<Rigidbody>();
        });
        // The list starts with a leftover null entry, so a count of 2 shows that the query clears
        // the list first. The Rigidbody is left out because it is not a Collider.
        var results = new List<Collider> { null! };
        obj.GetComponents(results);
        Assert.Equal(2, results.Count);
        // The query has already run once above, which keeps first-call costs out of the
        // measurement. The counter covers the current thread only, so work on other threads does
        // not show up.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) obj.GetComponents(results);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
