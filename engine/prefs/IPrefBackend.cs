namespace NetCafe.Engine.Prefs;

/// <summary>Where <see cref="PrefStore"/> keeps its pairs between runs.</summary>
public interface IPrefBackend : IDisposable
{
    /// <summary>Every pair stored so far.</summary>
    IReadOnlyCollection<KeyValuePair<string, int>> LoadAll();

    /// <summary>Stores the pairs as one: all of them are durable when this returns, or none is.</summary>
    /// <exception cref="PrefWriteFailedException">Nothing was stored (a lock, a full disk, a lost file).</exception>
    void WriteAll(IReadOnlyList<KeyValuePair<string, int>> pairs);
}
