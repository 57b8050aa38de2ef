using Raylib_cs;

namespace NetCafe.Platform.Audio;

/// <summary>A playing voice on the device: a sound instance for one-shots, a stream for loops.</summary>
internal struct NativeVoice
{
    public bool IsStream;
    public Sound Sound;
    public Music Stream;
}
