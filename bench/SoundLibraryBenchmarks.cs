using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Audio;

namespace NetCafe.Bench;

/// <summary>Synthesising the game's sounds: the whole library, and the menu theme the first scene waits for.</summary>
[MemoryDiagnoser]
public class SoundLibraryBenchmarks
{
    [Benchmark]
    public int BuildAll()
    {
        var library = new SoundLibrary();
        library.BuildAll();
        return library.Names.Count;
    }

    [Benchmark]
    public AudioClip BuildMenuMusic() => new SoundLibrary().Get(SoundNames.MenuMusic);
}
