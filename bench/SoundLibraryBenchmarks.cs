using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Audio;
using NetCafe.Game.Audio;

namespace NetCafe.Bench;

/// <summary>Synthesising the game's sounds: the whole library, and the menu theme the first scene waits for.</summary>
[MemoryDiagnoser]
public class SoundLibraryBenchmarks
{
    [Benchmark]
    public int BuildAll()
    {
        var library = GameSounds.NewLibrary();
        library.BuildAll();
        return library.Names.Count;
    }

    [Benchmark]
    public AudioClip BuildMenuMusic() => GameSounds.NewLibrary().Get(SoundNames.MenuMusic);
}
