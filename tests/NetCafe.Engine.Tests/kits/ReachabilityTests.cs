/*
 * Checks how the play-offline setting and a forced answer combine in the online check.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Settings;

namespace NetCafe.Engine.Tests.Kits;

public class ReachabilityTests
{
    [Fact]
    public void Playing_offline_answers_no_and_a_forced_answer_wins_over_the_setting()
    {
        using var host = new GameHost();
        PlayerSettings.SetPlayOffline(true);
        Assert.False(InternetReachability.IsOnline);

        InternetReachability.Force(true);
        Assert.True(InternetReachability.IsOnline);

        // Null lifts the forced yes before the next case.
        InternetReachability.Force(null);
        PlayerSettings.SetPlayOffline(false);
        // Offline play is off by now, so the setting does not explain this no.
        InternetReachability.Force(false);
        Assert.False(InternetReachability.IsOnline);
    }
}
