/*
 * Checks when a requested scene load takes place and what lives on through it. Leaver asks for the
 * next scene in the middle of a frame, LateWriter then changes a static value in the same frame,
 * and Reader and SingletonWatcher note in the new scene what they find. Statics are the only link
 * between the two scenes, so tests that read them clear them first. Registry builds the same two
 * scenes for every test.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Engine.Tests.Core;

public class SceneLoadTests
{
    private static class Shared
    {
        public static int Value;
    }

    /// <summary>Asks for a load in its Update; a later component of the same frame writes a value.</summary>
    private sealed class Leaver : Component
    {
        protected override void Update()
        {
            // The load is asked for in the second frame, so the test can first see one full frame
            // of the old scene.
            if (GameClock.FrameCount == 2) SceneLoader.LoadScene("Next");
        }
    }

    private sealed class LateWriter : Component
    {
        protected override void Update()
        {
            if (GameClock.FrameCount == 2) Shared.Value = 42;
        }
    }

    private sealed class Reader : Component
    {
        /// <summary>
        /// Starts at -1, which no test writes to the shared value, so an Awake that never ran
        /// cannot pass for a value read.
        /// </summary>
        public int SeenAtAwake = -1;
        protected override void Awake() => SeenAtAwake = Shared.Value;
    }

    private sealed class Singleton : Component
    {
        public static Singleton? Instance;
        protected override void Start()
        {
            // A destroyed instance counts as free, so a later scene can publish its own, while a
            // live one is not replaced.
            if (Instance is null || Instance.IsDestroyed) Instance = this;
        }
    }

    private sealed class SingletonWatcher : Component
    {
        /// <summary>
        /// The two flags tell a reference to a destroyed object from no reference at all.
        /// </summary>
        public bool SawDestroyed;
        public bool SawNone;
        protected override void Awake()
        {
            SawNone = Singleton.Instance is null;
            SawDestroyed = Singleton.Instance is { IsDestroyed: true };
        }
    }

    private static SceneRegistry Registry()
    {
        var registry = new SceneRegistry();
        // Order matters here: scenes are numbered as they are added, so "First" is 0 and "Next" is
        // 1, and the tests rely on both numbers.
        registry.Add("First", scene =>
        {
            // The leaver is created before the writer, so its request is made before the value is
            // written. The other way round, the test would pass even if the load happened at once.
            scene.CreateObject("Leaver").AddComponent<Leaver>();
            scene.CreateObject("Writer").AddComponent<LateWriter>();
            scene.CreateObject("Singleton").AddComponent<Singleton>();
        });
        registry.Add("Next", scene =>
        {
            scene.CreateObject("Reader").AddComponent<Reader>();
            scene.CreateObject("Watcher").AddComponent<SingletonWatcher>();
        });
        return registry;
    }

    [Fact]
    public void A_load_asked_for_mid_frame_happens_after_the_frame_so_later_writes_reach_the_new_scene()
    {
        // Static values outlive a host, so a 42 left by an earlier run would make the check below
        // meaningless.
        Shared.Value = 0;
        Singleton.Instance = null;
        using var host = new GameHost(Registry());
        host.LoadScene("First");
        host.Step();
        Assert.Equal("First", SceneLoader.ActiveSceneName);

        host.Step();
        Assert.Equal("Next", SceneLoader.ActiveSceneName);
        Assert.Equal(1, SceneLoader.ActiveSceneBuildIndex);
        // The reader's Awake saw 42, so the new scene was built only after the rest of the old
        // frame had run.
        Assert.Equal(42, host.Get("Reader").GetComponent<Reader>()!.SeenAtAwake);
        Assert.Null(host.Find("Leaver"));
    }

    [Fact]
    public void A_singleton_published_at_start_reads_as_destroyed_to_the_next_scene()
    {
        Singleton.Instance = null;
        using var host = new GameHost(Registry());
        host.LoadScene("First");
        // The first frame runs Start, which publishes the instance, and the second asks for the
        // next scene and loads it.
        host.Step(2);
        var watcher = host.Get("Watcher").GetComponent<SingletonWatcher>()!;
        Assert.True(watcher.SawDestroyed);
        Assert.False(watcher.SawNone);
    }

    [Fact]
    public void Loading_by_index_and_unknown_scenes()
    {
        using var host = new GameHost(Registry());
        host.LoadScene(0);
        SceneLoader.LoadScene(1);
        host.Step();
        Assert.Equal("Next", SceneLoader.ActiveSceneName);

        SceneLoader.LoadScene("Nowhere");
        SceneLoader.LoadScene(7);
        host.Step();
        Assert.Equal("Next", SceneLoader.ActiveSceneName);
        // One error for the unknown name and one for the index past the end; the active scene
        // stays as it was.
        Assert.Equal(2, host.Errors.Count());
    }

    [Fact]
    public void The_time_scale_survives_a_scene_load()
    {
        using var host = new GameHost(Registry());
        host.LoadScene("Next");
        GameClock.TimeScale = 0.5f;
        // Loading the scene that is already active is still a full load, and it must not put the
        // scale back to 1.
        SceneLoader.LoadScene("Next");
        host.Step();
        Assert.Equal(0.5f, GameClock.TimeScale);
    }
}
