using NetCafe.Engine.Prefs;

namespace NetCafe.Engine.Tests.Prefs;

/// <summary>A backend that refuses every group of writes while <see cref="Failing"/>, as a full disk or a held lock would.</summary>
public sealed class FailingPrefBackend : IPrefBackend
{
    public bool Failing { get; set; } = true;

    public int WriteAttempts { get; private set; }

    /// <summary>Each group that landed, as written.</summary>
    public List<KeyValuePair<string, int>[]> Landed { get; } = new();

    public bool Disposed { get; private set; }

    public IReadOnlyCollection<KeyValuePair<string, int>> LoadAll() => [];

    public void WriteAll(IReadOnlyList<KeyValuePair<string, int>> pairs)
    {
        WriteAttempts++;
        if (Failing)
            throw new PrefWriteFailedException($"Cannot write {pairs.Count} keys: disk full", "the disk is full");
        Landed.Add(pairs.ToArray());
    }

    public void Dispose() => Disposed = true;
}
