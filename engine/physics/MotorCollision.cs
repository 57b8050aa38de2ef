namespace NetCafe.Engine.Physics;

/// <summary>Which sides of a character motor touched something during its last move.</summary>
[Flags]
public enum MotorCollision
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
