/*
 * Judges the synth filters by what they do to sound. One test compares the loudness of a filtered
 * sine with that of an unfiltered twin; the other filters a loop and looks for a jump where its
 * end meets its start.
 */
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Engine.Tests.Audio;

public class FilterTests
{
    /// <summary>
    /// One-pole filters weaken a tone roughly in proportion to its distance from the cutoff, so ten
    /// times past it leaves about 0.1. The LowPass and HighPass rows expect less than 0.02 at that
    /// distance.
    /// </summary>
    public static TheoryData<Filter, float, float, float> Responses() => new()
    {
        // filter, frequency, lowest and highest gain
        { Filter.LowPass(500f), 100f, 0.95f, 1.05f },
        { Filter.LowPass(500f), 5000f, 0f, 0.02f },
        { Filter.HighPass(2000f), 200f, 0f, 0.02f },
        { Filter.HighPass(2000f), 10000f, 0.95f, 1.05f },
        { Filter.BandPass(1000f, 2f), 1000f, 0.95f, 1.05f },
        { Filter.BandPass(1000f, 2f), 100f, 0f, 0.06f },
        { Filter.BandPass(1000f, 2f), 8000f, 0f, 0.06f },
        { Filter.OnePoleLowPass(500f), 100f, 0.95f, 1.01f },
        { Filter.OnePoleLowPass(500f), 5000f, 0.05f, 0.15f },
        { Filter.OnePoleHighPass(2000f), 200f, 0.05f, 0.15f },
        { Filter.OnePoleHighPass(2000f), 10000f, 0.95f, 1.05f },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void Filters_pass_and_stop_the_right_frequencies(Filter filter, float frequency, float minGain, float maxGain)
    {
        var dry = new SoundBuffer(0.5f);
        dry.Add(Tone.Sine(frequency, 0.5f) with { Envelope = Envelope.Flat });
        var wet = new SoundBuffer(0.5f);
        wet.Add(Tone.Sine(frequency, 0.5f) with { Envelope = Envelope.Flat });
        wet.Apply(filter);

        // Measure after the filter has settled.
        float gain = Signal.Rms(wet.Samples[8000..]) / Signal.Rms(dry.Samples[8000..]);
        Assert.InRange(gain, minGain, maxGain);
    }

    [Fact]
    public void Filtering_a_loop_leaves_no_seam()
    {
        var loop = new SoundBuffer(0.1f, isLoop: true);
        loop.AddThroughout(Tone.Saw(100f, 0f)); // ten whole cycles
        loop.Apply(Filter.LowPass(300f, 2f));

        var s = loop.Samples;
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // The step from the last sample to the first is the one heard when the loop comes round.
        // It may be no larger than the steps inside the loop.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
        // Shows that the filter really worked, since a bare saw jumps far more than this once a
        // cycle.
        Assert.True(largestStep < 0.1f, $"largest step {largestStep}");
    }
}
