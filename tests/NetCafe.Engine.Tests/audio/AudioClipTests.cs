/*
 * Checks how AudioClip stores float samples as 16-bit PCM, how it measures length and which
 * constructor arguments it refuses. Most tests build a clip straight from an array; one goes
 * through SoundBuffer.ToClip, so the rounding is also measured on synthesised sound. The tests
 * share no state.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Audio.Synth;

namespace NetCafe.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Samples_are_kept_as_16_bit_rounded_to_nearest_with_full_scale_symmetric()
    {
        var clip = new AudioClip("levels", new[] { 0f, 1f, -1f, 0.5f, -0.25f, 1e-5f, 0.99999f, -0.49999f });
        // Full scale is 32767 on both sides: 0.5 gives 16383.5 and is stored as 16384, while
        // -0.49999 gives about -16383.2 and is stored as -16383.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, -8192, 0, 32767, -16383 }, clip.Pcm.ToArray());
        Assert.Equal(1f, clip.SampleAt(1));
        Assert.Equal(-1f, clip.SampleAt(2));
        Assert.Equal(0.5f, clip.SampleAt(3), 1e-4f);
    }

    [Fact]
    public void A_built_sound_is_within_half_a_step_of_its_synthesised_samples()
    {
        var buffer = new SoundBuffer(0.05f);
        buffer.Add(Tone.Sine(440f, 0.5f, 1f) with { Envelope = Envelope.Hold() });
        var expected = buffer.Samples.ToArray();
        var clip = buffer.ToClip("sine", peakDecibels: 0f);

        // ToClip levels the peak to full scale first, so compare against the levelled copy.
        float peak = expected.Max(MathF.Abs);
        // The last 400 samples are left out because ToClip fades the end, so they no longer match
        // the levelled copy.
        for (int i = 0; i < expected.Length - 400; i++)
            Assert.InRange(clip.SampleAt(i) - expected[i] / peak, -0.5f / short.MaxValue - 1e-6f, 0.5f / short.MaxValue + 1e-6f);
    }

    [Fact]
    public void Length_counts_frames_not_samples()
    {
        // 88200 values over two channels make 44100 frames, which last one second at 44100 a
        // second.
        var stereo = new AudioClip("stereo", new float[44100 * 2], 44100, channels: 2);
        Assert.Equal(44100, stereo.FrameCount);
        Assert.Equal(1f, stereo.Length);
    }

    [Fact]
    public void The_clip_keeps_its_own_copy()
    {
        var source = new[] { 0.1f, 0.2f };
        var clip = new AudioClip("copy", source);
        source[0] = 0.9f;
        Assert.Equal(0.1f, clip.SampleAt(0), 1e-4f);
    }

    public static TheoryData<float[], int, int> BadClips() => new()
    {
        { new[] { 0f, float.NaN }, 44100, 1 },
        { new[] { 1.5f }, 44100, 1 },
        { new[] { -1.01f }, 44100, 1 },
        { new[] { 0f, 0f, 0f }, 44100, 2 },
        { new[] { 0f }, 0, 1 },
        { new[] { 0f }, 44100, 0 },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void Malformed_samples_are_refused(float[] samples, int sampleRate, int channels)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", samples, sampleRate, channels));
    }
}
