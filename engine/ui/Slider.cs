/*
 * Keeps a number within two ends and shows it by moving the anchors of the fill and handle.
 * Changes to the value go through Set, which clamps, rounds, stores, redraws and then notifies. A
 * press or drag is turned into a 0 to 1 fraction along the slider's rectangle and passed to
 * NormalizedValue, which maps it to the range and calls Set.
 */
using System.Numerics;

namespace NetCafe.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always kept within them (and
/// whole when <see cref="WholeNumbers"/> is set), shown by a fill rectangle and a handle, and set by
/// pressing or dragging the pointer along the slider's own rectangle.
/// </summary>
public sealed class Slider : Selectable
{
    private List<Action<float>> valueListeners = new();
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private SliderDirection direction;

    public UiValueEvent<float> OnValueChanged => new(valueListeners);

    public float MinValue
    {
        get => minValue;
        // Set returns early when the value still fits, yet the fraction it stands for has changed,
        // hence the separate redraw. Ends take effect one at a time: from 0 to 1 with value 0,
        // setting this to 5 clamps the value to 1 and notifies, before the other end is set.
        set { minValue = Finite(value, nameof(MinValue)); Set(this.value, notify: true); UpdateVisuals(); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = Finite(value, nameof(MaxValue)); Set(this.value, notify: true); UpdateVisuals(); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); UpdateVisuals(); }
    }

    /// <summary>The value; anything outside the range is clamped into it and NaN is ignored.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between the ends, 0 to 1.</summary>
    public float NormalizedValue
    {
        // Equal ends would divide zero by zero. Reversed ends work: from 10 to 0, a value of 8
        // gives 0.2.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set
        {
            if (!float.IsNaN(value)) Set(minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f), notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set { direction = value; UpdateVisuals(); }
    }

    /// <summary>Stretched from the start to the value along the slider's axis.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Anchored at the value along the slider's axis.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override void PointerDown(Vector2 pointer) => SetFromPointer(pointer);

    internal override void PointerDrag(Vector2 pointer) => SetFromPointer(pointer);

    /// <summary>The window point for a value, on the slider's axis through the middle of its rectangle.</summary>
    public Vector2 ScreenPointOf(float sliderValue)
    {
        var rect = UiLayout.GetScreenRect(GameObject);
        var t = maxValue == minValue ? 0f : Math.Clamp((sliderValue - minValue) / (maxValue - minValue), 0f, 1f);
        return direction switch
        {
            SliderDirection.LeftToRight => new Vector2(rect.X + rect.Width * t, rect.Center.Y),
            SliderDirection.RightToLeft => new Vector2(rect.Right - rect.Width * t, rect.Center.Y),
            SliderDirection.TopToBottom => new Vector2(rect.Center.X, rect.Y + rect.Height * t),
            _ => new Vector2(rect.Center.X, rect.Bottom - rect.Height * t),
        };
    }

    private void SetFromPointer(Vector2 pointer)
    {
        var rect = UiLayout.GetScreenRect(GameObject);
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var length = horizontal ? rect.Width : rect.Height;
        // Written as a negation so that a NaN length is turned away along with zero, before the
        // division.
        if (!(length > 0f)) return;
        var t = horizontal ? (pointer.X - rect.X) / length : (pointer.Y - rect.Y) / length;
        // These directions count from the far edge. Bottom to top, a pointer 50 pixels down a
        // 200-pixel rectangle gives 0.25, flipped to 0.75. A pointer past an end is clamped by
        // NormalizedValue.
        if (direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue)) return;
        // The ends may be reversed, and Math.Clamp throws when its minimum exceeds its maximum.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        // Rounding applies only if the range holds a whole number; 0.2 to 0.8 holds none, so the
        // value stays fractional. The second clamp is needed because rounding can leave the range:
        // from 0.5 to 2.5, a value of 0.5 rounds to 0 and is brought back to 1.
        if (wholeNumbers && MathF.Ceiling(low) <= MathF.Floor(high))
            newValue = Math.Clamp(MathF.Round(newValue), MathF.Ceiling(low), MathF.Floor(high));
        // Compared after clamping and rounding, so dragging within one whole step tells the
        // listeners nothing.
        if (newValue == value) return;
        value = newValue;
        UpdateVisuals();
        // Comes last, so listeners see the new value and the moved visuals.
        if (notify) OnValueChanged.Invoke(newValue);
    }

    /// <summary>
    /// Replaces only the anchors along the axis. SizeDelta and AnchoredPosition still add to the
    /// result, so a fill with a non-zero SizeDelta along the axis does not match the fraction
    /// exactly.
    /// </summary>
    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (fillRect is not null)
        {
            var (min, max) = direction switch
            {
                SliderDirection.LeftToRight => (new Vector2(0f, fillRect.AnchorMin.Y), new Vector2(t, fillRect.AnchorMax.Y)),
                SliderDirection.RightToLeft => (new Vector2(1f - t, fillRect.AnchorMin.Y), new Vector2(1f, fillRect.AnchorMax.Y)),
                SliderDirection.TopToBottom => (new Vector2(fillRect.AnchorMin.X, 0f), new Vector2(fillRect.AnchorMax.X, t)),
                _ => (new Vector2(fillRect.AnchorMin.X, 1f - t), new Vector2(fillRect.AnchorMax.X, 1f)),
            };
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect is not null)
        {
            var along = direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1f - t : t;
            var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
            handleRect.AnchorMin = horizontal ? new Vector2(along, handleRect.AnchorMin.Y) : new Vector2(handleRect.AnchorMin.X, along);
            handleRect.AnchorMax = horizontal ? new Vector2(along, handleRect.AnchorMax.Y) : new Vector2(handleRect.AnchorMax.X, along);
        }
    }

    /// <summary>
    /// Throws before the end is assigned, so a rejected number leaves the slider unchanged.
    /// </summary>
    private static float Finite(float number, string name) =>
        float.IsFinite(number) ? number : throw new ArgumentOutOfRangeException(name, number, "A slider's ends are finite numbers.");
}
