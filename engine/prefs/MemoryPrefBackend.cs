namespace NetCafe.Engine.Prefs;

/// <summary>Keeps pairs for the life of the process only (tests, or no writable data folder).</summary>
public sealed class MemoryPrefBackend : IPrefBackend
{
    private readonly Dictionary<string, int> pairs = new(StringComparer.Ordinal);

    public IReadOnlyCollection<KeyValuePair<string, int>> LoadAll() => pairs;

    public void Write(string key, int value) => pairs[key] = value;

    public void Dispose()
    {
    }
}
