using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Prefs;

/// <summary>A fresh store and log around each test, with a folder of its own for store files.</summary>
public abstract class PrefStoreFileTest : IDisposable
{
    protected PrefStoreFileTest()
    {
        PrefStore.Reset();
        Log.Reset();
        StorageNotice.Reset();
    }

    protected TempFolder Temp { get; } = new();

    public void Dispose()
    {
        PrefStore.Reset();
        Log.Reset();
        StorageNotice.Reset();
        Temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
