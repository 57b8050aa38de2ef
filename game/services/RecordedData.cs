using System.Globalization;
using System.Text;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;

namespace NetCafe.Game.Services;

/// <summary>
/// What the game has recorded about the player: the analytics events still queued on this machine
/// (or, without a queue file, those of this run), told in plain words, exported to a text file
/// or deleted.
/// </summary>
public static class RecordedData
{
    public const string ExportPrefix = "netcafe-my-data-";

    /// <summary>
    /// Keys are event ids without their last part, the value. The match is exact, so an event
    /// renamed where it is sent falls through to the general wording in DescribeDesign.
    /// </summary>
    private static readonly Dictionary<string, string> Words = new(StringComparer.Ordinal)
    {
        ["MainMenu:PlayButtonClick"] = "在大厅点击了开始游戏",
        ["MainMenu:QuitGame"] = "从主菜单退出了游戏",
        ["LevelSelection:LevelSelected"] = "选定了要玩的关卡",
        ["BikeSelection:RewardGivenOnBikeSelection"] = "看完广告，领取了特别版车辆",
        ["BikeSelection:RewardGiven"] = "看完广告，领取了金币",
        ["BikeSelection:RewardFailed"] = "广告没有看完，没有领取金币",
        ["BikeSelection:QuitGame"] = "在选车时退出了游戏",
        ["Gameplay:Paused"] = "暂停了关卡",
        ["Gameplay:Resume"] = "继续了关卡",
        ["Gameplay:QuitGame"] = "在关卡中退出了游戏",
        ["Gameplay:MoveToMainMenuFromGameplay"] = "从关卡回到了主菜单",
        ["Gameplay:RewardFailed"] = "广告没有看完，没有获得奖励",
        ["Gameplay:RewardGiven On LevelFailed"] = "看完广告，在失败后继续了关卡",
    };

    /// <summary>The recorded events, oldest first.</summary>
    public static List<AnalyticsEvent> Read()
    {
        var events = new List<AnalyticsEvent>();
        if (AnalyticsSdk.Queue is { } queue)
        {
            foreach (var queued in queue.ReadOldest(int.MaxValue)) events.Add(queued.Event);
            events.AddRange(queue.Held);
        }
        else
            events.AddRange(AnalyticsSdk.Memory.Events);
        return events;
    }

    /// <summary>One line per event, in the player's local time and plain words.</summary>
    public static string Describe(IReadOnlyList<AnalyticsEvent> events)
    {
        // An empty list still gives a sentence, so a screen or exported file is not left blank.
        if (events.Count == 0) return "目前没有任何记录。";
        var text = new StringBuilder();
        foreach (var e in events)
        {
            // The break goes before each line but the first, so the text has no trailing newline.
            if (text.Length > 0) text.Append('\n');
            text.Append(e.TimestampUtc.ToLocalTime().ToString("M月d日 HH:mm:ss", CultureInfo.InvariantCulture)).Append("  ").Append(Describe(e));
        }
        return text.ToString();
    }

    /// <summary>
    /// Analytics.LogLevel sends a progression event and a design event, so one level start reads as
    /// two lines here. Of the ad actions, only RewardReceived counts as a reward; the rest read as
    /// failed to play.
    /// </summary>
    public static string Describe(AnalyticsEvent e) => e.Kind switch
    {
        AnalyticsEventKind.Initialize => "打开了主菜单",
        AnalyticsEventKind.SessionEnd => "结束了本次游戏",
        AnalyticsEventKind.Progression => $"关卡进度：第{e.Score}关{StatusWord(e.Status)}",
        AnalyticsEventKind.Ad => $"广告：{(e.AdAction == AdAction.RewardReceived ? "获得了奖励" : "未能播放")}（{e.AdNetwork}）",
        _ => DescribeDesign(e.EventId ?? ""),
    };

    /// <summary>Writes the plain-words list into a new text file beside the queue; the file's path, or null when there is no folder to write to.</summary>
    public static string? Export()
    {
        var folder = AnalyticsSdk.Queue is { } queue ? Path.GetDirectoryName(queue.Path) : null;
        if (string.IsNullOrEmpty(folder)) return null;
        var path = Path.Combine(folder, ExportPrefix + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt");
        try
        {
            var events = Read();
            File.WriteAllText(path, "扭力网咖 在本机记录的匿名事件（共 " + events.Count + " 条）\n\n" + Describe(events) + "\n", Encoding.UTF8);
            Log.Info($"Recorded data exported to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Recorded data could not be exported to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Deletes every recorded event; nothing of it is sent afterwards. When the queue file will not
    /// let go (read-only, locked by another program) nothing is deleted, here or in memory, and
    /// <paramref name="failure"/> says why in the player's words.
    /// </summary>
    public static int Delete(out string? failure)
    {
        failure = null;
        int deleted;
        if (AnalyticsSdk.Queue is { } queue)
        {
            deleted = queue.DeleteAll(out var reason);
            if (reason is not null)
            {
                failure = FailureWords(reason);
                return 0;
            }
        }
        else deleted = AnalyticsSdk.Memory.Events.Count;
        AnalyticsSdk.Memory.Clear();
        Log.Info($"The player deleted {deleted} recorded events");
        return deleted;
    }

    /// <summary>
    /// Deletes the run recordings in the replays folder (all but the one this run is still
    /// writing) and the exported lists; how many of each went.
    /// </summary>
    public static (int Recordings, int Exports) DeleteFiles()
    {
        var recordings = 0;
        var exports = 0;
        if (DataPaths.ReplaysDir is { } replays && Directory.Exists(replays))
            foreach (var file in Directory.EnumerateFiles(replays, "*" + Engine.Replay.ReplayFolder.Extension))
                if (!SamePath(file, DataPaths.CurrentRecording) && TryDelete(file)) recordings++;
        if (DataPaths.DataDir is { } folder && Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, ExportPrefix + "*.txt"))
                if (TryDelete(file)) exports++;
        Log.Info($"The player deleted {recordings} run recordings and {exports} exported lists");
        return (recordings, exports);
    }

    private static bool SamePath(string a, string? b) => b is not null && string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} could not be deleted: {e.Message}");
            return false;
        }
    }

    private static string FailureWords(string reason) => reason switch
    {
        "the records file is read-only" => "记录文件是只读的",
        "another program has the records file locked" => "另一个程序锁住了记录文件",
        "the disk is full" => "磁盘已满",
        _ => "记录文件无法修改",
    };

    private static string DescribeDesign(string id)
    {
        // "LevelStart:levelNumber:3" splits into "LevelStart:levelNumber" and "3". An id with no
        // colon, or only a leading one, stays whole with an empty value.
        var last = id.LastIndexOf(':');
        var head = last > 0 ? id[..last] : id;
        var value = last > 0 ? id[(last + 1)..] : "";
        // Fixed phrases drop the value; the switch below handles ids whose number belongs in the
        // sentence, and unknown ids are shown in full.
        if (Words.TryGetValue(head, out var words)) return words;
        return head switch
        {
            "LevelStart:levelNumber" => $"开始了第{value}关",
            "LevelComplete:levelNumber" => $"完成了第{value}关",
            "LevelFail:levelNumber" => $"第{value}关失败了",
            "BikeSelection:BikeSelected" => $"在选车时确认了车辆（上次的车是第{value}辆）",
            _ => "记录了事件 " + id,
        };
    }

    /// <summary>
    /// A missing or other status adds no word, so the progression line simply ends after the level.
    /// </summary>
    private static string StatusWord(ProgressionStatus? status) => status switch
    {
        ProgressionStatus.Start => "开始",
        ProgressionStatus.Complete => "完成",
        ProgressionStatus.Fail => "失败",
        _ => "",
    };
}
