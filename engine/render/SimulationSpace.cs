namespace NetCafe.Engine.Render;

public enum SimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,

    /// <summary>Particles stay where they were emitted (smoke trails behind a moving object).</summary>
    World,
}
