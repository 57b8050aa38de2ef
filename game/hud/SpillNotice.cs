using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud;

/// <summary>
/// What a rider sees on losing a life and coming back at the checkpoint: the screen's edge flashes
/// red and a short line says what happened, for a moment, then fades.
/// </summary>
public sealed class SpillNotice : Component
{
    public const float ShowSeconds = 2.6f;
    private const float FlashSeconds = 0.7f;
    private const float FadeSeconds = 0.5f;
    private const float FlashPeak = 0.9f;

    /// <summary>Said when the cause has no line of its own.</summary>
    public const string DefaultLine = "少了一条命！回到检查点";

    public Label Line = null!;

    /// <summary>Holds the line and its backing, faded as one.</summary>
    public CanvasGroup Box = null!;

    /// <summary>The red edge of the screen, shared with the blows of the other levels.</summary>
    public CanvasGroup? Edge;

    private float left;
    private bool flashing;

    /// <summary>True while the line is up.</summary>
    public bool Showing => left > 0f;

    public void Show(string? line)
    {
        Line.Text = line ?? DefaultLine;
        left = ShowSeconds;
        Box.GameObject.SetActive(true);
        Box.Alpha = 1f;
        flashing = Edge is { IsDestroyed: false };
        if (flashing) Edge!.Alpha = FlashPeak;
    }

    protected override void OnDisable() => Hide();

    protected override void LateUpdate()
    {
        if (left <= 0f) return;
        // In real time, so a pause or the slow motion of a jump does not hold it on screen.
        left = MathF.Max(0f, left - GameClock.UnscaledDeltaTime);
        if (flashing) Flash(MathF.Max(0f, 1f - (ShowSeconds - left) / FlashSeconds));
        Box.Alpha = MathF.Min(1f, left / FadeSeconds);
        if (left <= 0f) Hide();
    }

    private void Flash(float share)
    {
        if (Edge is { IsDestroyed: false }) Edge.Alpha = FlashPeak * share * share;
        flashing = share > 0f;
    }

    private void Hide()
    {
        left = 0f;
        if (flashing) Flash(0f);
        if (Box is { IsDestroyed: false }) Box.GameObject.SetActive(false);
    }
}
