using NetCafe.Engine.Audio;

namespace NetCafe.Platform.Audio;

/// <summary>
/// One sound the game wants heard this frame: who plays it (the key it is tracked by), the clip,
/// its volume 0..1 after every rule of the game's listener, whether it loops, and how many times
/// the source was started (a new count restarts the sound).
/// </summary>
public readonly record struct AudioVoice(object Source, AudioClip Clip, float Volume, bool Loop, int PlayCount);
