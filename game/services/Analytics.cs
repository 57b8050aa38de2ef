using System.Globalization;
using NetCafe.Engine.Kits.Analytics;

namespace NetCafe.Game.Services;

/// <summary>
/// The game's only way to the analytics SDK. The identifiers are what the analytics service
/// receives; numbers are written in the invariant culture so a player's locale cannot change them.
/// </summary>
public static class Analytics
{
    private const string ProgressionRoot = "GamePlay";
    private const string ProgressionLevel = "Level";
    private const string LevelNumberName = "levelNumber";

    /// <summary>Starts the SDK; <paramref name="val"/> is ignored.</summary>
    public static void initialize(int val) => AnalyticsSdk.Initialize();

    public static void LogScreen(string screenName) => AnalyticsSdk.DesignEvent("screenName:" + screenName);

    /// <summary>Sends "category:name:value", the value in general format with at most 7 digits.</summary>
    public static void LogEvent(string eventCategory, string eventName, float value) =>
        AnalyticsSdk.DesignEvent(eventCategory + ":" + eventName + ":" + value.ToString("G7", CultureInfo.InvariantCulture));

    public static void LogLevelStart(int levelNo) => LogLevel(ProgressionStatus.Start, "LevelStart", levelNo);

    /// <summary>Reports a level start, exactly as <see cref="LogLevelStart"/>.</summary>
    public static void LogLevelBikeSelection(int levelNo) => LogLevel(ProgressionStatus.Start, "LevelStart", levelNo);

    public static void LogLevelComplete(int levelNo) => LogLevel(ProgressionStatus.Complete, "LevelComplete", levelNo);

    public static void LogLevelFail(int levelNo) => LogLevel(ProgressionStatus.Fail, "LevelFail", levelNo);

    public static void rewardedVideoFailed(string scene, int value) =>
        AnalyticsSdk.AdEvent(AdAction.FailedShow, AdType.RewardedVideo, scene, value.ToString(CultureInfo.InvariantCulture));

    public static void rewardGivenToUser(string scene, int value) =>
        AnalyticsSdk.AdEvent(AdAction.RewardReceived, AdType.RewardedVideo, scene, value.ToString(CultureInfo.InvariantCulture));

    public static void GameOver() => AnalyticsSdk.EndSession();

    private static void LogLevel(ProgressionStatus status, string category, int levelNo)
    {
        AnalyticsSdk.ProgressionEvent(status, ProgressionRoot, ProgressionLevel, levelNo);
        LogEvent(category, LevelNumberName, levelNo);
    }
}
