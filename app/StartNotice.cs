namespace NetCafe.App;

/// <summary>The corner notice a window opens with when settings and progress will not be kept.</summary>
public static class StartNotice
{
    /// <summary>Shown when the data folder cannot be used; the last line ends with where the reason is.</summary>
    public const string NotSaved = "设置和进度不会被保存\nSettings and progress will not be saved this time:\nthe data folder cannot be used ";

    /// <summary>Shown when another copy of the game already uses the data folder.</summary>
    public const string FolderInUse = "设置和进度不会被保存\nSettings and progress will not be saved this time:\nanother copy of the game is using the data folder.";

    /// <summary>Null while everything is kept on disk.</summary>
    public static string? For(bool folderInUse, bool persistent, bool logHasFile)
    {
        if (folderInUse) return FolderInUse;
        if (persistent) return null;
        return NotSaved + (logHasFile ? "(the log file says why)." : "(the console says why).");
    }
}
