using System.Globalization;

namespace NetCafe.Engine.Prefs;

/// <summary>Renames a damaged database, with its -wal and -shm, so a fresh one can take its place.</summary>
internal static class DamagedFileMover
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Moves <paramref name="path"/> to "path.corrupt-&lt;UTC time&gt;" and returns the new name.</summary>
    /// <exception cref="IOException">Something could not be moved; the fresh store must not be created.</exception>
    public static string MoveAside(string path, DateTime utcNow)
    {
        string aside = FreeName(path + ".corrupt-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        if (File.Exists(path))
            File.Move(path, aside);
        // A stale WAL left next to the fresh file would be replayed into it, so these must go too.
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    /// <summary>Moves only the -wal and -shm of <paramref name="path"/> to "path-wal.foreign-&lt;UTC time&gt;"; gives the -wal's new name.</summary>
    public static string MoveCompanionsAside(string path, DateTime utcNow)
    {
        string stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string wal = FreeName(path + "-wal.foreign-" + stamp);
        File.Move(path + "-wal", wal);
        if (File.Exists(path + "-shm"))
            File.Move(path + "-shm", FreeName(path + "-shm.foreign-" + stamp));
        return wal;
    }

    private static string FreeName(string wanted)
    {
        string name = wanted;
        for (int attempt = 2; Exists(name); attempt++)
            name = wanted + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private static bool Exists(string name) =>
        File.Exists(name) || File.Exists(name + "-wal") || File.Exists(name + "-shm");
}
