/*
 * Renders single tones into SoundBuffers and checks pitch, level, envelope, looping and seeding in
 * the samples. Expected values come from counting zero crossings, from peaks over short stretches
 * or from rendering the same tone in another way. Times become sample indexes through Rate, which
 * has to match the default rate of SoundBuffer.
 */
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Engine.Tests.Audio;

public class ToneTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Waveforms_repeat_at_their_frequency_within_full_scale(Waveform wave)
    {
        var buffer = new SoundBuffer(1.2f);
        // At 441 a second a cycle is exactly 100 samples. The tone lasts longer than the second
        // measured, so its end stays out of the count.
        buffer.Add(new Tone(wave, 441f, 1.1f) { Envelope = Envelope.Flat });
        var held = buffer.Samples[..Rate];

        Assert.InRange(Signal.ZeroCrossings(held), 880, 884); // two per cycle
        Assert.InRange(Signal.Peak(held), 0.95f, 1.1f);
        float mean = 0f;
        foreach (float s in held)
            mean += s / held.Length;
        Assert.InRange(mean, -0.01f, 0.01f);
    }

    [Fact]
    public void Sweep_glides_from_the_start_frequency_to_the_end_frequency()
    {
        var buffer = new SoundBuffer(1f);
        buffer.Add(Tone.Sine(200f, 1f) with { EndFrequency = 800f, Envelope = Envelope.Flat });
        // The expected counts fit a glide by equal ratios: the middle of the first tenth is 200 *
        // 4^0.05, about 214 Hz or 43 crossings, and that of the last about 746 Hz or 149.
        int tenth = Rate / 10;

        Assert.InRange(Signal.ZeroCrossings(buffer.Samples[..tenth]), 40, 46);                // ~215 Hz
        Assert.InRange(Signal.ZeroCrossings(buffer.Samples[(Rate - tenth)..Rate]), 148, 160); // ~750 Hz
    }

    [Fact]
    public void Envelope_rises_from_silence_settles_at_sustain_and_ends_at_silence()
    {
        var buffer = new SoundBuffer(0.5f);
        buffer.Add(Tone.Sine(2000f, 0.3f) with { Envelope = new Envelope(0.02f, 0.05f, 0.5f, 0.05f) });
        float[] s = buffer.Samples.ToArray();
        // 60 samples cover more than two cycles at 2000 Hz, so the peak of the window reads the
        // envelope's level there.
        float Window(float at) => Signal.Peak(s.AsSpan((int)(at * Rate), 60));

        Assert.InRange(MathF.Abs(s[1]), 0f, 0.01f);
        Assert.InRange(Window(0.0195f), 0.95f, 1.01f);
        Assert.InRange(Window(0.2f), 0.48f, 0.52f);
        // The release begins at 0.3, after the tone's own length, and lasts 0.05: halfway the
        // level is 0.5 * cos 45°, about 0.354.
        Assert.InRange(Window(0.325f), 0.3f, 0.4f); // halfway down the release's quarter cosine
        Assert.Equal(0f, Signal.Peak(s[(int)(0.351f * Rate)..]));
    }

    [Fact]
    public void Tone_running_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        var tone = Tone.Saw(330f, 0.3f) with { Filter = Filter.LowPass(2000f), VibratoRate = 5f, VibratoDepth = 0.5f };
        var straight = new SoundBuffer(0.6f);
        straight.Add(tone, 0.05f);
        var loop = new SoundBuffer(0.2f, isLoop: true);
        loop.Add(tone, 0.05f + 0.2f * 3); // starts three loops on: the same spot

        for (int i = 0; i < loop.Length; i++)
        {
            // The straight buffer is three loops long, so folding its three parts onto each other
            // gives what the wrapped tone must add up to.
            float expected = straight.Samples[i] + straight.Samples[i + loop.Length] + straight.Samples[i + 2 * loop.Length];
            Assert.Equal(expected, loop.Samples[i], 1e-5);
        }
    }

    [Fact]
    public void One_shot_cuts_off_what_runs_past_its_end()
    {
        var buffer = new SoundBuffer(0.1f);
        buffer.Add(Tone.Sine(440f, 1f), 0.05f);
        // Sample 2000 is about 0.045 seconds, before the tone starts at 0.05, so anything heard
        // here would have wrapped round from the end.
        Assert.Equal(0f, Signal.Peak(buffer.Samples[..2000]));
    }

    [Fact]
    public void Noise_is_seeded_so_the_same_build_gives_the_same_samples()
    {
        static float[] Build(uint seed)
        {
            var buffer = new SoundBuffer(0.05f, seed: seed);
            buffer.Add(Tone.Noise(0.05f)).Add(Tone.Noise(0.05f) with { Frequency = 300f });
            return buffer.Samples.ToArray();
        }
        // Two noise tones are added per build, so the second must repeat as well, not only the
        // first.
        Assert.Equal(Build(3), Build(3));
        Assert.NotEqual(Build(3), Build(4));
        Assert.InRange(Signal.Peak(Build(3)), 0.3f, 2f);
    }
}
