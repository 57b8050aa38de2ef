using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>Base of what an enemy or a character does on its own (flee, chase, strike); death disables every one.</summary>
public abstract class EnemyBehaviour : Component
{
}
