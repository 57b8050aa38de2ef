namespace NetCafe.Engine.Physics;

/// <summary>What owns a body in the physics world.</summary>
internal enum BodyKind
{
    /// <summary>One static collider with no rigid body.</summary>
    Static,

    /// <summary>A <see cref="Rigidbody"/> with the colliders on its object and children.</summary>
    Simulated,

    /// <summary>A <see cref="CharacterMotor"/>'s capsule, moved only by the motor.</summary>
    Motor,
}
