using NetCafe.Engine.Core;
using NetCafe.Engine.Replay;

namespace NetCafe.Game.Services;

/// <summary>Where this run keeps its files: the data folder, its log and the recording being written; null when the run has no data folder.</summary>
public static class DataPaths
{
    public const string LogFileName = "netcafe.log";

    public static string? DataDir { get; private set; }

    /// <summary>The recording of this run while it is being written, or null.</summary>
    public static string? CurrentRecording { get; set; }

    public static string? LogPath => DataDir is null ? null : Path.Combine(DataDir, LogFileName);

    public static string? ReplaysDir => DataDir is null ? null : Path.Combine(DataDir, ReplayFolder.Name);

    public static void Use(string? dataDir) => DataDir = dataDir;

    [StaticReset]
    internal static void Reset()
    {
        DataDir = null;
        CurrentRecording = null;
    }
}
