using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;
using PhysicsApi = NetCafe.Engine.Physics.Physics;

namespace NetCafe.Game.World;

/// <summary>Slow motion while a vehicle is in the air: more than 0.5 m of clearance below it halves the time scale, landing restores it.</summary>
public sealed class RaycastHandler : Component
{
    /// <summary>Objects on this layer (the vehicle's own parts) are not ground.</summary>
    public const int IgnoredLayer = 8;
    public const float AirborneClearance = 0.5f;

    public bool isOneTime;

    protected override void FixedUpdate()
    {
        if (!PhysicsApi.Raycast(Transform.Position, -Transform.Up, float.PositiveInfinity, PhysicsApi.AllLayersBut(IgnoredLayer), out var hit)) return;
        if (hit.Distance > AirborneClearance)
        {
            isOneTime = true;
            if (PrefStore.GetInt(PrefKeys.StuntFirstTime) == 0) GameClock.TimeScale = 0.5f;
        }
        else if (hit.Distance < AirborneClearance)
        {
            GameClock.TimeScale = 1f;
            isOneTime = false;
        }
    }
}
