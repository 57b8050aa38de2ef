using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Menu;

/// <summary>Level selection: open and locked levels, choosing one, the loading screen, the reward unlock.</summary>
public sealed partial class MainMenuGame
{
    private static readonly Wait LoadingStep = Wait.Seconds(2f);
    private static readonly string[] PageTexts = { "1/2", "2/2" };

    /// <summary>The count of open levels as stored, read as 0 to one past the last level.</summary>
    private int OpenLevelCount => StoredValues.Read(PrefKeys.UnlockLevelValue, 0, allButtons.Count + 1);

    /// <summary>
    /// Opens the buttons below the stored count. The count can exceed the number of buttons, hence
    /// the second loop bound.
    /// </summary>
    public void LevelUnlockingSystem()
    {
        for (var i = 0; i < OpenLevelCount && i < allButtons.Count; i++)
        {
            if (OpenLevelCount < temp) continue;
            var pending = PrefStore.GetInt(PrefKeys.UnlockLevelValueSlot(i));
            temperary = OpenLevelCount;
            if (pending == 1)
            {
                Open(allButtons[levelLock]);
                // Clearing the slot makes the pending mark count once; the next pass opens button
                // i directly.
                PrefStore.SetInt(PrefKeys.UnlockLevelValueSlot(i), 0);
            }
            else Open(allButtons[i]);
        }
    }

    // Whether a level was chosen in this run yet: until then the panel starts on the newest open level.
    private static bool levelChosenThisRun;

    /// <summary>
    /// The panel opens ready: the level that the play control would load is highlighted, its page
    /// shown, and the play control works at once. That is <see cref="WhichLevelLoad"/> (the last
    /// choice), or the next level when one was finished since, or on the first visit of a run the
    /// newest open level; a choice that is locked now
    /// falls back to the newest open level. Nothing is stored here: "SaveLevelValue" is written by
    /// a click and by leaving, as before.
    /// </summary>
    public void ChooseLoadableLevel()
    {
        var newest = Math.Clamp(OpenLevelCount - 1, 0, allButtons.Count - 1);
        // A level finished since the last choice has moved "SaveLevelValue" on to the next one: open there.
        var next = PrefStore.GetInt(PrefKeys.SaveLevelValue);
        if (levelChosenThisRun && next > WhichLevelLoad && next <= newest) WhichLevelLoad = next;
        if ((!levelChosenThisRun && WhichLevelLoad == 0) || WhichLevelLoad < 0 || WhichLevelLoad > newest) WhichLevelLoad = newest;
        levelChosenThisRun = true;
        Highlight(temp).SetActive(false);
        Highlight(WhichLevelLoad).SetActive(true);
        temp = WhichLevelLoad;
        SelectButton.Interactable = true;
        var page = 0;
        for (var i = 0; i < allButtonsPages.Count; i++)
            if (allButtonsPages[i].Transform.Find(allButtons[WhichLevelLoad].Name) is not null) page = i;
        while (LevelIndex < page) NextLevelInterface(true);
        for (var i = 0; i < allButtons.Count; i++)
        {
            var done = allButtons[i].Transform.Find("Done");
            done?.GameObject.SetActive(i < OpenLevelCount - 1);
        }
    }

    public void OnLevelClick(int LevelNumber)
    {
        levelChosenThisRun = true;
        WhichLevelLoad = LevelNumber;
        Highlight(temp).SetActive(false);
        Highlight(LevelNumber).SetActive(true);
        temp = LevelNumber;
        PrefStore.SetInt(PrefKeys.SaveLevelValue, LevelNumber);
        SelectButton.Interactable = true;
    }

    public void NextLevelInterface(bool isIncrement)
    {
        LevelIndex += isIncrement ? 1 : -1;
        foreach (var page in allButtonsPages) page.SetActive(false);
        allButtonsPages[LevelIndex].SetActive(true);
        if (PageIndicator is not null) PageIndicator.Text = PageTexts[Math.Clamp(LevelIndex, 0, PageTexts.Length - 1)];
        if (LevelIndex == 0)
        {
            backButton.Interactable = false;
            nextButton.Interactable = true;
        }
        else if (LevelIndex == 1)
        {
            nextButton.Interactable = false;
            backButton.Interactable = true;
        }
    }

    /// <summary>
    /// Reads the stored level, not WhichLevelLoad, so the choice has to be saved before this is
    /// called.
    /// </summary>
    public void SniperLevel()
    {
        var level = PrefStore.GetInt(PrefKeys.SaveLevelValue);
        isSniper = level is 3 or 6 or 7;
    }

    /// <summary>The final play control: loads "Cafe" after the loading screen.</summary>
    public void SelectButtonForGameplay()
    {
        isBackPressed = false;
        isFinalButtonPress = true;
        if (InternetReachability.IsOnline)
        {
            LoadingImage.SetActive(false);
            LoadingAdImage.SetActive(true);
            isInternetAvailable = true;
        }
        else
        {
            LoadingTagline.Set(LoadingImage, LoadingTagline.ToTheRide);
            LoadingImage.SetActive(true);
            LoadingAdImage.SetActive(false);
            isInternetAvailable = false;
        }
        LoadingScreenPanel.SetActive(true);
        StartRoutine(SelectButtonForGameplay_Co());
    }

    /// <summary>The lobby's play control: loads the vehicle scene after the loading screen.</summary>
    public void PlayButtonClicked_Func()
    {
        Analytics.LogEvent("MainMenu", "PlayButtonClick", 1);
        LoadingTagline.Set(LoadingImage, LoadingTagline.ToTheGarage);
        ShowPlainLoading();
        isInternetAvailable = false;
        StartRoutine(SelectButtonForGameplay_Co());
    }

    public void LevelSelectionBackPressed()
    {
        isBackPressed = true;
        LoadingTagline.Set(LoadingImage, LoadingTagline.ToTheGarage);
        ShowPlainLoading();
        isInternetAvailable = false;
        StartRoutine(SelectButtonForGameplay_Co());
    }

    public IEnumerator SelectButtonForGameplay_Co()
    {
        yield return LoadingStep;
        if (isInternetAvailable && !isBackPressed) yield return LoadingStep;
        SelectLevel();
    }

    /// <summary>
    /// The scene depends on isFinalButtonPress alone; isBackPressed only affects the waiting time.
    /// </summary>
    public void SelectLevel()
    {
        Analytics.LogEvent("LevelSelection", "LevelSelected", 1);
        PrefStore.SetInt(PrefKeys.SaveLevelValue, WhichLevelLoad);
        SceneLoader.LoadScene(isFinalButtonPress ? SceneNames.Cafe : SceneNames.ScooterSelection);
    }

    /// <summary>
    /// The reward for watching an ad to open a level: one more level opens and becomes the chosen
    /// one. With every level open already it changes nothing.
    /// </summary>
    public void WatchAdToUnlockLevel()
    {
        if (OpenLevelCount >= allButtons.Count) return;
        var opened = OpenLevelCount;
        using (PrefStore.Batch())
        {
            PrefStore.SetInt(PrefKeys.SaveLevelValue, opened + 1);
            PrefStore.SetInt(PrefKeys.UnlockLevelValue, PrefStore.GetInt(PrefKeys.SaveLevelValue));
        }
        // The level just opened is the last open one.
        WhichLevelLoad = opened;
        Open(allButtons[WhichLevelLoad]);
        Highlight(temp).SetActive(false);
        Highlight(WhichLevelLoad).SetActive(true);
        temp = WhichLevelLoad;
        SelectButton.Interactable = true;
        WatchAdCompleteWatchAdOnOtherLevel();
    }

    public void WatchAdCompleteWatchAdOnOtherLevel()
    {
        var open = PrefStore.GetInt(PrefKeys.UnlockLevelValue);
        // The stored count less one is the index of the newest open level: 4 gives entry 3. The
        // bounds test covers a count of 0 and an array shorter than the level list.
        if (open - 1 >= 0 && open - 1 < WatchAdOnLock.Length) WatchAdOnLock[open - 1].SetActive(true);
        Log.Debug("Unlock Level Value: " + open);
        Log.Debug("Save Level Value: " + PrefStore.GetInt(PrefKeys.SaveLevelValue));
        Log.Debug("Which Level Load: " + WhichLevelLoad);
    }

    public void RewardCancel() { }

    public void UnlockLevel() { }

    private void ShowPlainLoading()
    {
        LoadingImage.SetActive(true);
        LoadingAdImage.SetActive(false);
        LoadingScreenPanel.SetActive(true);
    }

    /// <summary>
    /// Relies on the order of a level button's children: the first is the highlight, and the second
    /// is what Open hides when the level becomes selectable.
    /// </summary>
    private SceneObject Highlight(int level) => allButtons[level].Transform.GetChild(0).GameObject;

    private static void Open(Engine.Ui.Button button)
    {
        button.Interactable = true;
        button.Transform.GetChild(1).GameObject.SetActive(false);
    }
}
