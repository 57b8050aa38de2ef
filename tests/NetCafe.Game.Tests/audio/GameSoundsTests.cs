/*
 * Checks the game's sound library against the names declared in SoundNames and against limits on
 * the samples themselves. Reflection over the declared names feeds the per-clip test, so a new
 * name is covered without a new test row. The read-only tests share one static library, while
 * those on rebuilding and releasing make their own so that they leave the shared one alone.
 */
using System.Reflection;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Tests.Audio;
using NetCafe.Game.Audio;

namespace NetCafe.Game.Tests.Audio;

public class GameSoundsTests
{
    private static readonly SoundLibrary Library = GameSounds.NewLibrary();

    /// <summary>
    /// The names expected to loop, kept apart from the library so that it can disagree: a new
    /// looping sound must be added here, or its IsLoop check fails.
    /// </summary>
    private static readonly HashSet<string> Loops = new()
    {
        SoundNames.FireCrackle, SoundNames.ExtinguisherSpray, SoundNames.ScooterEngine, SoundNames.Rain,
        SoundNames.MenuMusic, SoundNames.VehicleSelectMusic,
        SoundNames.LevelMusicCalm, SoundNames.LevelMusicBusy, SoundNames.LevelMusicTense,
    };

    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (string name in DeclaredNames())
            data.Add(name);
        return data;
    }

    /// <summary>
    /// IsLiteral keeps only const fields, whose values can be read without an instance; a static
    /// readonly name would not be picked up.
    /// </summary>
    private static IEnumerable<string> DeclaredNames() =>
        typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Every_declared_name_has_a_sound_and_no_sound_is_unnamed()
    {
        // Both sides are sorted and compared item by item, so a missing, extra or duplicated name
        // fails.
        Assert.Equal(DeclaredNames().Order(), Library.Names.Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_audible_within_full_scale_and_shaped_for_its_use(string name)
    {
        var clip = Library.Get(name);
        var samples = Signal.Samples(clip);

        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.Equal(Loops.Contains(name), clip.IsLoop);
        Assert.InRange(clip.Length, 0.02f, 60f);

        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.1f, 0.75f); // audible, and headroom below -2.5 dBFS

        if (clip.IsLoop)
        {
            // Coming round from the last sample to the first must look like any other step.
            double sum = 0;
            // Takes the root mean square of the steps between neighbouring samples. With a typical
            // step of 0.01, the seam may jump by at most 0.04.
            for (int i = 1; i < samples.Length; i++)
                sum += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
            double typicalStep = Math.Sqrt(sum / (samples.Length - 1));
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= 4 * typicalStep,
                $"{name} jumps {MathF.Abs(samples[0] - samples[^1])} at its seam; a typical step is {typicalStep}");
        }
        else
        {
            // A one-shot clip must begin and end near silence, because a sudden jump to or from
            // zero is heard as a click.
            Assert.InRange(MathF.Abs(samples[0]), 0f, 1e-3f);
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 1e-3f);
        }
    }

    [Fact]
    public void Every_clip_comes_out_the_same_on_every_build()
    {
        var again = GameSounds.NewLibrary();
        foreach (string name in Library.Names)
            Assert.True(Library.Get(name).Pcm.SequenceEqual(again.Get(name).Pcm), $"{name} differs between builds");
        // Within one library, a second Get hands back the same clip object, not an equal copy.
        Assert.Same(again.Get(SoundNames.Tap), again.Get(SoundNames.Tap));
    }

    [Fact]
    public void Music_sits_below_the_effects()
    {
        static float Peak(AudioClip clip)
        {
            float peak = 0f;
            foreach (float s in Signal.Samples(clip))
                peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
        float loudestMusic = Library.Names.Where(n => n.StartsWith("music_", StringComparison.Ordinal)).Max(n => Peak(Library.Get(n)));
        // If the level-complete sound peaks at 0.5, the loudest music must stay under 0.35.
        Assert.True(loudestMusic < Peak(Library.Get(SoundNames.LevelComplete)) * 0.7f);
    }

    [Fact]
    public void Unknown_name_is_refused()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Library.Get("no_such_sound"));
        Assert.Contains("no_such_sound", error.Message);
    }

    [Fact]
    public void Letting_go_of_music_keeps_what_is_in_use_short_sounds_and_anything_still_held()
    {
        var library = GameSounds.NewLibrary();
        var menu = library.Get(SoundNames.MenuMusic);
        var level = library.Get(SoundNames.LevelMusicCalm);
        var tap = library.Get(SoundNames.Tap);

        // Only the level music is named as in use. The tap must survive because it is short, and
        // the menu music because this test still refers to it.
        library.ReleaseLongClipsExcept(new[] { level });

        Assert.Same(level, library.Get(SoundNames.LevelMusicCalm));
        Assert.Same(tap, library.Get(SoundNames.Tap));
        // Still referenced here, so the same clip comes back rather than a second copy.
        Assert.Same(menu, library.Get(SoundNames.MenuMusic));
        // With nothing named as in use, the local variable is what keeps the menu clip; its use in
        // the next assert stops it from being collected before then.
        library.ReleaseLongClipsExcept(Array.Empty<AudioClip>());
        Assert.Same(menu, library.Get(SoundNames.MenuMusic));
    }
}
