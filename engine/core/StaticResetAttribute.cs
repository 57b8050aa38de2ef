namespace NetCafe.Engine.Core;

/// <summary>
/// Marks a module's parameterless static method that puts its statics back to their start-up
/// values. <see cref="EngineStatics.ResetAll"/> finds and runs every such method in the game's
/// loaded assemblies, lower <see cref="Order"/> first, so a module adds a static and its reset in
/// one place.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class StaticResetAttribute : Attribute
{
    /// <summary>Resets run in ascending order; those of equal order by type name.</summary>
    public int Order { get; init; }
}
