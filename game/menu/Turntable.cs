using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Menu;

/// <summary>Turns its object about the vertical axis at a fixed rate, on real time so it turns while the game is frozen too.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 30f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * GameClock.UnscaledDeltaTime);
}
