using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>On the controller's object: the level-9 kill count starts from 0 in every level, whatever the last scene left.</summary>
public sealed class LevelCountersReset : Component
{
    protected override void Awake() => EnemyDeathHooks.DeadCounter_Level9 = 0;
}
