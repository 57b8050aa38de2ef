namespace NetCafe.Engine.Core;

/// <summary>
/// An engine system that follows components as they come and go (physics, rendering, audio) and
/// may take part in the physics step.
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

    /// <summary>The scene is going away: forget everything.</summary>
    void Clear();
}
