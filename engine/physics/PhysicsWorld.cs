/*
 * Keeps the Jitter simulation and the engine's components in step. Enabling a component adds it,
 * disabling and removing both end in Remove, and PhysicsStep pulls transforms into the bodies,
 * steps, writes results back and then raises trigger events. A collider belongs to the nearest
 * rigid body at or above it that is in the world, or else to a static body of its own, and changes
 * hands as rigid bodies come and go. EnsureSimulation must run before CreateBody; code that can
 * run earlier has to cope with a null world.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Physics;

/// <summary>
/// The engine's physics world: follows colliders, rigid bodies and character motors as they are
/// enabled and disabled, steps the simulation at the fixed step after every FixedUpdate, syncs
/// transforms both ways, and raises trigger enter and exit. One per engine
/// (<see cref="EnsureFor"/>); the simulation itself is made when the first body arrives.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem, IDisposable
{
    /// <summary>
    /// Each body's Index is its slot in this list. CreateBody and RemoveBody keep the two in step,
    /// so add or remove single bodies only through them; removal does not preserve order.
    /// </summary>
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> triggers = new();
    private readonly List<RagdollJoint> joints = new();
    private readonly TriggerTracker tracker = new();
    private readonly LayerFilter filter;
    private World? world;
    /// <summary>
    /// Starts at 1 because 0 on a collider means that it has no id yet; an id already given is left
    /// alone when the collider is added again.
    /// </summary>
    private int nextColliderId = 1;
    private int nextCollisionGroup = 1;

    private PhysicsWorld() => filter = new LayerFilter();

    /// <summary>The physics world of the running engine, if it has one.</summary>
    public static PhysicsWorld? Current => GameEngine.Current?.GetSystem<PhysicsWorld>();

    /// <summary>The engine's physics world, added on first call.</summary>
    public static PhysicsWorld EnsureFor(GameEngine engine)
    {
        var existing = engine.GetSystem<PhysicsWorld>();
        if (existing is not null) return existing;
        var created = new PhysicsWorld();
        engine.AddSystem(created);
        return created;
    }

    /// <summary>Bodies in the world (static colliders, rigid bodies and motors).</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Steps simulated so far.</summary>
    public long StepCount { get; private set; }

    internal World? Simulation => world;
    internal LayerFilter Filter => filter;

    /// <summary>Frees the simulation; components still around forget their bodies, so nothing touches freed memory.</summary>
    public void Dispose()
    {
        ForgetBodies();
        world?.Dispose();
        world = null;
    }

    void IFrameSystem.OnComponentAdded(Component component)
    {
        // Enabling, not creation, puts a component in the world.
    }

    void IFrameSystem.OnComponentRemoved(Component component) => Remove(component);

    void IFrameSystem.OnComponentEnabled(Component component)
    {
        // CharacterMotor is itself a Collider, so its case has to come first, or a motor would be
        // added as an ordinary collider.
        switch (component)
        {
            case CharacterMotor motor:
                AddMotor(motor);
                break;
            case Collider collider:
                AddCollider(collider);
                break;
            case Rigidbody rigidbody:
                AddRigidbody(rigidbody);
                break;
            case RagdollJoint joint when world is not null:
                if (JointBuilder.Connect(world, joint)) joints.Add(joint);
                break;
        }
    }

    void IFrameSystem.OnComponentDisabled(Component component) => Remove(component);

    void IFrameSystem.PhysicsStep(float fixedDelta)
    {
        if (world is null) return;
        StepCount++;
        world.Gravity = Physics.CheckedGravity();
        for (var i = 0; i < bodies.Count; i++) PrepareBody(bodies[i], fixedDelta);
        world.Step(fixedDelta, false);
        for (var i = 0; i < bodies.Count; i++) FinishBody(bodies[i]);
        // Triggers come after the read-back, so the transforms of moved bodies already hold this
        // step's result when enter and exit are raised.
        tracker.Collect(world.DynamicTree, triggers);
        tracker.Dispatch();
    }

    void IFrameSystem.Clear()
    {
        ForgetBodies();
        // Unlike Dispose, this keeps the emptied simulation for the next bodies.
        world?.Clear();
    }

    private void ForgetBodies()
    {
        // Cuts only the links on the engine's side; the bodies stay in the simulation until the
        // caller clears or disposes it as a whole.
        foreach (var body in bodies)
        {
            if (body.Owner is Rigidbody rb) rb.Body = null;
            foreach (var collider in body.Colliders)
            {
                collider.Body = null;
                collider.Shape = null;
            }
            body.Index = -1;
        }
        foreach (var joint in joints) joint.Constraints.Clear();
        joints.Clear();
        bodies.Clear();
        triggers.Clear();
        tracker.Clear();
    }

    /// <summary>The collider a tree entry belongs to, or null for anything else.</summary>
    internal static Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody body } shape ? body.ColliderFor(shape) : null;

    /// <summary>A collider's size or trigger flag changed: build it again.</summary>
    internal void RebuildCollider(Collider collider)
    {
        var body = collider.Body;
        if (body is null) return;
        if (body.Kind == BodyKind.Motor)
        {
            body.RebuildShapes();
            if (collider is CharacterMotor motor) PlaceMotor(motor);
            return;
        }
        // AddCollider refuses a collider that still has a body and lists triggers by the current
        // flag, so the old entries go first. A static body is dropped and made anew, while a rigid
        // body stays and is found again through the hierarchy.
        triggers.Remove(collider);
        body.RemoveCollider(collider);
        if (body.Kind == BodyKind.Static) RemoveBody(body);
        AddCollider(collider);
    }

    /// <summary>Moves a motor's capsule at once, so casts made later in the frame see it where it is.</summary>
    internal void PlaceMotor(CharacterMotor motor)
    {
        var body = motor.Body;
        if (body is null) return;
        // Marks the pose as out of date, so that the pull below takes the transform.
        body.SyncedVersion = -1;
        body.PullFromTransform();
    }

    private void AddCollider(Collider collider)
    {
        if (collider.Body is not null || !collider.IsActiveAndEnabled) return;
        EnsureSimulation();
        if (collider.ColliderId == 0) collider.ColliderId = nextColliderId++;
        // Finds only rigid bodies already in the world. If one above this collider is enabled
        // later, AddRigidbody takes the collider over from its static body.
        var owner = FindRigidbody(collider.Transform);
        if (owner?.Body is not null) owner.Body.AddCollider(collider);
        else
        {
            var body = CreateBody(BodyKind.Static, collider, MotionType.Static);
            body.AddCollider(collider);
        }
        if (collider.IsTrigger) triggers.Add(collider);
    }

    private void AddMotor(CharacterMotor motor)
    {
        if (motor.Body is not null) return;
        EnsureSimulation();
        if (motor.ColliderId == 0) motor.ColliderId = nextColliderId++;
        // A motor gets a body of its own even below a rigid body; no search up the hierarchy is
        // made.
        var body = CreateBody(BodyKind.Motor, motor, MotionType.Kinematic);
        body.AddCollider(motor);
        body.Body.AffectedByGravity = false;
        if (motor.IsTrigger) triggers.Add(motor);
    }

    private void AddRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null) return;
        EnsureSimulation();
        var body = CreateBody(BodyKind.Simulated, rigidbody, rigidbody.Motion);
        // Must be set before the loop: FindRigidbody passes over rigid bodies without a body, so
        // no collider would be found to belong here.
        rigidbody.Body = body;
        // Colliders already in the world below this body now move with it.
        foreach (var collider in rigidbody.GameObject.GetComponentsInChildren<Collider>())
        {
            if (collider is CharacterMotor || collider.Body is null || collider.Body == body) continue;
            // The nearest rigid body wins, so colliders below a nested one stay with it.
            if (FindRigidbody(collider.Transform) != rigidbody) continue;
            var old = collider.Body;
            old.RemoveCollider(collider);
            if (old.Kind == BodyKind.Static) RemoveBody(old);
            body.AddCollider(collider);
        }
        body.ApplySettings();
        body.Body.Velocity = rigidbody.StartVelocity;
        body.Body.AngularVelocity = rigidbody.StartAngularVelocity;
    }

    /// <summary>A fresh group for bodies that should not collide with each other.</summary>
    internal static int NextCollisionGroup() => Current is { } world ? world.nextCollisionGroup++ : 0;

    internal void Reconnect(RagdollJoint joint)
    {
        // The old constraints go even if the new connection then fails, which leaves the joint
        // unlisted.
        Remove(joint);
        if (world is not null && JointBuilder.Connect(world, joint)) joints.Add(joint);
    }

    private void Remove(Component component)
    {
        switch (component)
        {
            case RagdollJoint joint:
                JointBuilder.Disconnect(world, joint);
                joints.Remove(joint);
                break;
            case Collider collider when collider.Body is { } body:
                triggers.Remove(collider);
                body.RemoveCollider(collider);
                // Static and motor bodies exist for one collider and go with it; a simulated body
                // stays, even with no colliders left.
                if (body.Kind != BodyKind.Simulated) RemoveBody(body);
                break;
            case Rigidbody { Body: { } body } rigidbody:
                // Cleared before the colliders are added again, or FindRigidbody would hand them
                // back to the body being removed.
                rigidbody.Body = null;
                var orphans = body.Colliders.ToArray();
                foreach (var c in orphans) body.RemoveCollider(c);
                RemoveBody(body);
                // Each collider still enabled joins a rigid body further up or becomes static. It
                // leaves the trigger list first because AddCollider lists it again.
                foreach (var c in orphans)
                {
                    triggers.Remove(c);
                    if (c.IsActiveAndEnabled && !c.IsDestroyed) AddCollider(c);
                }
                break;
        }
    }

    private PhysicsBody CreateBody(BodyKind kind, Component owner, MotionType motion)
    {
        var rigid = world!.CreateRigidBody();
        var body = new PhysicsBody(kind, owner, rigid);
        var (position, rotation) = body.PoseFromTransform();
        // Resets the transform itself, not just the body, since a later pull would otherwise bring
        // the bad pose back.
        if (!PhysicsChecks.IsFinite(position) || !PhysicsChecks.IsFinite(rotation))
        {
            Log.Warning($"'{owner.GameObject.Name}' starts at {position} (not a number); it is placed at the origin.");
            owner.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            (position, rotation) = body.PoseFromTransform();
            body.RememberGoodPose();
        }
        rigid.Position = position;
        rigid.Orientation = rotation;
        rigid.MotionType = motion;
        body.SyncedVersion = owner.Transform.ChangeVersion;
        body.Index = bodies.Count;
        bodies.Add(body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        // Swap with the last so that unloading thousands of colliders stays linear.
        var index = body.Index;
        if (index >= 0 && index < bodies.Count && bodies[index] == body)
        {
            // With five bodies, removing index 1 moves the body at index 4 there and cuts the list
            // to four.
            var last = bodies[^1];
            bodies[index] = last;
            last.Index = index;
            bodies.RemoveAt(bodies.Count - 1);
            // Comes after last.Index is set, since the removed body may itself be the last and
            // would otherwise keep a live index.
            body.Index = -1;
        }
        if (world is not null && body.Body.IsValid) world.Remove(body.Body);
    }

    private static Rigidbody? FindRigidbody(Transform start)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.Body is not null) return rb;
        }
        return null;
    }

    private void EnsureSimulation()
    {
        if (world is not null) return;
        Logger.Listener ??= ForwardSimulationLog;
        // With two substeps, a fixed step of 0.02 s is solved as two of 0.01 s.
        world = new World
        {
            SubstepCount = 2,
            BroadPhaseFilter = filter,
        };
        world.Gravity = Physics.CheckedGravity();
    }

    /// <summary>The simulation's own warnings and errors go to the game's log.</summary>
    private static void ForwardSimulationLog(Logger.LogLevel level, string text)
    {
        if (level == Logger.LogLevel.Error) Log.Error("Physics: " + text);
        else if (level == Logger.LogLevel.Warning) Log.Warning("Physics: " + text);
    }

    private static void PrepareBody(PhysicsBody body, float fixedDelta)
    {
        body.PullFromTransform();
        if (body.Owner is not Rigidbody { IsKinematic: true } rb) return;
        // The speed that covers the way to the target in one step, so the simulation sees a moving
        // body and not a jump: 0.2 units in 0.02 s is 10 units per second.
        if (rb.PendingPosition is { } target)
            body.Body.Velocity = (target - (Vector3)body.Body.Position) / fixedDelta;
    }

    private static void FinishBody(PhysicsBody body)
    {
        // Static bodies and motors follow their transforms, so nothing is written back for them.
        if (body.Kind != BodyKind.Simulated) return;
        var rb = (Rigidbody)body.Owner;
        if (rb.IsKinematic)
        {
            // Lands exactly on the target whatever rounding the step left, and stops, so the body
            // does not drift on in the next step.
            if (rb.PendingPosition is { } target) { body.Body.Position = target; body.Body.Velocity = default; }
            if (rb.PendingRotation is { } turn) body.Body.Orientation = turn;
            // Has to be read before the targets are cleared.
            var moved = rb.PendingPosition is not null || rb.PendingRotation is not null;
            rb.PendingPosition = null;
            rb.PendingRotation = null;
            if (moved) body.PushToTransform();
            return;
        }
        if (body.Body.IsActive) body.PushToTransform();
    }

}
