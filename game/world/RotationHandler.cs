using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>Keeps an object level about its roll axis.</summary>
public sealed class RotationHandler : Component
{
    protected override void FixedUpdate()
    {
        var euler = Transform.EulerAngles;
        double roll = euler.Z;
        if (roll > 0.1 || roll < -0.1) Transform.EulerAngles = new Vector3(euler.X, euler.Y, 0f);
    }
}
