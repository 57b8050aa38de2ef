/*
 * Counts down in game time from the value Start sets, and writes the label through Show only while
 * the time is not negative. At zero, Update enables the hint's animation and reports the time-over
 * to GamePlay, with LevelFailedCheck keeping that report to one.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>The level's count-down from 60 seconds, shown as minutes and seconds; running out fails the level.</summary>
public sealed class TimerGame : Component
{
    public static TimerGame? Instance;

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    /// <summary>The time a timed level gives the player.</summary>
    public const float LevelSeconds = 60f;

    public float currentTimeLeft;
    public float StartTime = 10f;
    public bool isOneTime = true;
    public Label TimeValue = null!;
    public bool LevelFailedCheck;

    private int shownMinutes = -1;
    private int shownSeconds = -1;
    private string? shownText;

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        currentTimeLeft = LevelSeconds;
    }

    protected override void Update()
    {
        currentTimeLeft -= GameClock.DeltaTime;
        var minutes = (int)MathF.Floor(currentTimeLeft / 60f);
        // Rounds down: 59.98 left gives minutes 0 and seconds 59.
        var seconds = (int)MathF.Floor(currentTimeLeft % 60f);
        if (currentTimeLeft >= 0f) Show(minutes, seconds);
        if (currentTimeLeft > 10f) return;
        isOneTime = false;
        if (currentTimeLeft > 0f) return;
        // Update keeps running after the end, so the time is put back to 0 each frame instead of
        // sinking further.
        currentTimeLeft = 0f;
        var hintAnimation = GamePlay.Instance?.Hint_UI.GetComponent<Engine.Animation.Animation>();
        if (hintAnimation is not null) hintAnimation.Enabled = true;
        if (LevelFailedCheck) return;
        LevelFailedCheck = true;
        GamePlay.Instance?.LevelTimeOverAction();
    }

    /// <summary>Writes "{0:00}:{1:00}" only when the shown value changes.</summary>
    private void Show(int minutes, int seconds)
    {
        // The reference check also rewrites the label when something else has replaced its text,
        // even if the minutes and seconds are unchanged.
        if (minutes == shownMinutes && seconds == shownSeconds && ReferenceEquals(TimeValue.Text, shownText)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        shownText = TimerTexts.For(minutes, seconds);
        TimeValue.Text = shownText;
    }
}
