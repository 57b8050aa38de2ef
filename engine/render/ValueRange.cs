using NetCafe.Engine.Core;

namespace NetCafe.Engine.Render;

/// <summary>A value picked at random between <see cref="Min"/> and <see cref="Max"/> (one value when they are equal).</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public ValueRange(float value) : this(value, value) { }

    public static implicit operator ValueRange(float value) => new(value);

    /// <summary>A value from the range; draws from <see cref="GameRandom"/> only when the range is not a single value.</summary>
    public float Sample() => Min == Max ? Min : GameRandom.Range(Min, Max);
}
