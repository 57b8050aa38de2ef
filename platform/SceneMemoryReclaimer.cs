using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Platform.Window;

namespace NetCafe.Platform;

/// <summary>
/// Gives the memory of the scene just left back to the system, a couple of frames into the next
/// one (once its first frames have uploaded what they draw and the renderer has freed the old
/// scene's meshes): the music the new scene does not play, then one full compacting collection and
/// a native heap trim. A steady frame allocates nothing, so without this the garbage of every load
/// would stay resident until the next load happened to collect it.
/// </summary>
internal sealed class SceneMemoryReclaimer
{
    /// <summary>Frames after a scene change before the memory is reclaimed.</summary>
    public const int FramesAfterChange = 2;

    private readonly HashSet<AudioClip> inUse = new(ReferenceEqualityComparer.Instance);
    private readonly Action? releaseNative;
    private Scene? scene;
    private int framesLeft = -1;

    /// <param name="releaseNative">Frees native copies nothing plays any more (the sound device's), before the collection.</param>
    public SceneMemoryReclaimer(Action? releaseNative = null) => this.releaseNative = releaseNative;

    /// <summary>Call once a frame, after drawing.</summary>
    public void AfterFrame(GameEngine engine)
    {
        if (!ReferenceEquals(engine.ActiveScene, scene))
        {
            scene = engine.ActiveScene;
            framesLeft = FramesAfterChange;
        }
        if (framesLeft < 0 || framesLeft-- > 0) return;
        Reclaim(engine);
    }

    private void Reclaim(GameEngine engine)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        inUse.Clear();
        if (engine.GetSystem<AudioSystem>() is { } audio)
            foreach (var source in audio.Sources)
                if (source.Clip is { } clip) inUse.Add(clip);
        SoundLibrary.Shared.ReleaseLongClipsExcept(inUse);
        inUse.Clear();
        releaseNative?.Invoke();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        Log.Info($"Memory of the last scene given back in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms; resident {Environment.WorkingSet / 1048576.0:0} MB, managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB committed.");
    }
}
