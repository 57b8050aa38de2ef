namespace NetCafe.Engine.Prefs;

/// <summary>Where <see cref="PrefStore"/> keeps its pairs between runs.</summary>
public interface IPrefBackend : IDisposable
{
    /// <summary>Every pair stored so far.</summary>
    IReadOnlyCollection<KeyValuePair<string, int>> LoadAll();

    /// <summary>Stores one pair; returns only once the pair is durable.</summary>
    /// <exception cref="IOException">The pair could not be stored.</exception>
    void Write(string key, int value);
}
