using NetCafe.Engine.Core;

namespace NetCafe.Game.Unattached;

/// <summary>Marks a level's end object; it has no behaviour of its own.</summary>
public sealed class EndLevel : Component
{
}
