/*
 * Checks the exact events that the game's Analytics class passes to the SDK, including their order
 * and number formatting under different locales. Tests call Analytics, then compare the SDK's
 * in-memory events, turned into short lines by Sent and Describe, with expected text. The memory
 * and the current culture are shared state, so the constructor clears the one and Dispose restores
 * the other and clears again.
 */
using System.Globalization;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Game.Services;

namespace NetCafe.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Saved before a test changes the culture; xUnit creates a new instance for each case, so each
    /// one restores its own.
    /// </summary>
    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;

    public AnalyticsTests()
    {
        AnalyticsSdk.Configure(new AnalyticsOptions());
        // Cleared after configuring, so that a test starts from an empty list whatever was
        // recorded before.
        AnalyticsSdk.Memory.Clear();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = originalCulture;
        AnalyticsSdk.Memory.Clear();
    }

    /// <summary>
    /// Method name, expected progression status and design category. Selecting a bike is expected
    /// to send the same events as starting a level.
    /// </summary>
    public static TheoryData<string, string, string> LevelCalls => new()
    {
        { nameof(Analytics.LogLevelStart), "Start", "LevelStart" },
        { nameof(Analytics.LogLevelBikeSelection), "Start", "LevelStart" },
        { nameof(Analytics.LogLevelComplete), "Complete", "LevelComplete" },
        { nameof(Analytics.LogLevelFail), "Fail", "LevelFail" },
    };

    [Fact]
    public void Pause_sends_exact_identifier()
    {
        Analytics.LogEvent("Gameplay", "Paused", 1);

        Assert.Equal(["Design Gameplay:Paused:1"], Sent());
    }

    [Theory]
    [MemberData(nameof(LevelCalls))]
    public void Level_call_sends_progression_then_design_event(string operation, string status, string category)
    {
        CallLevelOperation(operation, 3);

        // The collection is compared in order, so sending the design event first would fail.
        Assert.Equal([$"Progression {status} GamePlay/Level 3", $"Design {category}:levelNumber:3"], Sent());
    }

    [Theory]
    [MemberData(nameof(LevelCalls))]
    public void Level_call_texts_ignore_decimal_comma_locale(string operation, string status, string category)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        CallLevelOperation(operation, 10);

        Assert.Equal([$"Progression {status} GamePlay/Level 10", $"Design {category}:levelNumber:10"], Sent());
    }

    /// <summary>
    /// Seven significant digits is the limit: 1234567 just fits and stays plain, while 16777216 has
    /// eight and is rounded to 1.677722E+07.
    /// </summary>
    [Theory]
    [InlineData(1f, "1")]
    [InlineData(12f, "12")]
    [InlineData(1234567f, "1234567")]
    [InlineData(-3f, "-3")]
    [InlineData(0.5f, "0.5")]
    [InlineData(16777216f, "1.677722E+07")]
    public void Event_value_is_general_format_with_seven_digits_in_every_locale(float value, string text)
    {
        foreach (var culture in new[] { "en-US", "de-DE", "sv-SE", "fr-FR" })
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // Sent returns everything in memory, so events of the previous culture have to go
            // before the next is tried.
            AnalyticsSdk.Memory.Clear();

            Analytics.LogEvent("BikeSelection", "BikeSelected", value);

            Assert.Equal([$"Design BikeSelection:BikeSelected:{text}"], Sent());
        }
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void Initialize_ignores_its_argument_and_keeps_the_session(int val)
    {
        // Read before the calls, so that a new session begun by either of them would show as a
        // different id.
        var session = AnalyticsSdk.SessionId;

        Analytics.initialize(val);
        Analytics.initialize(val);

        Assert.Equal(["Initialize", "Initialize"], Sent());
        Assert.All(AnalyticsSdk.Memory.Events, e => Assert.Equal(session, e.SessionId));
    }

    /// <summary>
    /// The scene name is expected in the network field and the number in the placement field, as
    /// Describe prints them in that order.
    /// </summary>
    [Theory]
    [InlineData(false, "Cafe", 7, "Ad FailedShow RewardedVideo Cafe 7")]
    [InlineData(true, "MainMenu", 1, "Ad RewardReceived RewardedVideo MainMenu 1")]
    [InlineData(true, "Scooter Selection", -25, "Ad RewardReceived RewardedVideo Scooter Selection -25")]
    public void Ad_events_carry_placement_in_decimal(bool rewarded, string scene, int value, string expected)
    {
        // Swedish formats negatives with a minus sign other than '-'.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");

        if (rewarded)
            Analytics.rewardGivenToUser(scene, value);
        else
            Analytics.rewardedVideoFailed(scene, value);

        Assert.Equal([expected], Sent());
    }

    [Fact]
    public void Screen_and_game_over_reach_the_sdk()
    {
        Analytics.LogScreen("Level Complete");
        Analytics.GameOver();

        // SessionEnd has no case of its own in Describe and comes out as its bare kind.
        Assert.Equal(["Design screenName:Level Complete", "SessionEnd"], Sent());
    }

    private static void CallLevelOperation(string operation, int levelNo)
    {
        switch (operation)
        {
            case nameof(Analytics.LogLevelStart): Analytics.LogLevelStart(levelNo); break;
            case nameof(Analytics.LogLevelBikeSelection): Analytics.LogLevelBikeSelection(levelNo); break;
            case nameof(Analytics.LogLevelComplete): Analytics.LogLevelComplete(levelNo); break;
            case nameof(Analytics.LogLevelFail): Analytics.LogLevelFail(levelNo); break;
            // A row added to LevelCalls without a case here fails loudly instead of sending
            // nothing.
            default: throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }

    private static string[] Sent() => AnalyticsSdk.Memory.Events.Select(Describe).ToArray();

    /// <summary>
    /// Formats the score with the invariant culture, so that the test's locale changes cannot alter
    /// its own text. A progression without a score would end in a space, so the expected
    /// "GamePlay/Level 3" also requires the level number to be sent as the score.
    /// </summary>
    private static string Describe(AnalyticsEvent e) => e.Kind switch
    {
        AnalyticsEventKind.Design => $"Design {e.EventId}",
        AnalyticsEventKind.Progression => $"Progression {e.Status} {e.Hierarchy1}/{e.Hierarchy2} {e.Score?.ToString(CultureInfo.InvariantCulture)}",
        AnalyticsEventKind.Ad => $"Ad {e.AdAction} {e.AdType} {e.AdNetwork} {e.Placement}",
        _ => e.Kind.ToString(),
    };
}
