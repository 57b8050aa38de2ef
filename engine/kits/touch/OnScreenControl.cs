using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Kits.Touch;

/// <summary>
/// Marks an on-screen control of the game's touch interface with what it stands for. While the
/// control is active in the hierarchy the desktop input it stands for reaches the game (see
/// <see cref="TouchInput"/>); pressing the control itself with the mouse works as well. A pause
/// control is clicked by Escape, while a modal panel is shown only when it lies on that panel.
/// </summary>
public sealed class OnScreenControl : Component
{
    public OnScreenControlRole Role { get; set; }

    /// <summary>True while the pointer holds the control's button (or the control itself) down.</summary>
    public bool IsPressedByPointer
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var pressed = EventSystem.Current?.Pressed;
            return pressed is not null && !pressed.IsDestroyed && pressed.GameObject.Transform.IsChildOf(Transform);
        }
    }

    protected override void OnEnable() => TouchInput.Register(this);

    protected override void OnDisable() => TouchInput.Unregister(this);

    protected override void Update()
    {
        if (Role != OnScreenControlRole.Pause || !Input.GetKeyDown(TouchInput.BackKey)) return;
        // Under a panel Escape belongs to the panel; a pause control on the panel itself (a resume) still takes it.
        if (TouchInput.ModalShown && GameObject.GetComponentInParent<ModalPanel>() is null) return;
        if (!TouchInput.TryTakeBackPress()) return;
        var button = GetComponent<Button>();
        if (button is not null && button.IsInteractable()) button.OnClick.Invoke();
    }
}
