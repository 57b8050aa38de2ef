/*
 * Loads an object with GameScene and checks that its start, which runs on the first step and not
 * at load, makes two ad-kit calls in a fixed order: loading panel off, then log canvas off.
 */
using NetCafe.Engine.Kits.Ads;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Shell;

public class GameSceneTests
{
    [Fact]
    public void On_start_it_hides_the_age_verification_panel_then_the_log_canvas()
    {
        using var host = GameStatics.CreateHost();
        host.LoadFixture(scene => scene.CreateObject("GameScene").AddComponent<GameScene>());
        Assert.True(AdKit.State.AgeVerificationLoadingVisible);

        host.Step();

        Assert.False(AdKit.State.AgeVerificationLoadingVisible);
        Assert.False(AdKit.State.LogCanvasVisible);
        Assert.Equal(new[] { "ShowLoadingPanel(false)", "SetLogCanvasEnabled(false)" }, AdKit.State.Calls);
    }
}
