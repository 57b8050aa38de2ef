namespace NetCafe.Engine.Animation;

/// <summary>
/// At <see cref="Time"/> seconds into the clip, calls the operation <see cref="OperationName"/>
/// on every component of the animated object, with <see cref="Argument"/> when given.
/// </summary>
public sealed record AnimationEvent(float Time, string OperationName, object? Argument = null);
