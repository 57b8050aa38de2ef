using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Ui;

/// <summary>
/// A control the pointer works: interactable or not, hovered, pressed, and tinting its target
/// graphic by that state. The pointer reaches a control through any raycast target in its
/// subtree, or through the control's own rectangle.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; by default the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintSource == this) targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedTint { get; set; } = new(0.7f, 0.7f, 0.7f);
    // Darker but solid: a see-through disabled control would let whatever moves behind show through its caption.
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 1f);

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Hover
        : SelectionState.Normal;

    public Color CurrentTint => State switch
    {
        SelectionState.Disabled => DisabledTint,
        SelectionState.Pressed => PressedTint,
        SelectionState.Hover => HoverTint,
        _ => NormalTint,
    };

    /// <summary>True when the pointer can work it: interactable, active, enabled, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake()
    {
        IsHovered = false;
        IsPressed = false;
        if (targetGraphic is null) TargetGraphic = GetComponent<Graphic>();
        else targetGraphic.TintSource = this;
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    /// <summary>The pointer went down on this control.</summary>
    internal virtual void PointerDown(Vector2 pointer) { }

    /// <summary>The pointer moved while held after going down on this control.</summary>
    internal virtual void PointerDrag(Vector2 pointer) { }

    /// <summary>The pointer went down and came up on this control.</summary>
    internal virtual void PointerClick() { }
}
