/*
 * Lays out a clip as a 44-byte header followed by its samples in little-endian order. Callers size
 * a buffer with SizeOf and fill it through the span overload, as DeviceVoiceSink does with native
 * memory, or let the array overload do both.
 */
using System.Buffers.Binary;
using NetCafe.Engine.Audio;

namespace NetCafe.Platform.Audio;

/// <summary>A clip as a 16-bit PCM WAV file in memory, for the native stream decoder.</summary>
public static class WaveEncoder
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    public const int HeaderSize = 44;

    public static int SizeOf(AudioClip clip) => HeaderSize + clip.SampleCount * 2;

    public static byte[] Encode(AudioClip clip)
    {
        var file = new byte[SizeOf(clip)];
        Encode(clip, file);
        return file;
    }

    /// <summary>Writes the file into <paramref name="span"/>, which holds at least <see cref="SizeOf"/> bytes.</summary>
    public static void Encode(AudioClip clip, Span<byte> span)
    {
        var pcm = clip.Pcm;
        var dataBytes = pcm.Length * 2;
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples give 36 + 2000 = 2036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], pcm[i]);
    }
}
