using NetCafe.Engine.Audio;
using Raylib_cs;

namespace NetCafe.Platform.Audio;

/// <summary>A playing voice on the device: a sound instance for one-shots from the start, a stream for loops and late starts.</summary>
internal struct NativeVoice
{
    public AudioClip Clip;
    public bool IsStream;
    public bool Running;
    public Sound Sound;
    public Music Stream;
}
