using NetCafe.Engine.Prefs;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Autoplay;

public class PlayedThroughStoreTests
{
    [Fact]
    public void Autoplay_plays_all_ten_again_from_a_store_that_has_finished_them()
    {
        // What a finished game leaves: every level open and the level panel on the last one's page.
        using var host = GameStatics.CreateHost();
        PrefStore.SetInt(PrefKeys.UnlockLevelValue, 10);
        PrefStore.SetInt(PrefKeys.SaveLevelValue, 9);

        Assert.Null(AutoplayLoop.PlayAllLevels(host));
    }
}
