namespace NetCafe.Engine.Audio;

/// <summary>
/// The sounds a game registers as recipes (<see cref="Add"/>), each synthesised on first use and kept. The same name gives the same
/// clip object every time it is still held somewhere, and the same samples on every run. Music
/// tracks are megabytes each, so when the scene changes the library lets go of the ones the new
/// scene does not play (<see cref="ReleaseLongClipsExcept"/>): a later scene that wants one again
/// gets it back while anything still holds it, or has it made again.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> LazyShared = new(() => new SoundLibrary());

    private readonly Dictionary<string, Func<AudioClip>> recipes = new(StringComparer.Ordinal);
    /// <summary>Clips at least this long (the music) are only kept while a scene plays them.</summary>
    public const float LongClipSeconds = 10f;

    private readonly Dictionary<string, AudioClip> built = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WeakReference<AudioClip>> released = new(StringComparer.Ordinal);
    private readonly object buildLock = new();

    /// <summary>One library for the whole process, so each clip is made once however many scenes load.</summary>
    public static SoundLibrary Shared => LazyShared.Value;

    public IReadOnlyCollection<string> Names
    {
        get
        {
            lock (buildLock) return recipes.Keys.ToArray();
        }
    }

    /// <summary>Registers the recipe that makes the clip called <paramref name="name"/>; it runs on first use.</summary>
    /// <exception cref="ArgumentException">A sound of that name is registered already.</exception>
    public void Add(string name, Func<AudioClip> recipe)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(recipe);
        lock (buildLock)
        {
            if (!recipes.TryAdd(name, recipe)) throw new ArgumentException($"A sound called '{name}' is registered already.", nameof(name));
        }
    }

    /// <summary>The clip called <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (buildLock)
        {
            if (built.TryGetValue(name, out var clip))
                return clip;
            if (released.Remove(name, out var weak) && weak.TryGetTarget(out clip))
            {
                built.Add(name, clip);
                return clip;
            }
            if (!recipes.TryGetValue(name, out var recipe))
                throw new KeyNotFoundException($"There is no sound called '{name}'.");
            clip = recipe();
            built.Add(name, clip);
            return clip;
        }
    }

    /// <summary>Lets go of every long clip not in <paramref name="inUse"/>; short ones are always kept.</summary>
    public void ReleaseLongClipsExcept(IReadOnlyCollection<AudioClip> inUse)
    {
        ArgumentNullException.ThrowIfNull(inUse);
        lock (buildLock)
        {
            foreach (var (name, clip) in built)
            {
                if (clip.Length < LongClipSeconds || inUse.Contains(clip)) continue;
                released[name] = new WeakReference<AudioClip>(clip);
                built.Remove(name);
            }
        }
    }

    /// <summary>Makes every clip now rather than on first use.</summary>
    public void BuildAll()
    {
        foreach (string name in Names)
            Get(name);
    }
}
