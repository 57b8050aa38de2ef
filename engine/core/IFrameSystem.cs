namespace NetCafe.Engine.Core;

/// <summary>
/// An engine system (physics, rendering, audio, UI events). The engine tells it of every component
/// that is created, enabled, disabled and destroyed, and gives it its turns in the frame: at the
/// start (before Update), in each physics step, and at the end (after LateUpdate and the destroys).
/// Components never tick a system themselves.
/// </summary>
public interface IFrameSystem
{
    void OnComponentAdded(Component component);
    void OnComponentRemoved(Component component);

    /// <summary>The component became active and enabled (after its OnEnable).</summary>
    void OnComponentEnabled(Component component) { }

    /// <summary>The component stopped being active and enabled (after its OnDisable).</summary>
    void OnComponentDisabled(Component component) { }

    /// <summary>Called once per physics step after every component's FixedUpdate.</summary>
    void PhysicsStep(float fixedDelta);

    /// <summary>Once per frame after input and Start, before any Update; also while the time scale is 0.</summary>
    void FrameStart() { }

    /// <summary>Once per frame after LateUpdate and the destroys, before the frame is drawn.</summary>
    void FrameEnd() { }

    /// <summary>The scene is going away: forget everything.</summary>
    void Clear();
}
