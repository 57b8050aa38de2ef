using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.RenderBench;

/// <summary>Turns its object about the vertical axis, so some boxes move every frame.</summary>
public sealed class Spinner : Component
{
    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameClock.DeltaTime * 1.5f);
}
