using System.Globalization;

namespace NetCafe.Engine.Core;

/// <summary>Keeps the log of the last few runs: netcafe.log, netcafe.1.log (the run before), ...</summary>
internal static class LogFileRotation
{
    /// <summary>Moves <paramref name="path"/> and its earlier copies one place along, dropping the oldest.</summary>
    public static void Rotate(string path, int keptEarlierRuns)
    {
        if (!File.Exists(path)) return;
        if (keptEarlierRuns < 1)
        {
            File.Delete(path);
            return;
        }
        File.Delete(Numbered(path, keptEarlierRuns));
        for (var n = keptEarlierRuns - 1; n >= 1; n--)
            if (File.Exists(Numbered(path, n))) File.Move(Numbered(path, n), Numbered(path, n + 1));
        File.Move(path, Numbered(path, 1));
    }

    /// <summary>netcafe.log and 2 give netcafe.2.log.</summary>
    public static string Numbered(string path, int n) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{n.ToString(CultureInfo.InvariantCulture)}{Path.GetExtension(path)}");
}
