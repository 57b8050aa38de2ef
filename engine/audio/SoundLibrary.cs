using NetCafe.Engine.Audio.Recipes;

namespace NetCafe.Engine.Audio;

/// <summary>
/// Every sound of the game, synthesised on first use and kept. The same name gives the same
/// clip object every time, and the same samples on every run.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> shared = new(() => new SoundLibrary());

    private readonly Dictionary<string, Func<AudioClip>> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> built = new(StringComparer.Ordinal);
    private readonly object buildLock = new();

    public SoundLibrary()
    {
        InterfaceSounds.AddTo(recipes);
        WorldSounds.AddTo(recipes);
        PlayerSounds.AddTo(recipes);
        AmbientSounds.AddTo(recipes);
        MenuMusic.AddTo(recipes);
        LevelMusic.AddTo(recipes);
    }

    /// <summary>One library for the whole process, so each clip is made once however many scenes load.</summary>
    public static SoundLibrary Shared => shared.Value;

    public IReadOnlyCollection<string> Names => recipes.Keys;

    /// <summary>The clip called <paramref name="name"/> (see <see cref="SoundNames"/>).</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (buildLock)
        {
            if (built.TryGetValue(name, out var clip))
                return clip;
            if (!recipes.TryGetValue(name, out var recipe))
                throw new KeyNotFoundException($"There is no sound called '{name}'.");
            clip = recipe();
            built.Add(name, clip);
            return clip;
        }
    }

    /// <summary>Makes every clip now rather than on first use.</summary>
    public void BuildAll()
    {
        foreach (string name in recipes.Keys)
            Get(name);
    }
}
