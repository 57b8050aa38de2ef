/*
 * Exercises the static PrefStore through plain reads and writes, exact key matching, Reset, and
 * the passing of writes to a backend. FailingPrefBackend records each group that lands and can be
 * told to refuse them. PrefStore, Log and StorageNotice are shared by the whole process, so both
 * the constructor and Dispose reset them and no test sees another's values.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

namespace NetCafe.Engine.Tests.Prefs;

public sealed class PrefStoreTests : IDisposable
{
    public PrefStoreTests()
    {
        PrefStore.Reset();
        Log.Reset();
        StorageNotice.Reset();
    }

    public void Dispose()
    {
        PrefStore.Reset();
        Log.Reset();
        StorageNotice.Reset();
    }

    [Fact]
    public void Missing_key_reads_zero_or_the_given_default()
    {
        Assert.Equal(0, PrefStore.GetInt("Coins"));
        Assert.Equal(7, PrefStore.GetInt("SaveBikeValue", 7));

        // A stored zero must stay distinct from a missing key, so the default of 7 no longer
        // applies afterwards.
        PrefStore.SetInt("SaveBikeValue", 0);

        Assert.Equal(0, PrefStore.GetInt("SaveBikeValue", 7));
    }

    [Fact]
    public void Keys_are_matched_exactly_including_case_spaces_and_colons()
    {
        string[] keys = ["Key: Red", "key: red", "Key:Red", "Key: Red ", "KEY: RED"];
        for (int i = 0; i < keys.Length; i++)
            PrefStore.SetInt(keys[i], i + 1);
        // Writing the first key again after the others shows that only its own entry is replaced:
        // 1 becomes 10 while the near-identical keys keep 2 to 5.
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
    public void Writes_the_file_refuses_are_held_in_order_and_land_together_once_it_takes_them()
    {
        var failing = new FailingPrefBackend();
        PrefStore.UseBackend(failing);
        PrefStore.RetryInterval = TimeSpan.Zero;

        PrefStore.SetInt("Coins", 40);
        PrefStore.SetInt("SaveLevelValue", 3);
        PrefStore.SetInt("Coins", 41);
        PrefStore.RetryHeldWrites();

        Assert.Equal(41, PrefStore.GetInt("Coins"));
        // Three writes leave two held, because Coins 41 replaces 40 yet keeps its place ahead of
        // SaveLevelValue.
        Assert.Equal(2, PrefStore.HeldWriteCount);
        Assert.Empty(failing.Landed);
        Assert.Single(Log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Contains("the disk is full", StorageNotice.Text);

        failing.Failing = false;
        PrefStore.RetryHeldWrites();

        var landed = Assert.Single(failing.Landed);
        Assert.Equal([new("Coins", 41), new("SaveLevelValue", 3)], landed);
        Assert.Equal(0, PrefStore.HeldWriteCount);
        Assert.False(failing.Disposed);
    }

    [Fact]
    public void A_batch_reaches_the_backend_as_one_group_and_reads_see_it_at_once()
    {
        var backend = new FailingPrefBackend { Failing = false };
        PrefStore.UseBackend(backend);

        using (PrefStore.Batch())
        {
            PrefStore.SetInt("Level_Number", 4);
            PrefStore.SetInt("Coins", 250);
            // Ending a nested batch must not flush: the backend stays empty until the outer batch
            // is disposed, and then gets all three keys in the order written.
            using (PrefStore.Batch())
                PrefStore.SetInt("SaveLevelValue", 4);
            Assert.Equal(250, PrefStore.GetInt("Coins"));
            Assert.Empty(backend.Landed);
        }

        var group = Assert.Single(backend.Landed);
        Assert.Equal(["Level_Number", "Coins", "SaveLevelValue"], group.Select(p => p.Key));
    }
}
