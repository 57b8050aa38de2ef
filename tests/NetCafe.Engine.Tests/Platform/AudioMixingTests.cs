using System.Buffers.Binary;
using NetCafe.Engine.Audio;
using NetCafe.Platform.Audio;

namespace NetCafe.Engine.Tests.Platform;

public class AudioMixingTests
{
    private sealed class RecordingSink : IVoiceSink
    {
        public List<string> Events { get; } = new();
        public void Start(AudioVoice voice) => Events.Add($"start {voice.Source} {voice.Clip.Name} {voice.Volume}");
        public void Stop(object source) => Events.Add($"stop {source}");
        public void SetVolume(object source, float volume) => Events.Add($"volume {source} {volume}");
        public void Keep(object source) { }
    }

    private static readonly AudioClip Beep = new("beep", new float[] { 0f, 0.5f, -0.5f, 1f });
    private static readonly AudioClip Hum = new("hum", new float[] { 0.25f, -0.25f });

    [Fact]
    public void Sources_start_once_change_volume_in_place_and_stop_when_no_longer_audible()
    {
        var reconciler = new VoiceReconciler();
        var sink = new RecordingSink();
        reconciler.Apply(new() { new("door", Beep, 1f, false, 1), new("radio", Hum, 0.5f, true, 1) }, sink);
        reconciler.Apply(new() { new("door", Beep, 1f, false, 1), new("radio", Hum, 0.25f, true, 1) }, sink);
        reconciler.Apply(new() { new("radio", Hum, 0.25f, true, 1) }, sink);
        Assert.Equal(new[] { "start door beep 1", "start radio hum 0.5", "volume radio 0.25", "stop door" }, sink.Events);
        Assert.Equal(1, reconciler.PlayingCount);
    }

    [Fact]
    public void Playing_again_or_another_clip_restarts_the_source()
    {
        var reconciler = new VoiceReconciler();
        var sink = new RecordingSink();
        reconciler.Apply(new() { new("door", Beep, 1f, false, 1) }, sink);
        reconciler.Apply(new() { new("door", Beep, 1f, false, 2) }, sink);
        reconciler.Apply(new() { new("door", Hum, 1f, false, 2) }, sink);
        Assert.Equal(new[] { "start door beep 1", "stop door", "start door beep 1", "stop door", "start door hum 1" }, sink.Events);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_outside_the_range_are_held_to_it(float asked, float played)
    {
        var sink = new RecordingSink();
        new VoiceReconciler().Apply(new() { new("door", Beep, asked, false, 1) }, sink);
        Assert.Equal($"start door beep {played}", sink.Events.Single());
    }

    [Fact]
    public void A_clip_becomes_a_sixteen_bit_wave_file_with_its_rate_and_channels()
    {
        var stereo = new AudioClip("stereo", new float[] { 0f, 1f, -1f, 0.5f }, sampleRate: 22050, channels: 2);
        var file = WaveEncoder.Encode(stereo);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size field does not count the first 8 bytes, the tag and the field itself.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        // Bytes per second: 2 channels of 2 bytes make 4 bytes for each of the 22050 frames.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        // Four samples of 2 bytes each give 8 bytes of data.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WaveEncoder.HeaderSize + 2)));
        // -1 maps to -32767, not to short.MinValue, so both directions use the same scale.
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WaveEncoder.HeaderSize + 4)));
    }
}
