namespace NetCafe.Game.World;

/// <summary>The world's statics that outlive a scene, put back to their start-up values with the game's.</summary>
public static class WorldStatics
{
    public static void Reset()
    {
        Checkpoint.lastPoint = null;
        Checkpoint.isOneTime = false;
        EnemyDeathHooks.DeadCounter_Level9 = 0;
        RandomSpawner.Instance = null;
        LightingHandler.Instance = null;
    }
}
