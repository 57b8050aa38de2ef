namespace NetCafe.Engine.Ui;

/// <summary>How an <see cref="Image"/> shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>Filled from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>Filled from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A pie around the centre starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
