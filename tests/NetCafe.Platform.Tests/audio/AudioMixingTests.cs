using System.Buffers.Binary;
using NetCafe.Engine.Audio;
using NetCafe.Platform.Audio;

namespace NetCafe.Platform.Tests.Audio;

public class AudioMixingTests
{
    private sealed class RecordingSink : IVoiceSink
    {
        public List<string> Events { get; } = new();
        public void Start(in PlayingVoice voice) => Events.Add($"start {voice.VoiceId} {voice.Clip.Name} {voice.Gain}{(voice.IsRunning ? "" : " held")}");
        public void Stop(long voiceId) => Events.Add($"stop {voiceId}");
        public void SetGain(long voiceId, float gain) => Events.Add($"gain {voiceId} {gain}");
        public void SetPitch(long voiceId, float pitch) => Events.Add($"pitch {voiceId} {pitch}");
        public void SetRunning(long voiceId, bool running) => Events.Add($"{(running ? "run" : "hold")} {voiceId}");
        public void Keep(long voiceId) { }
    }

    private static readonly AudioClip Beep = new("beep", new float[] { 0f, 0.5f, -0.5f, 1f });
    private static readonly AudioClip Hum = new("hum", new float[] { 0.25f, -0.25f });

    private static PlayingVoice Voice(long id, AudioClip clip, float gain, bool running = true, float pitch = 1f) =>
        new(id, 1, null!, clip, 0f, gain, pitch, Loop: false, IsRunning: running, IsAudible: running && gain > 0f);

    [Fact]
    public void Voices_start_once_follow_their_gain_pitch_and_pause_and_stop_when_unlisted()
    {
        var reconciler = new VoiceReconciler();
        var sink = new RecordingSink();
        reconciler.Apply(new[] { Voice(1, Beep, 1f), Voice(2, Hum, 0.5f, running: false) }, sink);
        reconciler.Apply(new[] { Voice(1, Beep, 1f, pitch: 1.5f), Voice(2, Hum, 0.25f) }, sink);
        reconciler.Apply(new[] { Voice(2, Hum, 0.25f) }, sink);
        reconciler.Apply(new[] { Voice(3, Beep, 1f) }, sink);
        Assert.Equal(new[] { "start 1 beep 1", "start 2 hum 0.5 held", "pitch 1 1.5", "gain 2 0.25", "run 2", "stop 1", "start 3 beep 1", "stop 2" }, sink.Events);
        Assert.Equal(1, reconciler.PlayingCount);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Gains_outside_the_range_are_held_to_it(float asked, float played)
    {
        var sink = new RecordingSink();
        new VoiceReconciler().Apply(new[] { Voice(7, Beep, asked) }, sink);
        Assert.Equal($"start 7 beep {played}", sink.Events.Single());
    }

    [Fact]
    public void A_clip_becomes_a_sixteen_bit_wave_file_with_its_rate_and_channels()
    {
        var stereo = new AudioClip("stereo", new float[] { 0f, 1f, -1f, 0.5f }, sampleRate: 22050, channels: 2);
        var file = WaveEncoder.Encode(stereo);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WaveEncoder.HeaderSize + 2)));
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WaveEncoder.HeaderSize + 4)));
    }
}
