/*
 * Checks what SoundBuffer does beyond adding up tones: echo, cross-fading a loop and levelling
 * into a clip. The echo tests write a single impulse into Samples and look for its copies at
 * computed places, while the others add a tone and measure the result with Signal.
 */
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Engine.Tests.Audio;

public class SoundBufferTests
{
    [Fact]
    public void Echo_repeats_at_the_delay_each_quieter_by_the_feedback()
    {
        var buffer = new SoundBuffer(1f);
        buffer.Samples[100] = 1f;
        buffer.Echo(0.2f, 0.5f, repeats: 3, damping: 20000f);

        var s = buffer.Samples;
        int delay = buffer.IndexAt(0.2f);
        Assert.Equal(1f, s[100]);
        // Repeat r is expected r delays after the impulse with a peak near 0.5^r, so 0.5, 0.25 and
        // 0.125. The five-sample window and the looser lower limit leave room for damping to smear
        // it.
        for (int r = 1; r <= 3; r++)
            Assert.InRange(Signal.Peak(s.Slice(100 + r * delay - 2, 5)), 0.8f * MathF.Pow(0.5f, r), 1.01f * MathF.Pow(0.5f, r));
        Assert.InRange(Signal.Peak(s[(100 + 3 * delay + 50)..]), 0f, 1e-3f);
    }

    [Fact]
    public void Echo_of_a_loop_comes_round_to_its_start()
    {
        var loop = new SoundBuffer(1f, isLoop: true);
        int last = loop.Length - 10;
        loop.Samples[last] = 1f;
        loop.Echo(0.1f, 0.5f, repeats: 1, damping: 20000f);
        // The impulse at 44090 plus a delay of 4410 runs past the length of 44100 and comes out at
        // 4400.
        int echo = last + loop.IndexAt(0.1f) - loop.Length;
        Assert.InRange(Signal.Peak(loop.Samples.Slice(echo - 2, 5)), 0.4f, 0.51f);
    }

    [Fact]
    public void Cross_faded_bed_keeps_its_loudness_over_the_seam()
    {
        var loop = new SoundBuffer(2f, isLoop: true);
        loop.AddThroughout(Tone.Noise(0f), crossfade: 0.5f);

        // The cross-fade lies in the first half second, which is compared with an equally long
        // stretch from the middle.
        float seam = Signal.Rms(loop.Samples[..loop.IndexAt(0.5f)]);
        float middle = Signal.Rms(loop.Samples.Slice(loop.IndexAt(1f), loop.IndexAt(0.5f)));
        Assert.InRange(seam / middle, 0.9f, 1.1f);
    }

    [Fact]
    public void To_clip_levels_the_peak_fades_the_end_and_uses_the_buffer_up()
    {
        var buffer = new SoundBuffer(0.2f);
        buffer.Add(Tone.Square(300f, 0.5f, 3f) with { Envelope = Envelope.Hold() });
        var clip = buffer.ToClip("level", peakDecibels: -3f);

        // -3 decibels is 10^(-3/20), about 0.708 of full scale.
        Assert.InRange(Signal.Peak(Signal.Samples(clip)), 0.7075f, 0.7085f);
        Assert.Equal(0, clip.Pcm[^1]);
        Assert.False(clip.IsLoop);
        Assert.Throws<InvalidOperationException>(() => buffer.Add(Tone.Sine(300f, 0.1f)));
    }

    [Fact]
    public void A_tone_throughout_needs_a_loop()
    {
        Assert.Throws<InvalidOperationException>(() => new SoundBuffer(1f).AddThroughout(Tone.Noise(0f)));
    }
}
