using System.Numerics;

namespace NetCafe.Engine.Animation;

/// <summary>
/// A value at a time of a clip. Every property packs into four floats: a vector in X, Y, Z; a
/// quaternion or colour in all four; a flag or alpha in X.
/// </summary>
public readonly record struct AnimationKey(float Time, Vector4 Value);
