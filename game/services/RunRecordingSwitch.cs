using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

namespace NetCafe.Game.Services;

/// <summary>
/// The player's choice whether each run's input is recorded into the replays folder (kept in the
/// preference store, on unless switched off). Switching it off stops the recording of the run
/// under way at once; the next run is not recorded.
/// </summary>
public static class RunRecordingSwitch
{
    public const string Key = "Desktop.RecordReplays";

    /// <summary>Stops the recording under way; the launcher sets it while it records.</summary>
    public static Action? StopCurrent { get; set; }

    public static bool On => PrefStore.GetInt(Key, 1) != 0;

    public static void Set(bool on)
    {
        PrefStore.SetInt(Key, on ? 1 : 0);
        if (on) return;
        var stop = StopCurrent;
        StopCurrent = null;
        stop?.Invoke();
        if (stop is not null) Log.Info("The player switched recording off: this run's recording stopped.");
    }

    [StaticReset]
    internal static void Reset() => StopCurrent = null;
}
