/*
 * Pins down the order and number of lifecycle callbacks by comparing a journal of strings with an
 * exact list. Recorder components write "object.callback" entries into a list owned by the test,
 * and several recorders can share it, which makes the order between objects visible. Each test
 * loads a fixture, advances the host by whole frames and changes activity, enabled state, time
 * scale or lifetime between them. Some tests clear the journal after the first frame so that only
 * later callbacks are compared.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_load_creates_every_object_before_any_start_and_starts_before_the_first_update()
    {
        using var host = new GameHost(frameSeconds: 0.01f);
        var journal = new List<string>();
        host.LoadFixture(scene =>
        {
            var a = scene.CreateObject("A");
            // The journal is assigned after AddComponent returns and still receives Awake, so
            // callbacks are held back until the scene builder has finished. A callback made inside
            // AddComponent would go to the recorder's own default list and be lost to the test.
            a.AddComponent<Recorder>().Journal = journal;
            var b = scene.CreateObject("B", a);
            b.AddComponent<Recorder>().Journal = journal;
        });
        // Awake and OnEnable run as a pair for each object, parent first; it is Start that waits
        // for the first frame.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, journal);

        host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }, journal);
    }

    [Fact]
    public void Physics_steps_run_every_fifty_hundredths_of_scaled_time_and_not_while_frozen()
    {
        using var host = new GameHost(frameSeconds: 0.05f);
        var journal = new List<string>();
        host.LoadFixture(scene =>
        {
            var recorder = scene.CreateObject("P").AddComponent<Recorder>();
            recorder.Journal = journal;
            recorder.RecordPhysics = true;
        });
        host.Step();
        // One frame of 0.05 s holds two physics steps, so a frame and a physics step are not one
        // to one.
        Assert.Equal(2, journal.Count(l => l == "P.FixedUpdate"));
        GameClock.TimeScale = 0f;
        host.Step(5);
        Assert.Equal(2, journal.Count(l => l == "P.FixedUpdate"));
        // One frame before the freeze and five during it give six updates: a zero time scale stops
        // the physics steps but not the frames.
        Assert.Equal(6, journal.Count(l => l == "P.Update"));
    }

    [Fact]
    public void Deactivation_disables_and_reactivation_enables_without_a_second_awake_or_start()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        SceneObject parent = null!;
        host.LoadFixture(scene =>
        {
            parent = scene.CreateObject("Parent");
            scene.CreateObject("Child", parent).AddComponent<Recorder>().Journal = journal;
        });
        host.Step();
        journal.Clear();

        // The parent is switched, while the recorder sits on the child, so the callbacks show that
        // activity passes down the tree.
        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();

        // The frame spent inactive leaves no Update between OnDisable and OnEnable, and the
        // absence of Awake and Start shows that those run once only.
        Assert.Equal(new[] { "Child.OnDisable", "Child.OnEnable", "Child.Update", "Child.LateUpdate" }, journal);
    }

    [Fact]
    public void An_object_built_inactive_is_created_only_when_first_activated()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        SceneObject hidden = null!;
        host.LoadFixture(scene =>
        {
            hidden = scene.CreateObject("Hidden");
            hidden.AddComponent<Recorder>().Journal = journal;
            // Deactivating inside the builder comes before any callback has run, so even Awake is
            // put off.
            hidden.SetActive(false);
        });
        host.Step(3);
        Assert.Empty(journal);

        hidden.SetActive(true);
        // SetActive runs Awake and OnEnable before it returns, without a frame; Start comes with
        // the next Step as the third entry.
        Assert.Equal(new[] { "Hidden.Awake", "Hidden.OnEnable" }, journal);
        host.Step();
        Assert.Equal("Hidden.Start", journal[2]);
    }

    [Fact]
    public void A_disabled_component_waits_for_its_start_and_is_not_stepped()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        Recorder recorder = null!;
        host.LoadFixture(scene =>
        {
            recorder = scene.CreateObject("R").AddComponent<Recorder>();
            recorder.Journal = journal;
            recorder.Enabled = false;
        });
        host.Step(2);
        // A disabled component on an active object still gets Awake, but OnEnable, Start and the
        // updates wait until it is enabled.
        Assert.Equal(new[] { "R.Awake" }, journal);

        recorder.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.LateUpdate" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_after_the_late_step_and_marks_the_subtree_destroyed()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        SceneObject parent = null!, child = null!;
        host.LoadFixture(scene =>
        {
            parent = scene.CreateObject("Parent");
            child = scene.CreateObject("Child", parent);
            child.AddComponent<Recorder>().Journal = journal;
        });
        host.Step();
        journal.Clear();

        SceneObject.Destroy(parent);
        // Destroy only asks for the removal, so the child is still alive until the frame has run.
        Assert.False(child.IsDestroyed);
        host.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(child.GetComponent<Recorder>() is null);
        // The child gets one last complete frame before OnDisable and OnDestroy, although only its
        // parent was named in the call.
        Assert.Equal(new[] { "Child.Update", "Child.LateUpdate", "Child.OnDisable", "Child.OnDestroy" }, journal);
        Assert.Null(host.Find("Parent"));
    }

    [Fact]
    public void Quitting_tells_every_live_component_once()
    {
        using var host = new GameHost();
        var journal = new List<string>();
        host.LoadFixture(scene =>
        {
            scene.CreateObject("A").AddComponent<Recorder>().Journal = journal;
            scene.CreateObject("B").AddComponent<Recorder>().Journal = journal;
        });
        host.Step();
        Application.Quit();
        host.Step();
        // The quit is asked for twice, through Application and a frame and then through the host,
        // yet each component may hear it only once.
        host.Quit();
        // The journal also holds the ordinary callbacks of the frames, so only the quit entries
        // are compared.
        Assert.Equal(new[] { "A.OnApplicationQuit", "B.OnApplicationQuit" }, journal.Where(l => l.EndsWith("Quit")));
    }
}
