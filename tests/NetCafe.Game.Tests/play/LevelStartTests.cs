/*
 * Checks the state in which a level of the cafe scene begins: the player's place and vehicle, the
 * objective, controls, held items, fade, house and sound. Tests use CafeHost.Started when they
 * need the settled level, and CafeHost.Open when the first moments themselves are tested, because
 * Started has already let them pass. The controller is then read through CafeHost.Play, which
 * returns the current GamePlay instance. Level indices count from 0, while the numbers shown to
 * the player and sent to analytics count from 1.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Minimap;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Hud;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

public class LevelStartTests
{
    /// <summary>
    /// Built from GamePlay.LevelCount, so a new level is tested without adding a row.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < GamePlay.LevelCount; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// The index is used as it is for markers, containers and the stored level, and plus one for
    /// the label and the events: index 4 reads as level 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_places_the_player_at_its_marker_and_shows_its_number_and_objective(int index)
    {
        using var host = CafeHost.Started(index);
        var play = CafeHost.Play;

        var player = Assert.Single(CafeHost.Players());
        Assert.Same(player, play.CurrentController);
        Assert.True(CafeHost.DistanceToMarker(play, player) < 1e-4f);
        // The dot product of two unit rotations is 1 when they are equal; 0.9999 leaves room for a
        // difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(player.Transform.Rotation, play.SpawnMarker(index).Transform.Rotation) > 0.9999f);
        Assert.Equal("关卡: " + (index + 1), host.TextOf("HUD/LevelNumber"));
        Assert.Equal(LevelObjectives.For(index), host.TextOf("HUD/TaskBar/TaskText"));
        // Covers the whole container list, so a second level left active would fail as well as a
        // missing one.
        for (var i = 0; i < GamePlay.LevelCount; i++) Assert.Equal(i == index, play.Levels_Container[i].ActiveSelf);
        Assert.Equal(index, host.Pref(PrefKeys.UnlockLevel));

        // Takes the first progression event, so nothing of that kind may come before the level's
        // start.
        var start = host.AnalyticsEvents.First(e => e.Kind == AnalyticsEventKind.Progression);
        Assert.Equal((ProgressionStatus.Start, index + 1), (start.Status!.Value, start.Score!.Value));
        Assert.Contains(host.AnalyticsEvents, e => e.EventId == $"LevelStart:levelNumber:{index + 1}");
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Uses Open, since Started would already be past the moment. For level index 3 the text is
    /// empty at 0.05 s and there at 0.12 s. Index 9, the fire level, waits one second more: empty
    /// at 1 s, there at 1.12 s.
    /// </summary>
    [Fact]
    public void The_objective_shows_only_at_its_moment()
    {
        using var host = CafeHost.Open(3);
        host.StepSeconds(0.05f);
        Assert.Equal("", host.TextOf("HUD/TaskBar/TaskText"));
        host.StepSeconds(0.07f);
        Assert.Equal(LevelObjectives.For(3), host.TextOf("HUD/TaskBar/TaskText"));

        using var last = CafeHost.Open(9);
        last.StepSeconds(1f);
        Assert.Equal("", last.TextOf("HUD/TaskBar/TaskText"));
        last.StepSeconds(0.12f);
        Assert.Equal(LevelObjectives.For(9), last.TextOf("HUD/TaskBar/TaskText"));
    }

    /// <summary>
    /// A stored index of 2 picks the third vehicle, and 17 lies past the end, so the last one is
    /// used. Names are compared by their beginning because the placed player may carry more than
    /// its template's name.
    /// </summary>
    [Fact]
    public void The_chosen_vehicle_is_the_player_placed_and_an_unknown_one_is_read_as_the_nearest_with_one_warning()
    {
        using (var host = CafeHost.Started(2, () => PrefStore.SetInt(PrefKeys.SaveBikeValue, 2)))
            Assert.StartsWith(CafeHost.Play.allCar[2].Name, Assert.Single(CafeHost.Players()).Name);

        using var odd = CafeHost.Started(2, () => PrefStore.SetInt(PrefKeys.SaveBikeValue, 17));
        var play = CafeHost.Play;
        Assert.StartsWith(play.allCar[^1].Name, Assert.Single(CafeHost.Players()).Name);
        // Places the player a second time, which reads the choice again. The warning must still be
        // there only once, and the stored 17 must not be overwritten by the corrected index.
        play.SpawnFromLastCheckPoint();
        odd.Step();
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("SaveBikeValue"));
        Assert.Equal(17, PrefStore.GetInt(PrefKeys.SaveBikeValue));
    }

    /// <summary>
    /// An index past the last level must not throw. There is still one player, but it stands where
    /// its template stands instead of at a marker; with no vehicle stored, that template is
    /// allCar[0].
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(20)]
    public void A_level_beyond_the_last_places_nobody_and_writes_no_objective(int index)
    {
        using var host = CafeHost.Started(index);
        var play = CafeHost.Play;
        Assert.All(play.Levels_Container, c => Assert.False(c.ActiveSelf));
        Assert.Equal("", host.TextOf("HUD/TaskBar/TaskText"));
        Assert.Equal(play.allCar[0].Transform.Position, Assert.Single(CafeHost.Players()).Transform.Position);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The columns are the index, whether the controls are on at the start, and whether the minimap
    /// comes with them. Level 9 begins without controls because of its cut-scene, but unlike levels
    /// 0 and 1 it gets no minimap later.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(9, false, false)]
    public void The_opening_event_switches_the_controls_with_the_minimap_only_in_the_first_two_levels(int index, bool controlsAtStart, bool minimapWhenShown)
    {
        using var host = CafeHost.Started(index);
        var play = CafeHost.Play;
        Assert.Equal(controlsAtStart, play.TouchControlsPanel.ActiveSelf);
        // Calls what the opening event would call, so the minimap can be checked without playing
        // that event through.
        play.ControlsActive(true);
        Assert.Equal(minimapWhenShown, play.MiniMap_UI.ActiveSelf);
        Assert.Same(play.CurrentController, MinimapCamera.Target);
    }

    [Fact]
    public void The_last_level_opens_on_its_fire_cut_scene_empty_handed_then_hands_over_the_extinguisher()
    {
        using var host = CafeHost.Started(9);
        var play = CafeHost.Play;
        Assert.True(play.FireAI_CutScene.ActiveSelf);
        Assert.False(play.TouchControlsPanel.ActiveSelf);
        // Nothing in hand through the cut-scene: not the last level's bat, not yet the extinguisher.
        for (var at = 0; at < 4; at++)
        {
            Assert.True(play.FireAI_CutScene.ActiveSelf);
            Assert.All(new[] { play.Bat_FPS, play.Mop_FPS, play.Chairs_FPS, play.Fire_Extinghser },
                held => Assert.False(held.ActiveInHierarchy && held.GetComponent<Weapon>()!.HasWeapon, $"{held.Name} is in hand {at} s into the cut-scene"));
            host.StepSeconds(1f);
        }
        // Brings the time since the first look to 5.1 s, by which the cut-scene must be over.
        // Controls and extinguisher have to arrive together with its end.
        host.StepSeconds(1.1f);
        Assert.False(play.FireAI_CutScene.ActiveSelf);
        Assert.True(play.TouchControlsPanel.ActiveSelf);
        Assert.True(play.Fire_Extinghser.ActiveInHierarchy);
        Assert.True(play.Fire_Extinghser.GetComponent<Weapon>()!.HasWeapon);
        Assert.False(play.Bat_FPS.GetComponent<Weapon>()!.HasWeapon);
    }

    /// <summary>
    /// Index 4 is the level shown as 5. Its own attack button replaces the usual one, so having
    /// both active would be a failure, and the use button and crosshair are off as well.
    /// </summary>
    [Fact]
    public void Level_five_gives_the_mop_a_longer_reach_and_its_own_attack_button()
    {
        using var host = CafeHost.Started(4);
        host.Step(2);
        var play = CafeHost.Play;
        Assert.Equal(3.0f, play.PlayerController!.ReachDistance);
        Assert.True(play.Mop_FPS.ActiveInHierarchy);
        Assert.True(play.AttackButtonLevel5.ActiveInHierarchy);
        Assert.False(play.AttackButton.ActiveSelf);
        Assert.False(play.UseButton.ActiveSelf);
        Assert.False(play.CrossHair.GetComponent<Engine.Ui.Image>()!.Enabled);
    }

    /// <summary>
    /// Opened without the settling time, so the fade is caught near its start. After 1 of 2 seconds
    /// the alpha must be about 0.5, and at 2.05 s the fade is over and its image is switched off.
    /// </summary>
    [Fact]
    public void The_fade_lifts_over_two_scaled_seconds()
    {
        using var host = CafeHost.Open(2);
        var play = CafeHost.Play;
        Assert.True(play.FadeCheck);
        host.StepSeconds(1f);
        Assert.InRange(play.FadeCanvasGroup.Alpha, 0.45f, 0.55f);
        host.StepSeconds(1.05f);
        Assert.False(play.FadeCheck);
        Assert.False(play.FadeCanvasGroup.GetComponent<Engine.Ui.Image>()!.Enabled);
    }

    /// <summary>
    /// Index 3 stands for the levels in the old house with a black monitor, index 7 for those in
    /// the new one. Each host is disposed before the next opens, so Play refers to the level being
    /// checked.
    /// </summary>
    [Fact]
    public void The_house_monitors_and_doors_follow_the_level()
    {
        using (var host = CafeHost.Started(3))
        {
            var play = CafeHost.Play;
            Assert.True(play.Old_House.ActiveSelf);
            Assert.False(play.New_House.ActiveSelf);
            Assert.Same(play.Black_Mat, play.Level7_MonitorScreen2.GetComponent<Engine.Render.MeshRenderer>()!.Material);
        }
        using (var host = CafeHost.Started(7))
        {
            var play = CafeHost.Play;
            Assert.False(play.Old_House.ActiveSelf);
            Assert.True(play.New_House.ActiveSelf);
            Assert.False(play.NewShop_Door1.ActiveSelf);
            Assert.False(play.Door_1_Level7.ActiveSelf);
            Assert.Same(play.GameScreen2_Mat, play.Level7_MonitorScreen2.GetComponent<Engine.Render.MeshRenderer>()!.Material);
        }
    }

    /// <summary>
    /// Moves on from level index 2 to 3 by reloading the scene. The old controller is kept in a
    /// variable to show that it is destroyed, and that the hint, the pause panel and Instance all
    /// follow the new one.
    /// </summary>
    [Fact]
    public void Reloading_the_scene_starts_every_reader_against_the_new_controller()
    {
        using var host = CafeHost.Started(2);
        var first = CafeHost.Play;
        first.NextLevel();
        first.NextLevelOrMainMenu();
        host.Step(2);
        var second = CafeHost.Play;

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Equal(3, second.currentLevelIndex);
        Assert.Equal(LevelHints.For(3), host.TextOf("HUD/Hint_UI/HintText"));
        host.StepSeconds(0.2f);
        Assert.True(host.Click("HUD/PauseButton"));
        host.Step();
        var titles = host.Get("Panels/PausePanel/Card/LevelTitle").GetComponent<CurrentLevelDetection>()!.LevelImages;
        // Only the fourth of ten titles may be active, which is index 3. A panel still bound to
        // the old controller would show the third.
        Assert.Equal([false, false, false, true, false, false, false, false, false, false], titles.Select(t => t.ActiveSelf).ToArray());
        Assert.Same(second, GamePlay.Instance);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The mute is on right after opening and must be gone at 1.05 s. Opened without the settling
    /// wait, so the first check falls inside the silent second.
    /// </summary>
    [Fact]
    public void The_first_second_of_a_level_keeps_the_click_silent()
    {
        using var host = CafeHost.Open(2);
        var play = CafeHost.Play;
        Assert.True(play.ButtonHitSound.Mute);
        host.StepSeconds(1.05f);
        Assert.False(play.ButtonHitSound.Mute);
    }
}
