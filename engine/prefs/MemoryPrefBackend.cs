namespace NetCafe.Engine.Prefs;

/// <summary>Keeps pairs for the life of the process only (tests, or no writable data folder).</summary>
public sealed class MemoryPrefBackend : IPrefBackend
{
    private readonly Dictionary<string, int> pairs = new(StringComparer.Ordinal);

    public IReadOnlyCollection<KeyValuePair<string, int>> LoadAll() => pairs;

    public void WriteAll(IReadOnlyList<KeyValuePair<string, int>> written)
    {
        for (var i = 0; i < written.Count; i++)
            pairs[written[i].Key] = written[i].Value;
    }

    public void Dispose()
    {
    }
}
