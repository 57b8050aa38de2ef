namespace NetCafe.Engine.Ui;

/// <summary>
/// A picture or a plain panel: a sprite (or none, for a flat colour), rounded corners, and a
/// fill amount shown horizontally, vertically or as a pie.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private float cornerRadius;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>How much of the image shows, kept within 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for what each number means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>For a pie fill: grows clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect, fitted and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Radius of the corners in reference units; 0 draws square corners.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = value > 0f ? value : 0f;
    }

    /// <summary>The rectangle the picture covers in window pixels, after keeping its aspect.</summary>
    public UiRect GetDrawRect()
    {
        var rect = GetScreenRect();
        var aspect = Sprite?.AspectRatio ?? 0f;
        if (!PreserveAspect || aspect <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var width = rect.Width;
        var height = width / aspect;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * aspect;
        }
        return new UiRect(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
    }

    /// <summary>The part that shows for a horizontal or vertical fill; the whole draw rectangle otherwise.</summary>
    public UiRect GetFillRect()
    {
        var rect = GetDrawRect();
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var width = rect.Width * fillAmount;
                return FillOrigin == 1 ? rect with { X = rect.Right - width, Width = width } : rect with { Width = width };
            case FillMethod.Vertical:
                var height = rect.Height * fillAmount;
                return FillOrigin == 1 ? rect with { Height = height } : rect with { Y = rect.Bottom - height, Height = height };
            default:
                return rect;
        }
    }
}
