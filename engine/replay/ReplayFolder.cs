using System.Globalization;

namespace NetCafe.Engine.Replay;

/// <summary>The <c>replays</c> folder of the data folder: one file a run, the newest few kept.</summary>
public static class ReplayFolder
{
    public const string Name = "replays";
    public const string Extension = ".replay";
    public const int RunsKept = 5;

    /// <summary>A fresh file name for a run starting now; the oldest runs beyond <see cref="RunsKept"/> (counting this one) are deleted.</summary>
    public static string NewRunPath(string dataDir, string prefix = "run")
    {
        var folder = Path.Combine(dataDir, Name);
        Directory.CreateDirectory(folder);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{prefix}-{stamp}{Extension}");
        for (var i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{prefix}-{stamp}-{i}{Extension}");
        Prune(folder, RunsKept - 1);
        return path;
    }

    private static void Prune(string folder, int keep)
    {
        var runs = new DirectoryInfo(folder).GetFiles("*" + Extension).OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name, StringComparer.Ordinal).ToArray();
        foreach (var old in runs.Skip(keep))
        {
            try
            {
                old.Delete();
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
