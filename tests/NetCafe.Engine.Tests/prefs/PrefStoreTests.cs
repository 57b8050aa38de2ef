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
    public void Missing_key_reads_zero_or_the_given_default()
    {
        Assert.Equal(0, PrefStore.GetInt("Coins"));
        Assert.Equal(7, PrefStore.GetInt("SaveBikeValue", 7));

        PrefStore.SetInt("SaveBikeValue", 0);

        Assert.Equal(0, PrefStore.GetInt("SaveBikeValue", 7));
    }

    [Fact]
    public void Keys_are_matched_exactly_including_case_spaces_and_colons()
    {
        string[] keys = ["Key: Red", "key: red", "Key:Red", "Key: Red ", "KEY: RED"];
        for (int i = 0; i < keys.Length; i++)
            PrefStore.SetInt(keys[i], i + 1);
        PrefStore.SetInt("Key: Red", 10);

        Assert.Equal([10, 2, 3, 4, 5], keys.Select(key => PrefStore.GetInt(key)));
        Assert.Equal(0, PrefStore.GetInt("Key: Green"));
    }

    [Fact]
    public void Reset_forgets_everything()
    {
        PrefStore.SetInt("Coins", 300);

        PrefStore.Reset();

        Assert.Equal(0, PrefStore.GetInt("Coins"));
    }

    [Fact]
    public void Failed_write_keeps_the_value_and_carries_on_in_memory_with_a_warning()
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
