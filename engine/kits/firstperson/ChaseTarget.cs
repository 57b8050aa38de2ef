using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>Runs at the target once it comes within <see cref="SightRange"/> and stops at <see cref="StopDistance"/>, facing it.</summary>
public sealed class ChaseTarget : EnemyBehaviour
{
    public Transform? Target { get; set; }
    public float Speed { get; set; } = 2.6f;
    public float StopDistance { get; set; } = 1.2f;
    public float SightRange { get; set; } = 25f;

    /// <summary>True while the target is in sight and beyond the stop distance.</summary>
    public bool IsChasing { get; private set; }

    protected override void Update()
    {
        var target = Target;
        if (target is null || target.GameObject.IsDestroyed || !target.GameObject.ActiveInHierarchy)
        {
            IsChasing = false;
            Fall();
            return;
        }
        var to = target.Position - Transform.Position;
        var distance = new Vector2(to.X, to.Z).Length();
        if (distance > SightRange)
        {
            IsChasing = false;
            Fall();
            return;
        }
        IsChasing = !WalkTowards(target.Position, Speed, StopDistance);
        if (!IsChasing) Face(to);
    }
}
