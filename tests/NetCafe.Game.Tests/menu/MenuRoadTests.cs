/*
 * Walks the whole route of a first ride by clicks: lobby, vehicle scene, level panel, chosen
 * level. At each loading picture it reads the tagline, then steps until the next scene is active,
 * and at the end compares the recorded analytics events with the expected sequence.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

public class MenuRoadTests
{
    [Fact]
    public void Play_leads_through_the_vehicle_scene_back_to_the_level_panel_and_into_the_chosen_level_with_the_events_in_order()
    {
        using var host = MenuHost.Start(online: false);
        Assert.True(host.Click(MenuHost.Lobby + "/PlayButton"));
        // Read right after the click, while the loading picture is still up and before the scene
        // changes.
        Assert.Equal(LoadingTagline.ToTheGarage, Tagline());
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.ScooterSelection, 200));
        host.Step(2);
        Assert.True(host.Click("Canvas/SelectionPanel/Bottom/BikeSelectButton"));
        // Each loading picture says where it leads.
        Assert.Equal(LoadingTagline.ToTheLevels, Tagline());
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.MainMenu, 200));
        host.Step(2);
        Assert.True(host.IsVisible(MenuHost.Levels));
        Assert.False(host.IsVisible(MenuHost.Lobby));
        // A 1 here opens the menu on the level panel; it must be back at 0 once used, or later
        // launches would skip the lobby.
        Assert.Equal(0, host.Pref(PrefKeys.LevelSelection));

        Assert.True(host.Click(MenuHost.Level(0)));
        Assert.True(host.Click(MenuHost.Levels + "/PlayButton"));
        Assert.Equal(LoadingTagline.ToTheRide, Tagline());
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Cafe, 200));
        Assert.Equal(0, MainMenuGame.WhichLevelLoad);

        // Other event kinds are dropped and only the first six kept, so events recorded later in
        // the level don't matter. Initialize appears twice because the main menu scene loads
        // twice.
        var road = host.AnalyticsEvents
            .Where(e => e.Kind is AnalyticsEventKind.Initialize or AnalyticsEventKind.Design)
            .Select(e => e.Kind == AnalyticsEventKind.Initialize ? "initialize" : e.EventId!)
            .Take(6);
        Assert.Equal(new[]
        {
            "initialize", "MainMenu:PlayButtonClick:1", "LevelSelection:LevelSelected:1",
            "BikeSelection:BikeSelected:1", "initialize", "LevelSelection:LevelSelected:1",
        }, road);
    }

    /// <summary>
    /// Single throws unless exactly one active Tagline exists, so a missing or doubled loading
    /// picture fails the test too.
    /// </summary>
    private static string Tagline() =>
        GameEngine.Current!.ActiveScene!.AllObjects()
            .Single(o => o.Name == "Tagline" && o.ActiveInHierarchy).GetComponent<NetCafe.Engine.Ui.Label>()!.Text;
}
