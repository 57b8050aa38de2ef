using NetCafe.Engine.Audio;

namespace NetCafe.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Pcm_16_rounds_to_nearest_and_keeps_full_scale_symmetric()
    {
        var clip = new AudioClip("levels", new[] { 0f, 1f, -1f, 0.5f, -0.25f, 1e-5f });
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, -8192, 0 }, clip.ToPcm16());
    }

    [Fact]
    public void Length_counts_frames_not_samples()
    {
        // 88200 samples over 2 channels make 44100 frames, which last one second at 44100 Hz.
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
        Assert.Equal(0.1f, clip.Samples[0]);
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
