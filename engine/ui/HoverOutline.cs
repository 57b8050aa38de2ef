using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Shows <see cref="Outline"/> (a bright frame round the control) while the pointer is over an
/// interactable <see cref="Control"/>, so hovering reads at a glance; pressing also darkens the
/// control through its pressed tint.
/// </summary>
public sealed class HoverOutline : Component
{
    public Selectable Control = null!;
    public SceneObject Outline = null!;

    protected override void LateUpdate()
    {
        // A pointer left resting on a control is no hover while the keys are in use.
        var show = Control.IsHovered && Control.IsInteractable() && !FocusNavigator.KeysInUse;
        if (Outline.ActiveSelf != show) Outline.SetActive(show);
    }

    protected override void OnDisable()
    {
        if (Outline is not null && Outline.ActiveSelf) Outline.SetActive(false);
    }
}
