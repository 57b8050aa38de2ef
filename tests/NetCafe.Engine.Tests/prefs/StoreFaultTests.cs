/*
 * Puts the SQLite preferences file through real faults inside a temporary folder, and checks the
 * lock that marks that folder as taken. The file tests prepare a store or a raw table, cause the
 * fault, call PrefStore.OpenFile and then check both the values and the warnings in Log. The base
 * class resets the shared store and log around each test and owns the folder. Closing and
 * reopening the store is what separates values that reached the disk from values merely held in
 * memory.
 */
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

namespace NetCafe.Engine.Tests.Prefs;

/// <summary>The preferences file under another program's lock, a stale -wal, a huge value and a damaged page.</summary>
public sealed class StoreFaultTests : PrefStoreFileTest
{
    private string StorePath => Path.Combine(Temp.Path, PrefStore.DefaultFileName);

    public enum LockFrom { AfterStart, BeforeStart }

    [Theory]
    [InlineData(LockFrom.AfterStart)]
    [InlineData(LockFrom.BeforeStart)]
    public void Writes_under_another_programs_lock_are_held_and_all_land_in_order_once_it_goes(LockFrom from)
    {
        PrefStore.OpenFile(StorePath);
        PrefStore.SetInt("Coins", 100);
        PrefStore.Close();
        PrefStore.RetryInterval = TimeSpan.Zero;
        // The lock is taken either here, so that OpenFile already runs into it, or just after
        // opening by the ??= below. Both cases must behave alike from then on.
        SqliteConnection? holder = from == LockFrom.BeforeStart ? HoldWriteLock() : null;
        PrefStore.OpenFile(StorePath);
        holder ??= HoldWriteLock();

        Assert.True(PrefStore.IsPersistent);
        Assert.Equal(100, PrefStore.GetInt("Coins"));
        using (PrefStore.Batch())
        {
            PrefStore.SetInt("Coins", 150);
            PrefStore.SetInt("Level_Number", 1);
        }
        PrefStore.SetInt("Coins", 175);
        PrefStore.RetryHeldWrites();
        Assert.Equal(175, PrefStore.GetInt("Coins"));
        // Coins was written twice and Level_Number once, so two keys are held: 175 has replaced
        // the batch's 150.
        Assert.Equal(2, PrefStore.HeldWriteCount);
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("locked", StringComparison.Ordinal));
        Assert.Contains("locked by another program", StorageNotice.Text);

        // Disposing the connection ends its open transaction, which frees the write lock for the
        // retry that follows.
        holder.Dispose();
        PrefStore.RetryHeldWrites();
        Assert.Equal(0, PrefStore.HeldWriteCount);
        PrefStore.Close();
        PrefStore.OpenFile(StorePath);
        Assert.Equal((175, 1), (PrefStore.GetInt("Coins"), PrefStore.GetInt("Level_Number")));
    }

    [Fact]
    public void A_stale_wal_from_another_database_is_moved_aside_and_the_players_own_values_kept()
    {
        PrefStore.OpenFile(StorePath);
        PrefStore.SetInt("Coins", 12345);
        PrefStore.Close();
        // Another store of the game's, its -wal copied while that game ran.
        string other = Path.Combine(Temp.Path, "other", PrefStore.DefaultFileName);
        PrefStore.OpenFile(other);
        PrefStore.SetInt("Coins", 777);
        // The copy has to be made while the other store is open, because SQLite normally folds the
        // -wal into the database and deletes it when the last connection closes.
        File.Copy(other + "-wal", StorePath + "-wal", overwrite: true);
        PrefStore.Close();
        // Clearing the log here makes the single warning asserted below belong to the next open
        // alone.
        Log.Reset();

        PrefStore.OpenFile(StorePath);

        Assert.Equal(12345, PrefStore.GetInt("Coins"));
        Assert.Single(Directory.GetFiles(Temp.Path, "prefs.db-wal.foreign-*"));
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("not its own", StringComparison.Ordinal));
    }

    [Fact]
    public void A_ten_megabyte_text_value_is_skipped_with_a_short_warning()
    {
        using (var connection = SqlitePrefBackend.Connect(StorePath))
        {
            using var create = connection.CreateCommand();
            create.CommandText = SqlitePrefBackend.CreateTableSql + "; INSERT INTO prefs VALUES ('Coins', $huge), ('Music', 1)";
            // The trailing x keeps ten million digits from being a number, so the row is unusable
            // both for its size and its content.
            create.Parameters.AddWithValue("$huge", new string('9', 10_000_000) + "x");
            create.ExecuteNonQuery();
        }

        PrefStore.OpenFile(StorePath);

        Assert.Equal(1, PrefStore.GetInt("Music"));
        var warning = Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning);
        // The warning may describe the value but not repeat it whole, and the neighbouring Music
        // row must still load.
        Assert.InRange(warning.Text.Length, 1, 1000);
        Assert.Contains("more characters", warning.Text);
    }

    [Fact]
    public void The_rows_of_a_damaged_file_that_still_read_are_kept_in_the_fresh_store()
    {
        PrefStore.OpenFile(StorePath);
        // The long keys spread the rows and the key index over many 4096-byte pages, so one index
        // page can be damaged without touching the rows.
        for (var i = 0; i < 400; i++)
            PrefStore.SetInt($"Filler {i} " + new string('x', 100), i);
        PrefStore.SetInt("Coins", 900);
        PrefStore.Close();
        // Spoil the header of an index page the rows do not need to be read back.
        using (var connection = SqlitePrefBackend.Connect(StorePath))
        {
            using var page = connection.CreateCommand();
            // SQLite makes this index itself to enforce the table's unique key, and rootpage tells
            // where its tree starts.
            page.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = 'sqlite_autoindex_prefs_1'";
            var root = Convert.ToInt64(page.ExecuteScalar());
            connection.Close();
            using var file = new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite);
            // Pages are numbered from 1, so page 3 would start at byte 8192. This relies on a page
            // size of 4096. The first byte of such a page gives its type, and the value written is
            // not a valid one.
            file.Position = (root - 1) * 4096;
            file.WriteByte(0x77);
        }
        Log.Reset();

        PrefStore.OpenFile(StorePath);

        Assert.Equal(900, PrefStore.GetInt("Coins"));
        Assert.Equal(399, PrefStore.GetInt($"Filler 399 " + new string('x', 100)));
        // The 401 rows are the 400 fillers plus Coins.
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("401 rows that still read were kept", StringComparison.Ordinal));
        // A second open shows that the rescued rows were written to the new file and not just
        // loaded into memory.
        PrefStore.Close();
        PrefStore.OpenFile(StorePath);
        Assert.Equal(900, PrefStore.GetInt("Coins"));
    }

    [Fact]
    public void A_second_copy_on_the_folder_is_told_the_folder_is_in_use()
    {
        using var first = DataFolderLock.TryTake(Temp.Path, out var firstInUse);
        var second = DataFolderLock.TryTake(Temp.Path, out var secondInUse);

        Assert.NotNull(first);
        Assert.False(firstInUse);
        Assert.Null(second);
        Assert.True(secondInUse);
        // Releasing the lock must free the folder for a later taker. The using on first disposes
        // it again at the end of the test, so Dispose has to tolerate a second call.
        first!.Dispose();
        using var later = DataFolderLock.TryTake(Temp.Path, out var laterInUse);
        Assert.NotNull(later);
    }

    /// <summary>
    /// Returns an open connection that the caller must dispose, since the lock lasts as long as its
    /// transaction. BEGIN IMMEDIATE takes the write lock at once, without needing a changed row,
    /// and turning pooling off makes Dispose really close the file.
    /// </summary>
    private SqliteConnection HoldWriteLock()
    {
        var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return connection;
    }
}
