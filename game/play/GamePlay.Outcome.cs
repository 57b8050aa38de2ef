using System.Collections;
using System.Globalization;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Levels;
using NetCafe.Game.Menu;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Play;

/// <summary>How a level ends: the outcome step and its panels, coins, the double reward, the revive, and the ways out.</summary>
public sealed partial class GamePlay
{
    /// <summary>
    /// The result that TimeDelay reads after its wait, not when it starts. Each action sets one
    /// flag and clears the other, and TimeDelay clears the one it handled, so a later run does not
    /// settle the same outcome again.
    /// </summary>
    public bool isGameOver, isComplete;
    /// <summary>
    /// Coins paid for a win. DoubleReward_Now doubles the field itself, so afterwards it holds the
    /// whole payout: 200 from a start of 100.
    /// </summary>
    public int Final_Coins = 100;
    /// <summary>
    /// Sampled in MainMenuButtonHit and read again in MainMenu, so the loading image and the length
    /// of the wait rest on the same answer.
    /// </summary>
    public bool isInternetAvailable;
    public SceneObject LevelComplete = null!, GameOver = null!, PausePanel = null!, LoadingScreenPanel = null!;
    public SceneObject LoadingImage = null!, LoadingAdImage = null!;
    public Label LevelCompleteCoinsText = null!;
    public SceneObject DoubleRewardConfirmationPopUp = null!, DoubleCoins_Button = null!;
    public SceneObject NoInternetConnection = null!, NoAdAvailable = null!;
    public SceneObject rewardButton = null!;
    public SceneObject DoYouReallyWannaWatchAd = null!, Hint_Text_Object = null!;
    public SceneObject TimerUI = null!, Timer = null!, LivesObject = null!;
    public SceneObject LevelFailedText = null!, TimerOverText = null!;
    public SceneObject LevelCompleteImage = null!, WellDoneImage = null!, nextButtonGO = null!, MainMenuSimple = null!, RestartSimple = null!,
        LastLevelMainMenu = null!, RestartLastlevel = null!;
    public SceneObject LevelCompleteCutScene = null!, StandardCamera = null!;
    public AudioSource LevelCompleteSound = null!, GameOverFailed = null!;
    public SceneObject? DummyHolder;

    private Routine? coinCountUp;
    private bool doubleRewardOpen;
    private bool completionReported;

    public void LevelCompleteAction()
    {
        // A level pays out once. The street's finish and its scooter shot both report the arrival,
        // and the shot's report, held by the frozen clock, came through on the way to the menu.
        if (completionReported) return;
        completionReported = true;
        EndPlayView();
        isLevel5Complete = true;
        isLevel10Needed = true;
        Log.Debug("How Much Time Level Complete");
        isGameOver = false;
        isComplete = true;
        LevelTable.Find(currentLevelIndex)?.Closing?.Invoke(this);
        StartRoutine(TimeDelay());
    }

    public void LevelFailedAction()
    {
        EndPlayView();
        LevelFailedText.SetActive(true);
        TimerOverText.SetActive(false);
        isGameOver = true;
        isComplete = false;
        Log.Debug("Level Failed Called By Function");
        StartRoutine(TimeDelay());
    }

    /// <summary>The level timer ran out: the level fails under the time-over heading.</summary>
    public void LevelTimeOverAction()
    {
        // LevelFailedAction selects the failed heading, so the swap to the time-over heading has
        // to follow it. On the last level the swap lasts only while TimedOut is true, because
        // LastLevelPanels sets the headings on each frame.
        LevelFailedAction();
        LevelFailedText.SetActive(false);
        TimerOverText.SetActive(true);
    }

    public IEnumerator TimeDelay()
    {
        ControlsActive(false);
        FadeCanvasGroup.GameObject.SetActive(false);
        yield return Wait.Seconds(2f);
        var soundOn = PrefStore.GetInt(PrefKeys.Sound) == 0;
        if (isGameOver)
        {
            Log.Debug("Level Failed Called From Gameplay Script");
            Analytics.LogLevelFail(currentLevelIndex + 1);
            AudioListener.Pause = true;
            TimerUI.SetActive(false);
            GameClock.TimeScale = 0f;
            isGameOver = false;
            if (soundOn)
            {
                GameOverFailed.IgnoreListenerPause = true;
                GameOverFailed.IgnoreListenerVolume = true;
                GameOverFailed.Play();
            }
            GameOver.SetActive(true);
        }
        if (isComplete)
        {
            // The counter, the coins and the next level reach the disk together or not at all.
            using var outcome = PrefStore.Batch();
            LevelCompleteSound.Play();
            Analytics.LogLevelComplete(currentLevelIndex + 1);
            if (soundOn)
            {
                LevelCompleteSound.IgnoreListenerPause = true;
                LevelCompleteSound.IgnoreListenerVolume = true;
                LevelCompleteSound.Play();
            }
            PrefStore.SetInt(PrefKeys.LevelNumber, StoredValues.CompletionsPlusOne(PrefStore.GetInt(PrefKeys.LevelNumber)));
            AudioListener.Pause = true;
            TimerUI.SetActive(false);
            GameClock.TimeScale = 0f;
            LevelComplete.SetActive(true);
            isComplete = false;
            PrefStore.SetInt(PrefKeys.Coins, StoredValues.CoinsPlus(Final_Coins));
            doubleRewardOpen = true;
            // Leaving by the menu button keeps the next level open, as next and restart do.
            WriteProgress();
            StartCountUp(Final_Coins);
        }
    }

    /// <summary>Counts the label up to <paramref name="reward"/> in about fifty frames, on real time.</summary>
    /// <summary>
    /// However slowly frames come, a count-up reaches its amount within this many real seconds;
    /// at sixty frames a second and more it steps once a frame as before.
    /// </summary>
    public const float CoinCountUpSeconds = 0.8f;

    public IEnumerator UpdateCurrency(Label textElement, int reward, bool addPlus)
    {
        yield return Wait.Realtime(0.1f);
        var count = reward;
        if (count <= 50)
        {
            SetAnimationText(textElement, count, addPlus);
            yield break;
        }
        // Fiftieths of the amount, at least one a frame and as far as the time gone asks for, so
        // a slow frame rate cannot leave the label short of the amount while the player moves on.
        var interval = count / 50;
        var elapsed = 0f;
        for (var i = 0; i < count;)
        {
            SetAnimationText(textElement, i, addPlus);
            yield return Wait.NextFrame;
            elapsed += GameClock.UnscaledDeltaTime;
            var due = (long)((double)count * elapsed / CoinCountUpSeconds);
            i = (int)Math.Min(count, Math.Max((long)i + interval, due));
        }
        SetAnimationText(textElement, count, addPlus);
    }

    /// <summary>The coin text: at least two digits, grouped in threes, whatever the player's locale.</summary>
    public static string CoinText(int amount, bool addplus) =>
        (addplus ? "+" : "金币: ") + amount.ToString("0,0", CultureInfo.InvariantCulture);

    private static void SetAnimationText(Label textElement, int amount, bool addplus) => textElement.Text = CoinText(amount, addplus);

    public void DoubleReward_Now()
    {
        DoubleRewardConfirmationPopUp.SetActive(false);
        LevelComplete.SetActive(true);
        if (!doubleRewardOpen) return;
        doubleRewardOpen = false;
        PrefStore.SetInt(PrefKeys.Coins, StoredValues.CoinsPlus(Final_Coins));
        Final_Coins *= 2;
        StartCountUp(Final_Coins);
        DoubleCoins_Button.SetActive(false);
    }

    public void DoubleReward() => CheckInternetForReward();

    public void Reward() => CheckInternetForReward();

    public void WatchAdForHealth() => CheckInternetForReward();

    public IEnumerator NoInternetConnection_CO()
    {
        // Real time: the outcome panels that offer the reward run with the clock frozen.
        yield return Wait.Realtime(1f);
        NoInternetConnection.SetActive(false);
    }

    /// <summary>Continuing a failed level was granted.</summary>
    public void Access() => StartRoutine(RewardAdDelay());

    public IEnumerator RewardAdDelay()
    {
        yield return Wait.Realtime(1f);
        FadeSetup();
        SetTimerShown(IsTimedLevel);
        LivesObject.SetActive(true);
        Lives = 3;
        Analytics.LogEvent("Gameplay", "RewardGiven On LevelFailed", 1);
        var timer = LiveTimer;
        if (timer is not null && timer.LevelFailedCheck)
        {
            timer.currentTimeLeft = 200f;
            timer.LevelFailedCheck = false;
            ControlsActive(true);
        }
        else
        {
            SpawnFromLastCheckPoint();
        }
        ResumePlayView();
        ControlsActive(true);
        PauseButton.SetActive(true);
        GameOver.SetActive(false);
        GameClock.TimeScale = 1f;
        Log.Debug("Watch Ads Function called");
        CheckAllSoundsWorking();
    }

    /// <summary>
    /// A fresh copy of the chosen template, with full hit points, at the last checkpoint (the level's
    /// marker when none was reached); the player it replaces is destroyed, so one player remains.
    /// In level 2 the copy comes seated on its own scooter, and the old scooter goes with its rider.
    /// </summary>
    public void SpawnFromLastCheckPoint()
    {
        if (allCar.Length == 0) return;
        var at = LastCheckPointPosition is { IsDestroyed: false } checkpoint ? checkpoint
            : LevelTable.Find(currentLevelIndex) is not null ? SpawnMarker(currentLevelIndex)
            : CurrentController;
        if (at is null) return;
        var replaced = CurrentController;
        var copy = SceneObject.Instantiate(allCar[StoredValues.BikeIndex(allCar.Length)], at.Transform.Position, at.Transform.Rotation);
        DummyHolder = copy;
        if (replaced is { IsDestroyed: false }) SceneObject.Destroy(WithItsRide(replaced));
        TakeControl(copy);
        SeatOnLevelScooter();
        StartRespawnGrace();
        // The copy comes with empty hands: it takes up what the level gave the player.
        HoldLevelWeapon();
    }

    /// <summary>What the level put in the player's hands (the mop, the bat, the extinguisher), if anything.</summary>
    private void HoldLevelWeapon() => LevelTable.Find(currentLevelIndex)?.TakeUpTool?.Invoke(this);

    public void FailedReward()
    {
        Analytics.LogEvent("Gameplay", "RewardFailed", 1);
        // The game-over panel stays frozen behind the notice; the player still has its buttons.
        if (!GameOver.ActiveInHierarchy) GameClock.TimeScale = 1f;
        NoAdAvailable.SetActive(true);
    }

    /// <summary>
    /// Locks the button so that further taps do nothing until RewardButtonClick_Co unlocks it, two
    /// seconds later in real time.
    /// </summary>
    public void RewardButtonClick()
    {
        if (PrefStore.GetInt(PrefKeys.Sound) == 0) ButtonHitSound.Play();
        var button = rewardButton.GetComponent<Button>();
        if (button is not null) button.Interactable = false;
        StartRoutine(RewardButtonClick_Co());
    }

    public IEnumerator RewardButtonClick_Co()
    {
        yield return Wait.Realtime(2f);
        var button = rewardButton.GetComponent<Button>();
        if (button is not null) button.Interactable = true;
    }

    public void GiveFullHealth()
    {
        CheckAllSoundsWorking();
        Hint_Text_Object.SetActive(true);
        DoYouReallyWannaWatchAd.SetActive(false);
    }

    public void RemainSameHealth() => NoAdAvailable.SetActive(true);

    public void ActiveLevelComplete()
    {
        LevelComplete.SetActive(true);
        NoAdAvailable.SetActive(true);
    }

    public void ReviveButtonHit() => GameOverFailed.Stop();

    public void LevelComplete_Func() => LevelCompleteSound.Play();

    public void GameOver_Func() => GameOverFailed.Play();

    /// <summary>
    /// Shows the closing scene before the win is settled. The routine waits three seconds and
    /// TimeDelay two more, so the complete panel opens about five game seconds after this call.
    /// </summary>
    public void LevelComplete_CutScene()
    {
        LevelCompleteCutScene.SetActive(true);
        PauseButton.SetActive(false);
        LevelNumber.SetActive(false);
        TimerUI.SetActive(false);
        Timer.SetActive(false);
        StandardCamera.SetActive(false);
        StartRoutine(LevelComplete_CutScene_Co());
    }

    public IEnumerator LevelComplete_CutScene_Co()
    {
        yield return Wait.Seconds(3f);
        LevelCompleteAction();
    }

    public void EndLevel()
    {
        if (currentLevelIndex != LastLevelIndex) return;
        nextButtonGO.SetActive(false);
        MainMenuSimple.SetActive(false);
        RestartSimple.SetActive(false);
        LastLevelMainMenu.SetActive(true);
        RestartLastlevel.SetActive(true);
        LevelCompleteImage.SetActive(false);
        WellDoneImage.SetActive(true);
        CloseUpLastLevelButtons();
    }

    /// <summary>The last level has no next button: its two buttons move up into its row and the card ends under them.</summary>
    private void CloseUpLastLevelButtons()
    {
        var next = nextButtonGO.GetComponent<RectTransform>()!;
        var row = next.AnchoredPosition.Y;
        var below = LastLevelMainMenu.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        if (below <= row) return;
        foreach (var button in new[] { LastLevelMainMenu, RestartLastlevel })
        {
            var rect = button.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, row);
        }
        if (nextButtonGO.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } card)
            card.SizeDelta = new System.Numerics.Vector2(card.SizeDelta.X, card.SizeDelta.Y - (below - row));
    }

    public void NextButtonMain() => StartRoutine(NextButtonClicked());

    public IEnumerator NextButtonClicked()
    {
        // Comes first because the wait below runs in game time and would not end on the clock that
        // TimeDelay froze.
        GameClock.TimeScale = 1f;
        LoadingScreenPanel.SetActive(true);
        PausePanel.SetActive(false);
        LevelComplete.SetActive(false);
        yield return Wait.Seconds(2f);
        NextLevel();
        NextLevelOrMainMenu();
    }

    public void NextLevel()
    {
        isComplete = true;
        StartRoutine(nameof(TimeDelay));
        GameClock.TimeScale = 1f;
        SceneLoader.LoadScene(SceneLoader.ActiveSceneBuildIndex);
    }

    /// <summary>
    /// The reloaded scene takes its level from WhichLevelLoad, so raising it here selects what is
    /// played next; from index 9 it stays at 9. Calling WriteProgress again after a win is harmless
    /// to the count, since it works from currentLevelIndex and adds nothing up.
    /// </summary>
    public void NextLevelOrMainMenu()
    {
        WriteProgress();
        MainMenuGame.WhichLevelLoad = Math.Min(MainMenuGame.WhichLevelLoad + 1, LastLevelIndex);
    }

    /// <summary>
    /// WhichLevelLoad is left as it is, so the reload plays the same level again while the next one
    /// stays open.
    /// </summary>
    public void Restart()
    {
        WriteProgress();
        GameClock.TimeScale = 1f;
        SceneLoader.LoadScene(SceneLoader.ActiveSceneBuildIndex);
    }

    /// <summary>
    /// Writes no progress, since a paused or failed level has not been passed.
    /// </summary>
    public void RestartForPausedAndLevelFailed()
    {
        GameClock.TimeScale = 1f;
        SceneLoader.LoadScene(SceneLoader.ActiveSceneBuildIndex);
    }

    public void RestartLastLevelFunc() => RestartForPausedAndLevelFailed();

    public void MainMenuLastLevelFunc() => SceneLoader.LoadScene(SceneNames.MainMenu);

    public void GameplayToMainMenu()
    {
        Analytics.LogEvent("Gameplay", "MoveToMainMenuFromGameplay", 1);
        MainMenuButtonHit();
    }

    public void MainMenuButtonHit()
    {
        if (PrefStore.GetInt(PrefKeys.Sound) == 0) ButtonHitSound.Play();
        isInternetAvailable = InternetReachability.IsOnline;
        LoadingImage.SetActive(!isInternetAvailable);
        LoadingAdImage.SetActive(isInternetAvailable);
        GameClock.TimeScale = 1f;
        LoadingScreenPanel.SetActive(true);
        PausePanel.SetActive(false);
        LevelComplete.SetActive(false);
        StartRoutine(MainMenu());
    }

    public IEnumerator MainMenu()
    {
        yield return Wait.Seconds(2f);
        // Online the wait is four seconds in all, offline two.
        if (isInternetAvailable) yield return Wait.Seconds(2f);
        SceneLoader.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>The timer of this scene, or null when it is missing or gone (which counts as not timed out).</summary>
    private static TimerGame? LiveTimer => TimerGame.Instance is { IsDestroyed: false } timer ? timer : null;

    /// <summary>
    /// With no live timer the left side is null, and null == true is false.
    /// </summary>
    private static bool TimedOut => LiveTimer?.LevelFailedCheck == true;

    internal void SetTimerShown(bool shown)
    {
        TimerUI.SetActive(shown);
        Timer.SetActive(shown);
    }

    /// <summary>
    /// Online it returns with nothing changed. Offline it shows the notice, which
    /// NoInternetConnection_CO hides after one real second.
    /// </summary>
    private void CheckInternetForReward()
    {
        if (InternetReachability.IsOnline) return;
        NoInternetConnection.SetActive(true);
        StartRoutine(NoInternetConnection_CO());
    }

    private void StartCountUp(int reward)
    {
        // The double can be taken while the first count is still running; two routines would then
        // write different numbers to one label.
        coinCountUp?.Stop();
        coinCountUp = StartRoutine(UpdateCurrency(LevelCompleteCoinsText, reward, true));
    }

    /// <summary>The level counts as passed: the next one is the one to play, and it is open.</summary>
    private void WriteProgress()
    {
        using var progress = PrefStore.Batch();
        var next = Math.Min(currentLevelIndex + 1, LastLevelIndex);
        PrefStore.SetInt(PrefKeys.SaveLevelValue, next);
        if (next >= StoredValues.UnlockLevelValue(LevelCount)) PrefStore.SetInt(PrefKeys.UnlockLevelValue, Math.Min(next + 1, LevelCount));
    }
}
