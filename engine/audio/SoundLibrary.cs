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
    private readonly Dictionary<string, Task<AudioClip>> preparing = new(StringComparer.Ordinal);
    // Made ahead for a scene still to come: spared by the next release, which the scene before it triggers.
    private readonly HashSet<string> madeAhead = new(StringComparer.Ordinal);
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
        Task<AudioClip>? pending;
        lock (buildLock)
        {
            if (built.TryGetValue(name, out var clip))
                return clip;
            if (released.Remove(name, out var weak) && weak.TryGetTarget(out clip))
            {
                built.Add(name, clip);
                return clip;
            }
            if (!preparing.TryGetValue(name, out pending))
            {
                if (!recipes.TryGetValue(name, out var recipe))
                    throw new KeyNotFoundException($"There is no sound called '{name}'.");
                clip = recipe();
                built.Add(name, clip);
                return clip;
            }
        }
        // Being made on a worker: wait for that rather than make it twice.
        return pending.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Starts making the clip called <paramref name="name"/> on a worker, so the scene that plays it
    /// next finds it made instead of synthesising it during its load. Nothing happens when it is made,
    /// still held or already being made.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public void Prepare(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (buildLock)
        {
            if (built.ContainsKey(name) || preparing.ContainsKey(name)) return;
            if (released.Remove(name, out var weak) && weak.TryGetTarget(out var held))
            {
                // Still in memory: hold it again rather than let the next collection take it.
                built.Add(name, held);
                madeAhead.Add(name);
                return;
            }
            if (!recipes.TryGetValue(name, out var recipe))
                throw new KeyNotFoundException($"There is no sound called '{name}'.");
            madeAhead.Add(name);
            preparing.Add(name, Task.Run(() => MakeAhead(name, recipe)));
        }
    }

    private AudioClip MakeAhead(string name, Func<AudioClip> recipe)
    {
        AudioClip? clip = null;
        try
        {
            // Made outside the lock: other sounds stay at hand meanwhile.
            clip = recipe();
            return clip;
        }
        finally
        {
            lock (buildLock)
            {
                preparing.Remove(name);
                if (clip is null) madeAhead.Remove(name);
                else built.TryAdd(name, clip);
            }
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
                if (clip.Length < LongClipSeconds || inUse.Contains(clip) || madeAhead.Remove(name)) continue;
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
