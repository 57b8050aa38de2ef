using NetCafe.Engine.Audio;

namespace NetCafe.Engine.Tests.Audio;

/// <summary>Clips made ahead on a worker: made once, waited for when wanted early, and kept for the scene they were made for.</summary>
public class SoundLibraryPrepareTests
{
    private static AudioClip Long(string name) => new(name, new float[44100 * 11], 44100);

    [Fact]
    public async Task A_clip_wanted_while_it_is_made_ahead_is_waited_for_and_made_once()
    {
        var library = new SoundLibrary();
        using var gate = new ManualResetEventSlim();
        var made = 0;
        library.Add("track", () =>
        {
            Interlocked.Increment(ref made);
            gate.Wait(TimeSpan.FromSeconds(10));
            return Long("track");
        });
        library.Add("beep", () => new AudioClip("beep", new float[64]));

        library.Prepare("track");
        library.Prepare("track");
        // Other sounds are at hand while the track is being made.
        Assert.NotNull(library.Get("beep"));
        var wanted = Task.Run(() => library.Get("track"));
        Assert.NotSame(wanted, await Task.WhenAny(wanted, Task.Delay(50)));
        gate.Set();

        Assert.Same(await wanted, library.Get("track"));
        Assert.Equal(1, made);
        Assert.Throws<KeyNotFoundException>(() => library.Prepare("boop"));
    }

    [Fact]
    public void A_clip_made_ahead_outlasts_the_release_of_the_scene_before_its_own()
    {
        var library = new SoundLibrary();
        var made = 0;
        library.Add("track", () =>
        {
            made++;
            return Long("track");
        });
        library.Prepare("track");
        Touch(library);

        library.ReleaseLongClipsExcept(Array.Empty<AudioClip>());
        Touch(library);
        Assert.Equal(1, made);
        library.ReleaseLongClipsExcept(Array.Empty<AudioClip>());
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Touch(library);
        Assert.Equal(2, made);
    }

    // Holds the clip no longer than the call, so a collection can take it once released.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Touch(SoundLibrary library) => Assert.True(library.Get("track").Length > SoundLibrary.LongClipSeconds);

    [Fact]
    public void A_recipe_that_fails_ahead_runs_again_when_next_wanted()
    {
        var library = new SoundLibrary();
        var tries = 0;
        library.Add("track", () => ++tries == 1 ? throw new InvalidOperationException("broken") : Long("track"));

        library.Prepare("track");
        // Either joins the failing build or comes after it; both end with the clip made on the next try.
        AudioClip? clip = null;
        try
        {
            clip = library.Get("track");
        }
        catch (InvalidOperationException)
        {
        }
        clip ??= library.Get("track");
        Assert.NotNull(clip);
        Assert.Equal(2, tries);
    }
}
