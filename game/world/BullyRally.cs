using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;

namespace NetCafe.Game.World;

/// <summary>
/// Where one of a gang heads once he is through the door, before he goes for the player: the
/// gang spreads out into the hall, so the fight happens on the floor and the fallen lie there,
/// not heaped in the doorway. He turns on the player at once when struck or when the player
/// comes within <see cref="EngageDistance"/>. <see cref="BullyPacing"/> enables this when he sets off.
/// </summary>
public sealed class BullyRally : EnemyBehaviour
{
    /// <summary>A point just inside the door he walks through first, then his spot.</summary>
    public Vector3 Doorway;
    public Vector3 Spot;
    public float Speed = 1.8f;
    public float EngageDistance = 2f;

    /// <summary>True once he reached his spot or was drawn into the fight.</summary>
    public bool Done { get; private set; }

    private bool inside;

    public Transform? Player { get; set; }

    /// <summary>Gives up the spot: he goes for the player now.</summary>
    public void Engage() => Done = true;

    protected override void Update()
    {
        if (Done) return;
        if (Player is { } player && !player.GameObject.IsDestroyed)
        {
            var to = player.Position - Transform.Position;
            if (to.X * to.X + to.Z * to.Z < EngageDistance * EngageDistance)
            {
                Done = true;
                return;
            }
        }
        if (!inside)
        {
            inside = WalkTowards(Doorway, Speed, 0.5f);
            return;
        }
        if (WalkTowards(Spot, Speed, 0.4f)) Done = true;
    }
}
