using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// A screen-space root of UI. Its children are laid out in reference units (1920x1080 by default)
/// and scaled to the window by the log-average of the width and height ratios, weighted by
/// <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height). Canvases draw and take
/// the pointer by <see cref="SortOrder"/>, higher on top; a canvas inside another canvas is a root
/// of its own. The engine's <see cref="EventSystem"/> learns of every canvas and takes the pointer
/// for them once per frame.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float matchWidthOrHeight = 0.5f;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0f && value.Y > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsNaN(value) ? 0.5f : Math.Clamp(value, 0f, 1f);
    }

    public int SortOrder { get; set; }

    /// <summary>The camera the game associates with this canvas; layout does not use it.</summary>
    public SceneObject? WorldCamera { get; set; }

    /// <summary>
    /// Fits the reference rectangle inside the window's safe area (scaled by the smaller ratio)
    /// instead of the log-average, so nothing runs off or overlaps at any shape; the spare room
    /// on the longer side goes to the space between edge-pinned and centred content.
    /// </summary>
    public bool FitInside { get; set; }

    /// <summary>
    /// The share of the window's width and height kept clear on each side: the root rectangle
    /// children are laid out in lies this far inside the window (0 to 0.2). Objects marked
    /// <see cref="RectTransform.CoverWindow"/> still cover all of it.
    /// </summary>
    public float SafeMargin
    {
        get => safeMargin;
        set => safeMargin = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 0.2f);
    }

    private float safeMargin;

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var usable = 1f - 2f * safeMargin;
            if (FitInside) return MathF.Min(UiScreen.Width * usable / referenceResolution.X, UiScreen.Height * usable / referenceResolution.Y);
            var logWidth = MathF.Log2(UiScreen.Width / referenceResolution.X);
            var logHeight = MathF.Log2(UiScreen.Height / referenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
        }
    }

    /// <summary>The safe area (the whole window less <see cref="SafeMargin"/>), in reference units, with the scaling to pixels.</summary>
    public UiFrame RootFrame
    {
        get
        {
            var scale = ScaleFactor;
            var width = UiScreen.Width / scale;
            var height = UiScreen.Height / scale;
            return new UiFrame(new UiRect(width * safeMargin, height * safeMargin, width * (1f - 2f * safeMargin), height * (1f - 2f * safeMargin)),
                Vector2.Zero, new Vector2(scale, scale));
        }
    }

    /// <summary>The whole window, in reference units, with the scaling to pixels.</summary>
    public UiFrame WindowFrame
    {
        get
        {
            var scale = ScaleFactor;
            return new UiFrame(new UiRect(0f, 0f, UiScreen.Width / scale, UiScreen.Height / scale), Vector2.Zero, new Vector2(scale, scale));
        }
    }

}
