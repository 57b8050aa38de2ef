using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.Touch;

/// <summary>
/// Marks an interface panel that wants the mouse (a panel with buttons, the skip buttons, a shop):
/// while one is active in the hierarchy the cursor stays free and visible.
/// </summary>
public sealed class ModalPanel : Component
{
    protected override void OnEnable() => TouchInput.Register(this);

    protected override void OnDisable() => TouchInput.Unregister(this);
}
