using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>Fills an image from empty to full over a number of scaled seconds each time it is shown (loading bars).</summary>
public sealed class FillOverTime : Component
{
    public Image Target = null!;
    public float Seconds = 3f;

    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Target.FillAmount = 0f;
    }

    protected override void Update()
    {
        elapsed += GameClock.DeltaTime;
        Target.FillAmount = Seconds <= 0f ? 1f : MathF.Min(1f, elapsed / Seconds);
    }
}
