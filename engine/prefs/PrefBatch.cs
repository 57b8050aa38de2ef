namespace NetCafe.Engine.Prefs;

/// <summary>
/// The writes made while it is open reach the file together, in one transaction, when it is
/// disposed: <c>using (PrefStore.Batch()) { ... }</c>. Reads inside see every write at once.
/// </summary>
public readonly struct PrefBatch : IDisposable
{
    public void Dispose() => PrefStore.EndBatch();
}
