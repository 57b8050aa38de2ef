using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>
/// Says why a locked level card does nothing: the card shakes for a moment and a line under the
/// cards tells how to open it, then fades after two seconds.
/// </summary>
public sealed class LockedLevelNotice : Component
{
    public const string Text = "完成上一关或看广告解锁";
    private const float ShakeSeconds = 0.35f;
    private const float ShowSeconds = 2f;

    public SceneObject Message = null!;

    private RectTransform? shaking;
    private Vector2 restPosition;
    private float shownAt = float.NegativeInfinity;

    /// <summary>The locked card at <paramref name="card"/> was pressed.</summary>
    public void Show(RectTransform card)
    {
        if (shaking is not null) shaking.AnchoredPosition = restPosition;
        shaking = card;
        restPosition = card.AnchoredPosition;
        shownAt = GameClock.RealtimeSinceStartup;
        Message.SetActive(true);
    }

    protected override void Update()
    {
        var age = GameClock.RealtimeSinceStartup - shownAt;
        if (shaking is not null)
        {
            if (age >= ShakeSeconds)
            {
                shaking.AnchoredPosition = restPosition;
                shaking = null;
            }
            else shaking.AnchoredPosition = restPosition + new Vector2(14f * MathF.Cos(age * 60f) * (1f - age / ShakeSeconds), 0f);
        }
        if (age >= ShowSeconds && Message.ActiveSelf) Message.SetActive(false);
    }
}
