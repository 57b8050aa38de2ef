using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud;

/// <summary>
/// Makes the health bar read as health: its fill turns from green to amber to red as it runs
/// down, and a number beside it says how much is left, out of 100. Follows the fill amount the
/// player's step writes, after it, and writes the label only when the number changes.
/// </summary>
public sealed class HealthBarLook : Component
{
    public static readonly Color Full = Color.FromHex("#3bbf6a");
    public static readonly Color Half = Color.FromHex("#f2b233");
    public static readonly Color Low = Color.FromHex("#e5484d");

    private static readonly string[] Numbers = Enumerable.Range(0, 101).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public Image Fill = null!;
    public Label? Number;

    private int shown = -1;

    /// <summary>The colour of a bar filled to <paramref name="amount"/> (0 to 1).</summary>
    public static Color ColorFor(float amount) =>
        amount > 0.5f ? Color.Lerp(Half, Full, (amount - 0.5f) * 2f)
        : amount > 0.25f ? Color.Lerp(Low, Half, (amount - 0.25f) * 4f)
        : Low;

    protected override void LateUpdate()
    {
        var amount = Math.Clamp(Fill.FillAmount, 0f, 1f);
        var number = (int)MathF.Ceiling(amount * 100f - 0.001f);
        if (number == shown) return;
        shown = number;
        Fill.Color = ColorFor(amount);
        if (Number is not null) Number.Text = Numbers[number];
    }
}
