using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud;

/// <summary>
/// A dark rounded backing behind a one-line caption over the play (key messages, the street's
/// tutorial line): as wide as the text with some room either side, and gone while it is empty,
/// so white text reads over white handlebars or a bright wall.
/// </summary>
public sealed class CaptionBacking : Component
{
    public Label Caption = null!;
    public float Padding = 36f;

    private Image? image;
    private RectTransform? rect;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        rect = GetComponent<RectTransform>();
    }

    protected override void LateUpdate()
    {
        if (image is null || rect is null || Caption is null) return;
        var shown = Caption.IsActiveAndEnabled && !string.IsNullOrEmpty(Caption.Text);
        if (image.Enabled != shown) image.Enabled = shown;
        if (!shown) return;
        var width = Caption.PreferredWidth + 2f * Padding;
        if (MathF.Abs(rect.SizeDelta.X - width) > 0.5f) rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
