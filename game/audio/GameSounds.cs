using NetCafe.Engine.Audio;
using NetCafe.Game.Audio.Recipes;

namespace NetCafe.Game.Audio;

/// <summary>The game's sounds and music, as recipes for the engine's <see cref="SoundLibrary"/>.</summary>
public static class GameSounds
{
    // The shared library lives as long as the process, so it takes the recipes once however many runs start.
    private static readonly Lazy<SoundLibrary> SharedWithRecipes = new(() =>
    {
        AddTo(SoundLibrary.Shared);
        return SoundLibrary.Shared;
    });

    /// <summary>Registers every sound of the game in <paramref name="library"/>.</summary>
    public static void AddTo(SoundLibrary library)
    {
        InterfaceSounds.AddTo(library);
        WorldSounds.AddTo(library);
        PlayerSounds.AddTo(library);
        AmbientSounds.AddTo(library);
        MenuMusic.AddTo(library);
        LevelMusic.AddTo(library);
    }

    /// <summary>A library of its own holding every sound of the game (tests and benchmarks).</summary>
    public static SoundLibrary NewLibrary()
    {
        var library = new SoundLibrary();
        AddTo(library);
        return library;
    }

    /// <summary>The process's shared library, with the game's sounds registered on first call.</summary>
    public static SoundLibrary Shared => SharedWithRecipes.Value;
}
