using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

namespace NetCafe.Engine.Tests.Prefs;

public sealed class PrefStoreTests : IDisposable
{
    public PrefStoreTests()
    {
        PrefStore.Reset();
        Log.Reset();
    }

    public void Dispose()
    {
        PrefStore.Reset();
        Log.Reset();
    }

    [Fact]
    public void MissingKeyReadsZeroOrTheGivenDefault()
    {
        Assert.Equal(0, PrefStore.GetInt("Coins"));
        Assert.Equal(7, PrefStore.GetInt("SaveBikeValue", 7));

        PrefStore.SetInt("SaveBikeValue", 0);

        Assert.Equal(0, PrefStore.GetInt("SaveBikeValue", 7));
    }

    [Fact]
    public void KeysAreMatchedExactlyIncludingCaseSpacesAndColons()
    {
        string[] keys = ["Key: Red", "key: red", "Key:Red", "Key: Red ", "KEY: RED"];
        for (int i = 0; i < keys.Length; i++)
            PrefStore.SetInt(keys[i], i + 1);
        PrefStore.SetInt("Key: Red", 10);

        Assert.Equal([10, 2, 3, 4, 5], keys.Select(key => PrefStore.GetInt(key)));
        Assert.Equal(0, PrefStore.GetInt("Key: Green"));
    }

    [Fact]
    public void ResetForgetsEverything()
    {
        PrefStore.SetInt("Coins", 300);

        PrefStore.Reset();

        Assert.Equal(0, PrefStore.GetInt("Coins"));
    }

    [Fact]
    public void FailedWriteKeepsTheValueAndCarriesOnInMemoryWithAWarning()
    {
        var failing = new FailingPrefBackend();
        PrefStore.UseBackend(failing);

        PrefStore.SetInt("Coins", 40);
        PrefStore.SetInt("Coins", 41);

        Assert.Equal(41, PrefStore.GetInt("Coins"));
        Assert.Equal(1, failing.WriteAttempts);
        Assert.True(failing.Disposed);
        LogLine warning = Assert.Single(Log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Contains("memory only", warning.Text);
    }
}
