using NetCafe.Engine.Prefs;

namespace NetCafe.Engine.Tests.Prefs;

/// <summary>A backend whose every write fails, as a full or vanished disk would.</summary>
public sealed class FailingPrefBackend : IPrefBackend
{
    public int WriteAttempts { get; private set; }

    public bool Disposed { get; private set; }

    public IReadOnlyCollection<KeyValuePair<string, int>> LoadAll() => [];

    public void Write(string key, int value)
    {
        WriteAttempts++;
        throw new IOException($"Cannot write \"{key}\": disk full");
    }

    public void Dispose() => Disposed = true;
}
