/*
 * Drives a level to its end and checks what follows: panels, coins, stored progress, analytics,
 * scene changes and revives. Tests start a hosted level at a zero-based index, call the play
 * object or click a control by its path, then step simulated time past the delay before asserting.
 * The outcome panel appears two seconds after the action and freezes the clock, yet the coin
 * count-up and the notices keep running on real time. Preferences, connectivity and the clock are
 * reached through static members, so each test seeds them through its own host and disposes that
 * host when done.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Menu;
using NetCafe.Game.Play;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

public class OutcomeTests
{
    private const string CoinsLabel = "Panels/LevelComplete/Card/CoinsText";

    /// <summary>
    /// Starts a level, completes it and steps just past the two-second delay, so the caller
    /// receives a host whose panel is up and whose coins are paid while the label is still
    /// counting. The caller owns the host and must dispose it. Leaving online null passes null on
    /// to the connectivity override.
    /// </summary>
    private static GameHost Completed(int index, int coinsBefore = 0, bool? online = null)
    {
        var host = CafeHost.Started(index, () =>
        {
            PrefStore.SetInt(PrefKeys.Coins, coinsBefore);
            InternetReachability.Force(online);
        });
        CafeHost.Play.LevelCompleteAction();
        host.StepSeconds(2.02f);
        return host;
    }

    /// <summary>
    /// The count-up lasts under this 1.5 seconds, so the label has reached its final text
    /// afterwards. It advances although the game clock stands at zero.
    /// </summary>
    private static void StepCountUp(GameHost host) => host.StepSeconds(1.5f);

    [Fact]
    public void Completion_freezes_the_game_two_seconds_later_pays_the_coins_and_counts_them_up_to_the_exact_amount()
    {
        using var host = CafeHost.Started(2, () => PrefStore.SetInt(PrefKeys.Coins, 40));
        var play = CafeHost.Play;
        play.LevelCompleteAction();
        // 1.9 seconds is just short of the delay: the touch controls are already gone, but the
        // clock still runs and no panel shows. The 0.12 seconds below bring the total to 2.02 and
        // cross it.
        host.StepSeconds(1.9f);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.False(play.LevelComplete.ActiveSelf);
        Assert.False(play.TouchControlsPanel.ActiveSelf);

        host.StepSeconds(0.12f);
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.True(host.IsVisible("Panels/LevelComplete"));
        Assert.True(AudioListener.Pause);
        // The whole sum is stored as soon as the panel opens, 40 + 100 = 140 here, and does not
        // wait for the label to finish counting.
        Assert.Equal(40 + play.Final_Coins, host.Pref(PrefKeys.Coins));
        Assert.Equal(1, host.Pref(PrefKeys.LevelNumber));

        host.StepSeconds(0.5f);
        var midway = host.TextOf(CoinsLabel);
        // Half a second in, the label must still be on its way; a label set straight to the total
        // would pass the final check but fail this one.
        Assert.NotEqual("+100", midway);
        StepCountUp(host);
        Assert.Equal("+100", host.TextOf(CoinsLabel));
        var complete = host.AnalyticsEvents.Last(e => e.Kind == AnalyticsEventKind.Progression);
        // Analytics numbers levels from one, so index 2 is reported with score 3.
        Assert.Equal((ProgressionStatus.Complete, 3), (complete.Status!.Value, complete.Score!.Value));
    }

    [Fact]
    public void The_double_reward_pays_the_level_coins_once_more_and_counts_up_to_twice_them()
    {
        using var host = Completed(4);
        var play = CafeHost.Play;
        StepCountUp(host);
        play.DoubleReward_Now();
        // The repeated call must pay nothing: 100 for the level plus 100 for one doubling gives
        // 200, where a second payment would give 300.
        play.DoubleReward_Now();
        StepCountUp(host);
        Assert.Equal(200, host.Pref(PrefKeys.Coins));
        Assert.Equal("+200", host.TextOf(CoinsLabel));
        Assert.False(play.DoubleCoins_Button.ActiveSelf);
    }

    [Fact]
    public void A_double_reward_during_the_count_up_still_ends_on_the_doubled_amount()
    {
        using var host = Completed(4);
        // Ten frames leave the first count-up unfinished, so the doubling has to take over from
        // it. If the earlier count kept writing the label, it could end on +100.
        host.Step(10);
        CafeHost.Play.DoubleReward_Now();
        StepCountUp(host);
        Assert.Equal("+200", host.TextOf(CoinsLabel));
    }

    [Fact]
    public void The_double_reward_offer_runs_through_the_rewarded_ad_to_the_doubled_coins()
    {
        // Connectivity is forced on because the offer leads to an advert; the forced value keeps
        // the result independent of the machine running the test.
        using var host = Completed(4, online: true);
        Assert.True(host.Click("Panels/LevelComplete/Card/DoubleCoins_Button"));
        Assert.True(host.IsVisible("Panels/DoubleRewardConfirmationPopUp"));
        Assert.True(host.Click("Panels/DoubleRewardConfirmationPopUp/Card/WatchButton"));
        host.StepSeconds(Engine.Kits.Ads.AdKitAds.RewardedCountdownSeconds + 0.5f);
        // The advert has to be closed after its countdown has run out. The half second added above
        // makes sure of that, and the 1.5 seconds below leave time for both the reward and the new
        // count-up.
        Engine.Kits.Ads.AdKit.State.Close();
        host.StepSeconds(1.5f);
        Assert.Equal(200, host.Pref(PrefKeys.Coins));
        Assert.True(host.IsVisible("Panels/LevelComplete"));
        Assert.Equal("+200", host.TextOf(CoinsLabel));
    }

    [Fact]
    public void Next_writes_the_progress_and_reloads_the_scene_on_the_next_level()
    {
        using var host = Completed(2, coinsBefore: 0);
        // Puts the unlock value back to 3 after the completion, so the 4 asserted below can only
        // come from the click on the next button.
        PrefStore.SetInt(PrefKeys.UnlockLevelValue, 3);
        Assert.True(host.Click("Panels/LevelComplete/Card/NextButton"));
        Assert.True(host.IsVisible("Loading/LoadingScreenPanel"));
        // One title on the loading screen, not both pictures' at once.
        Assert.True(host.IsVisible("Loading/LoadingScreenPanel/LoadingImage/Name"));
        Assert.False(host.IsVisible("Loading/LoadingScreenPanel/LoadingAdImage/Name"));
        // The click releases the freeze from the completion panel, so the clock is already running
        // while the loading screen shows.
        Assert.Equal(1f, GameClock.TimeScale);
        host.StepSeconds(2.1f);
        Assert.Equal(3, host.Pref(PrefKeys.SaveLevelValue));
        Assert.Equal(4, host.Pref(PrefKeys.UnlockLevelValue));
        // After 2.1 seconds the progress and the requested level are set; the further 0.2 seconds
        // let the scene reload and pick that level up.
        Assert.Equal(3, MainMenuGame.WhichLevelLoad);
        host.StepSeconds(0.2f);
        Assert.Equal(3, CafeHost.Play.currentLevelIndex);
        // Index 3 is shown to the player as level 4, because the label counts from one while
        // currentLevelIndex counts from zero.
        Assert.Equal("关卡: 4", host.TextOf("HUD/LevelNumber"));
    }

    [Fact]
    public void Leaving_for_the_menu_after_a_completion_keeps_the_next_level_open()
    {
        // Offline the plain loading picture is used and the move takes about two seconds.
        // Finishing index 5 stores 6 as the level to resume and 7 as the unlock value.
        using var host = Completed(5, online: false);
        Assert.True(host.Click("Panels/LevelComplete/Card/MainMenuButton"));
        Assert.True(host.IsVisible("Loading/LoadingScreenPanel/LoadingImage"));
        Assert.False(host.Get("Loading/LoadingScreenPanel/LoadingAdImage").ActiveSelf);
        host.StepSeconds(2f);
        Assert.Equal(6, host.Pref(PrefKeys.SaveLevelValue));
        Assert.Equal(7, host.Pref(PrefKeys.UnlockLevelValue));
        host.StepSeconds(0.1f);
        Assert.Equal(SceneNames.MainMenu, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Online_the_way_to_the_menu_shows_the_ad_picture_and_takes_four_seconds()
    {
        using var host = CafeHost.Started(3, () => InternetReachability.Force(true));
        CafeHost.Play.GameplayToMainMenu();
        Assert.True(host.Get("Loading/LoadingScreenPanel/LoadingAdImage").ActiveSelf);
        // 3.9 seconds is still inside the four-second wait and the next 0.2 seconds pass it, so
        // the two scene checks bracket the change.
        host.StepSeconds(3.9f);
        Assert.Equal(SceneNames.Cafe, SceneLoader.ActiveSceneName);
        host.StepSeconds(0.2f);
        Assert.Equal(SceneNames.MainMenu, SceneLoader.ActiveSceneName);
        Assert.Contains(host.AnalyticsEvents, e => e.EventId == "Gameplay:MoveToMainMenuFromGameplay:1");
    }

    [Fact]
    public void The_last_level_never_offers_a_next_level_and_its_panel_says_well_done()
    {
        using var host = Completed(9);
        var play = CafeHost.Play;
        Assert.False(play.nextButtonGO.ActiveSelf);
        Assert.True(host.IsVisible("Panels/LevelComplete/Card/LastLevelMainMenu"));
        Assert.True(host.IsVisible("Panels/LevelComplete/Card/WellDoneImage"));
        Assert.False(play.LevelCompleteImage.ActiveSelf);
        // Index 9 is the last one, so the stored level stays at 9 and the unlock value at 10
        // instead of moving on to 10 and 11.
        Assert.Equal(9, host.Pref(PrefKeys.SaveLevelValue));
        Assert.Equal(10, host.Pref(PrefKeys.UnlockLevelValue));
        // Calling the step directly, although its button is hidden, must still request index 9 and
        // not a level past the end.
        play.NextLevelOrMainMenu();
        Assert.Equal(9, MainMenuGame.WhichLevelLoad);
    }

    [Theory]
    [InlineData(2, 3, 3, 4)]
    [InlineData(0, 5, 1, 5)]
    [InlineData(8, 9, 9, 10)]
    public void Progress_opens_the_next_level_when_it_was_not_open(int index, int unlockBefore, int saveAfter, int unlockAfter)
    {
        using var host = CafeHost.Started(index, () => PrefStore.SetInt(PrefKeys.UnlockLevelValue, unlockBefore));
        CafeHost.Play.NextLevelOrMainMenu();
        Assert.Equal((saveAfter, unlockAfter), (host.Pref(PrefKeys.SaveLevelValue), host.Pref(PrefKeys.UnlockLevelValue)));
    }

    [Fact]
    public void Restart_replays_the_same_level_and_reports_it_under_its_own_number()
    {
        using var host = CafeHost.Started(4);
        CafeHost.Play.Restart();
        host.Step(2);
        // The stored value is 5 while the running level is still index 4, so after a restart the
        // two must not be assumed equal.
        Assert.Equal(5, host.Pref(PrefKeys.SaveLevelValue));
        Assert.Equal(4, CafeHost.Play.currentLevelIndex);
        var starts = host.AnalyticsEvents.Where(e => e.Kind == AnalyticsEventKind.Progression).Select(e => e.Score).ToArray();
        // Two progression events are expected, one from the first start and one from the restart,
        // both scored index 4 + 1 = 5.
        Assert.Equal([5, 5], starts);
    }

    [Fact]
    public void Failure_shows_game_over_frozen_and_a_revive_leaves_one_player_at_the_marker_with_three_lives()
    {
        using var host = CafeHost.Started(3);
        var play = CafeHost.Play;
        var first = play.CurrentController!;
        play.Lives = 0;
        play.LevelFailedAction();
        host.StepSeconds(2.02f);
        Assert.True(host.IsVisible("Panels/GameOver/Card/LevelFailedText"));
        // Lives ran out, not the timer, so the panel must show the failure text and leave the
        // timer text hidden.
        Assert.False(play.TimerOverText.ActiveSelf);
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.Equal(0, host.Pref(PrefKeys.Coins));

        // Reviving three times in a row exposes leftovers: a player that was not removed would
        // break the single-player check, and lives that added up would exceed 3. Each round steps
        // past one second, plus a frame, so the respawn is over before the next.
        for (var revive = 0; revive < 3; revive++)
        {
            play.Access();
            host.StepSeconds(1.05f);
            host.Step();
        }
        var player = Assert.Single(CafeHost.Players());
        Assert.NotSame(first, player);
        Assert.True(first.IsDestroyed);
        Assert.Same(player, play.CurrentController);
        Assert.True(CafeHost.DistanceToMarker(play, player) < 1e-4f);
        Assert.Equal(3, play.Lives);
        Assert.Equal("3", host.TextOf("HUD/LivesObject/LivesText"));
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.False(play.GameOver.ActiveSelf);
        Assert.True(play.PauseButton.ActiveSelf);
        Assert.Contains(host.AnalyticsEvents, e => e.EventId == "Gameplay:RewardGiven On LevelFailed:1");
    }

    [Fact]
    public void A_revive_after_a_checkpoint_respawns_there_with_full_hit_points()
    {
        using var host = CafeHost.Started(1);
        var play = CafeHost.Play;
        var checkpoint = host.Scene!.CreateObject("Checkpoint");
        // A spot chosen for the test, so a respawn there shows that the checkpoint was used as the
        // position.
        checkpoint.Transform.Position = new System.Numerics.Vector3(60f, 0f, 2f);
        play.LastCheckPointPosition = checkpoint;
        // Leaves the player hurt before the failure, so the 100 hit points at the end prove that a
        // revive restores them.
        play.PlayerController!.ApplyDamage(60f);
        play.LevelFailedAction();
        host.StepSeconds(2.02f);
        play.Access();
        host.StepSeconds(1.1f);
        var player = Assert.Single(CafeHost.Players());
        Assert.Equal(checkpoint.Transform.Position, player.Transform.Position);
        Assert.Equal(100f, play.PlayerController!.HitPoints);
    }

    [Fact]
    public void Completion_then_failure_within_two_seconds_shows_game_over_and_pays_nothing()
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        play.LevelCompleteAction();
        host.StepSeconds(1f);
        play.LevelFailedAction();
        // Enough for both delays to have run out, counted from the later action. The last action
        // decides the outcome: the completion still pending from a second earlier must neither
        // open its panel nor pay its coins.
        host.StepSeconds(2.1f);
        Assert.True(play.GameOver.ActiveSelf);
        Assert.False(play.LevelComplete.ActiveSelf);
        Assert.Equal(0, host.Pref(PrefKeys.Coins));
    }

    [Fact]
    public void Failure_then_completion_within_two_seconds_shows_the_level_complete_panel()
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        // The reverse order of the test above: here the later completion has to cancel the pending
        // game over.
        play.LevelFailedAction();
        host.StepSeconds(1f);
        play.LevelCompleteAction();
        host.StepSeconds(2.1f);
        Assert.False(play.GameOver.ActiveSelf);
        Assert.True(play.LevelComplete.ActiveSelf);
    }

    [Fact]
    public void Offline_the_revive_offer_shows_the_notice_for_one_real_second_over_the_frozen_game()
    {
        using var host = CafeHost.Started(3, () => InternetReachability.Force(false));
        var play = CafeHost.Play;
        play.LevelFailedAction();
        host.StepSeconds(2.02f);
        Assert.True(host.Click("Panels/GameOver/Card/ReviveButton"));
        Assert.True(host.IsVisible("Panels/NoInternetConnection"));
        // The revive button is locked while the notice shows and is usable again once a second
        // more has passed, which keeps repeated presses out.
        Assert.False(play.rewardButton.GetComponent<Engine.Ui.Button>()!.Interactable);
        host.StepSeconds(1.05f);
        Assert.False(play.NoInternetConnection.ActiveSelf);
        Assert.Equal(0f, GameClock.TimeScale);
        host.StepSeconds(1f);
        Assert.True(play.rewardButton.GetComponent<Engine.Ui.Button>()!.Interactable);
        // No rewarded advert may have been requested while offline.
        Assert.Equal(0, Engine.Kits.Ads.AdKit.State.RewardedRequested);
    }

    [Fact]
    public void A_refused_revive_ad_leaves_the_game_frozen_behind_the_game_over_panel()
    {
        using var host = CafeHost.Started(3);
        var play = CafeHost.Play;
        play.LevelFailedAction();
        host.StepSeconds(2.02f);
        play.FailedReward();
        // One frame is enough for the notice to appear. The game over panel stays open beneath it,
        // so the player can still choose after closing the notice.
        host.Step();
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.True(play.NoAdAvailable.ActiveSelf);
        Assert.True(play.GameOver.ActiveSelf);
        Assert.Contains(host.AnalyticsEvents, e => e.EventId == "Gameplay:RewardFailed:1");
        Assert.True(host.Click("Panels/NoAdAvailable/Card/OkButton"));
        Assert.False(play.NoAdAvailable.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true, "+00")]
    [InlineData(7, true, "+07")]
    [InlineData(250, true, "+250")]
    [InlineData(1500, true, "+1,500")]
    [InlineData(1234567, true, "+1,234,567")]
    [InlineData(5, false, "金币: 05")]
    public void Coin_texts_have_two_digits_at_least_and_commas_in_any_locale(int amount, bool plus, string expected)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting groups thousands with a dot, so 1500 would read 1.500 if the text
        // followed the current culture; the expected text has a comma.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, GamePlay.CoinText(amount, plus));
        }
        finally
        {
            // Restored even when the assertion throws, so a failing row does not leave German
            // formatting behind for later code on this thread.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(50, new[] { 50 })]
    [InlineData(51, new[] { 0, 1, 2 })]
    [InlineData(250, new[] { 0, 5, 10 })]
    public void The_count_up_shows_small_rewards_at_once_and_larger_ones_in_fiftieths(int reward, int[] firstShown)
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        play.Final_Coins = reward;
        // Blanks the label so that the count's first text registers as a change; the Skip(1) below
        // then drops this blank from the list.
        play.LevelCompleteCoinsText.Text = "";
        play.LevelCompleteAction();
        host.StepSeconds(2.02f);
        var seen = new List<string>();
        for (var i = 0; i < 80; i++)
        {
            host.Step();
            var text = host.TextOf(CoinsLabel);
            // Records a text only when it differs from the previous one, so frames that leave the
            // label unchanged do not add repeats.
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
        }
        Assert.Equal(firstShown.Select(n => GamePlay.CoinText(n, true)), seen.Skip(1).Take(firstShown.Length));
        Assert.Equal(GamePlay.CoinText(reward, true), seen[^1]);
    }

    [Theory]
    [InlineData(0.1f, 100)] // a slow software-rendered machine
    [InlineData(0.1f, 12345)]
    [InlineData(1f / 60f, 249)]
    public void The_count_up_ends_on_the_exact_amount_within_a_second_at_any_frame_rate(float frameSeconds, int reward)
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        play.Final_Coins = reward;
        play.LevelCompleteAction();
        host.StepSeconds(2.02f);
        // Changed only once the panel is up, so the new frame length affects the count-up and not
        // the start of the level.
        host.FrameSeconds = frameSeconds;
        host.StepSeconds(0.1f + GamePlay.CoinCountUpSeconds + frameSeconds);
        Assert.Equal(GamePlay.CoinText(reward, true), host.TextOf(CoinsLabel));
    }

    [Fact]
    public void A_negative_stored_balance_is_read_as_none_with_one_warning()
    {
        using var host = Completed(2, coinsBefore: -500);
        // The balance of -500 counts as 0, so the 100 earned are stored as 100 and not as -400.
        Assert.Equal(100, host.Pref(PrefKeys.Coins));
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Coins\""));
    }

    [Fact]
    public void More_open_levels_than_the_game_has_are_read_as_all_ten_with_one_warning_and_left_stored()
    {
        using var host = Completed(2);
        PrefStore.SetInt(PrefKeys.UnlockLevelValue, 50);
        // Called twice on purpose: the out-of-range value is read again, yet only one warning may
        // be logged and the stored 50 must survive.
        CafeHost.Play.NextLevelOrMainMenu();
        CafeHost.Play.NextLevelOrMainMenu();
        Assert.Equal(50, host.Pref(PrefKeys.UnlockLevelValue));
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"UnlockLevelValue\""));
    }

    [Fact]
    public void Level_five_completes_once_its_nine_heaps_are_gone()
    {
        using var host = CafeHost.Started(4);
        var play = CafeHost.Play;
        foreach (var heap in play.Garbage_Level5.Take(8)) heap.SetActive(false);
        // Waits longer than the two-second delay with one heap left, so a completion triggered too
        // early would have shown itself by now.
        host.StepSeconds(2.1f);
        Assert.False(play.isComplete);
        play.Garbage_Level5[8].SetActive(false);
        host.StepSeconds(2.1f);
        Assert.True(play.LevelComplete.ActiveSelf);
        // The heaps stay gone for many frames, yet the completion may be counted only once.
        Assert.Equal(1, host.Pref(PrefKeys.LevelNumber));
    }

    [Fact]
    public void The_last_level_completes_once_its_five_fires_are_out()
    {
        using var host = CafeHost.Started(9);
        var play = CafeHost.Play;
        // Switching the five objects off stands for putting the fires out; nothing calls the
        // completion directly, so the level has to notice it by itself.
        foreach (var fire in new[] { play.Fire1, play.Fire2, play.Fire3, play.Fire4, play.Fire5 }) fire.SetActive(false);
        host.StepSeconds(2.1f);
        Assert.True(play.LevelComplete.ActiveSelf);
        Assert.Equal(1, host.Pref(PrefKeys.LevelNumber));
    }
}
