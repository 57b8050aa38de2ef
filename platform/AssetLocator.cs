namespace NetCafe.Platform;

/// <summary>Finds the shipped assets folder: beside the program, or in a parent folder (running from the source tree).</summary>
public static class AssetLocator
{
    public const string FontRelativePath = "assets/fonts/NotoSansSC-NetCafe.otf";

    /// <summary>The full path of <paramref name="relativePath"/> under the nearest assets folder, or null.</summary>
    public static string? Find(string relativePath)
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, relativePath);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
