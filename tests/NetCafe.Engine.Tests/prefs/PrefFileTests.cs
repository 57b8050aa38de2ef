/*
 * Exercises the preference store against real SQLite files: round trips, writes after closing,
 * damaged or foreign files and unusable locations. A test usually prepares the file with a helper,
 * opens the store, then checks both the values and the log. PrefStore is static, so closing and
 * reopening it is how a test proves that a value came from disk and not from memory. Files that
 * cannot be used as a store are moved aside, while single bad rows are only skipped.
 */
using Microsoft.Data.Sqlite;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Prefs;

public sealed class PrefFileTests : PrefStoreFileTest
{
    // A folder that does not exist yet, so every test also checks it is created.
    private string StorePath => Path.Combine(Temp.Path, "data", PrefStore.DefaultFileName);

    [Fact]
    public void Values_written_are_read_after_reopening()
    {
        PrefStore.OpenFile(StorePath);
        PrefStore.SetInt("Coins", 5);
        PrefStore.SetInt("Coins", 1250);
        PrefStore.SetInt("Key: Red", 1);
        // Keys that differ only in case are separate entries, so this must not overwrite the one
        // above.
        PrefStore.SetInt("key: red", 2);
        PrefStore.SetInt("Low", int.MinValue);
        PrefStore.SetInt("High", int.MaxValue);
        PrefStore.Close();

        PrefStore.OpenFile(StorePath);

        Assert.Equal(1250, PrefStore.GetInt("Coins"));
        Assert.Equal(1, PrefStore.GetInt("Key: Red"));
        Assert.Equal(2, PrefStore.GetInt("key: red"));
        Assert.Equal(int.MinValue, PrefStore.GetInt("Low"));
        Assert.Equal(int.MaxValue, PrefStore.GetInt("High"));
        // A key that was never written reads as 0, with no warning.
        Assert.Equal(0, PrefStore.GetInt("Music"));
        Assert.DoesNotContain(Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Write_after_close_stays_readable_in_memory_and_warns_once()
    {
        PrefStore.OpenFile(StorePath);
        PrefStore.SetInt("Coins", 5);
        PrefStore.Close();

        PrefStore.SetInt("Coins", 6);
        PrefStore.SetInt("FirstTimeInLobby", 1);

        Assert.Equal(6, PrefStore.GetInt("Coins"));
        // The filter counts only warnings that name Coins, the first key written after closing.
        Assert.Single(Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("\"Coins\""));
        PrefStore.OpenFile(StorePath);
        // Reopening loads from disk again, so the 6 that lived only in memory is gone and the last
        // value saved before closing returns.
        Assert.Equal(5, PrefStore.GetInt("Coins"));
    }

    public enum Damage { Garbage, Truncated }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Truncated)]
    public void Damaged_file_is_moved_aside_and_the_store_starts_fresh(Damage damage)
    {
        byte[] damagedBytes = damage == Damage.Garbage ? WriteGarbageFile() : WriteTruncatedFile();
        // The garbage case brings its own log file. Where none exists this stays null and the
        // comparison below is skipped.
        byte[]? staleWal = File.Exists(StorePath + "-wal") ? File.ReadAllBytes(StorePath + "-wal") : null;

        PrefStore.OpenFile(StorePath);

        // Companion files are moved under the same new name with their suffix, so they are
        // filtered out to leave exactly one main file.
        string aside = Assert.Single(
            Directory.GetFiles(Path.GetDirectoryName(StorePath)!, "prefs.db.corrupt-*"),
            name => !name.EndsWith("-wal") && !name.EndsWith("-shm"));
        // The damaged file must be kept byte for byte, so its contents can still be examined or
        // rescued.
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        if (staleWal is not null)
            Assert.Equal(staleWal, File.ReadAllBytes(aside + "-wal"));
        LogLine warning = Assert.Single(Log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Contains(aside, warning.Text);
        Assert.Equal(0, PrefStore.GetInt("Coins"));

        PrefStore.SetInt("Coins", 9);
        PrefStore.Close();
        // Clears the expected warning about the damage, so the empty log at the end speaks for the
        // second opening alone.
        Log.Reset();
        PrefStore.OpenFile(StorePath);
        Assert.Equal(9, PrefStore.GetInt("Coins"));
        Assert.Empty(Log.Lines);
    }

    public enum BadLocation { FolderUnderAFile, PathIsAFolder }

    [Theory]
    [InlineData(BadLocation.FolderUnderAFile)]
    [InlineData(BadLocation.PathIsAFolder)]
    public void Unusable_location_leaves_the_store_working_in_memory_with_a_warning(BadLocation location)
    {
        string path;
        if (location == BadLocation.FolderUnderAFile)
        {
            // Tests run as root, where permissions stop nothing; a folder below a file can never exist.
            string blocker = Path.Combine(Temp.Path, "blocker");
            File.WriteAllText(blocker, "not a folder");
            path = Path.Combine(blocker, "sub", PrefStore.DefaultFileName);
        }
        else
        {
            path = StorePath;
            // A folder takes the very name the database file needs, so the parent exists but the
            // file cannot be opened.
            Directory.CreateDirectory(path);
        }

        PrefStore.OpenFile(path);
        PrefStore.SetInt("Coins", 3);

        Assert.Equal(3, PrefStore.GetInt("Coins"));
        LogLine warning = Assert.Single(Log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Contains("memory only", warning.Text);
        // A bad location is not a damaged file, so nothing may be renamed.
        Assert.Empty(Directory.GetFileSystemEntries(Temp.Path, "*corrupt*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Stored_value_outside_the_int_range_is_ignored_with_a_warning()
    {
        PrefStore.OpenFile(StorePath);
        PrefStore.SetInt("Coins", 1);
        PrefStore.SetInt("Music", 1);
        PrefStore.Close();
        // Edits the file behind the store's back. Pooling is off because a pooled connection could
        // keep the file open after being disposed.
        using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand edit = connection.CreateCommand();
            // The number is 2 to the power of 40. SQLite integers hold up to 64 bits, so it is
            // stored intact, but it is far above the int limit of 2147483647.
            edit.CommandText = "UPDATE prefs SET value = 1099511627776 WHERE key = 'Coins'";
            Assert.Equal(1, edit.ExecuteNonQuery());
        }

        PrefStore.OpenFile(StorePath);

        // The value is dropped, not cut down to fit, so the key reads as if it had never been set.
        Assert.Equal(0, PrefStore.GetInt("Coins"));
        Assert.Equal(1, PrefStore.GetInt("Music"));
        Assert.Contains(Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("\"Coins\""));
    }

    /// <summary>
    /// SQLite keeps a value that cannot be converted in its own type, so text, a fraction or a blob
    /// can sit in these columns. Each case names the description the warning must contain.
    /// </summary>
    [Theory]
    [InlineData("INSERT INTO prefs VALUES ('Sound', 'loud')", "value \"loud\"")]
    [InlineData("INSERT INTO prefs VALUES ('Sound', 1.5)", "value 1.5")]
    [InlineData("INSERT INTO prefs VALUES (x'00ff', 1)", "key (2 bytes)")]
    public void A_row_that_is_not_a_text_key_with_a_number_is_skipped_and_the_rest_loads(string badRow, string described)
    {
        // Our table as another program may have filled it: the column types are only affinities.
        WriteForeignFile(SqlitePrefBackend.CreateTableSql, "INSERT INTO prefs VALUES ('Coins', 40)", badRow);

        PrefStore.OpenFile(StorePath);

        Assert.Equal(40, PrefStore.GetInt("Coins"));
        Assert.Equal(0, PrefStore.GetInt("Sound"));
        Assert.Contains(Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains(described) && line.Text.Contains("ignored"));
        // One bad row must not stop the store from saving. Opening it again below shows both the
        // old and the new value in the same file.
        PrefStore.SetInt("Music", 1);
        PrefStore.Close();
        PrefStore.OpenFile(StorePath);
        Assert.Equal((40, 1), (PrefStore.GetInt("Coins"), PrefStore.GetInt("Music")));
    }

    /// <summary>
    /// Each table is called prefs but differs in names, key, columns, types or constraints. The
    /// last one merely leaves out NOT NULL, so the match has to be strict.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (name TEXT PRIMARY KEY, number INTEGER)")]
    [InlineData("CREATE TABLE prefs (key TEXT, value INTEGER)")]
    [InlineData("CREATE TABLE prefs (key TEXT, value INTEGER, PRIMARY KEY (key, value))")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, value INTEGER, note TEXT)")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)")]
    [InlineData("CREATE TABLE prefs (key INTEGER PRIMARY KEY NOT NULL, value INTEGER NOT NULL)")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL CHECK (value > 0))")]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, value INTEGER)")]
    public void A_prefs_table_of_another_shape_is_moved_aside_and_settings_persist_again(string createTable)
    {
        WriteForeignFile(createTable);

        PrefStore.OpenFile(StorePath);
        PrefStore.SetInt("Coins", 7);
        PrefStore.Close();
        PrefStore.OpenFile(StorePath);

        Assert.Equal(7, PrefStore.GetInt("Coins"));
        // Searches all subfolders because the store lives in a data folder under Temp, and leaves
        // out the companion files as above.
        Assert.Single(Directory.GetFiles(Temp.Path, "prefs.db.corrupt-*", SearchOption.AllDirectories), name => !name.EndsWith("-wal") && !name.EndsWith("-shm"));
        Assert.Contains(Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("not the game's"));
        // The store must start a new file after moving the old one, not fall back to working
        // without a file.
        Assert.DoesNotContain(Log.Lines, line => line.Text.Contains("memory only"));
    }

    /// <summary>
    /// Runs the statements in order through plain SQLite, so the file never passes through the
    /// store. A statement that creates the table has to come before any that fill it.
    /// </summary>
    private void WriteForeignFile(params string[] statements)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        foreach (string sql in statements)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private byte[] WriteGarbageFile()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        // A fixed seed gives the same bytes on every run, so a failure can be repeated.
        var random = new Random(1234);
        byte[] bytes = new byte[64 * 1024];
        random.NextBytes(bytes);
        File.WriteAllBytes(StorePath, bytes);
        // A log of random bytes is added too, so the test covers moving the companion file. Only
        // the main file's bytes are returned; the caller reads this one itself.
        byte[] wal = new byte[8 * 1024];
        random.NextBytes(wal);
        File.WriteAllBytes(StorePath + "-wal", wal);
        return bytes;
    }

    private byte[] WriteTruncatedFile()
    {
        PrefStore.OpenFile(StorePath);
        // Long keys make the file grow quickly: 200 rows with over 200 characters each, more than
        // 40,000 characters of keys alone.
        string padding = new('x', 200);
        for (int i = 0; i < 200; i++)
            PrefStore.SetInt("Filler " + i + padding, i);
        // Closed before the file is read and cut, so the store no longer holds it open while its
        // bytes are replaced.
        PrefStore.Close();
        // The caller expects exactly one warning, so anything logged while filling the store is
        // dropped here.
        Log.Reset();

        byte[] whole = File.ReadAllBytes(StorePath);
        // The store must exceed 65536 bytes, so that cutting it in half removes real content and
        // not just a nearly empty tail.
        Assert.True(whole.Length > 16 * 4096, $"store too small to truncate meaningfully: {whole.Length} bytes");
        byte[] half = whole[..(whole.Length / 2)];
        File.WriteAllBytes(StorePath, half);
        return half;
    }
}
