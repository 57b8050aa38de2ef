using NetCafe.Engine.Audio;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;

namespace NetCafe.Game.World;

/// <summary>The world's effect sounds: they play only while the player has sound on ("Sound" reads 0).</summary>
public static class WorldSound
{
    public static bool On => PrefStore.GetInt(PrefKeys.Sound) == 0;

    /// <summary>Plays <paramref name="source"/> from its start when sound is on.</summary>
    public static void Play(AudioSource? source)
    {
        if (source is not null && On) source.Play();
    }
}
