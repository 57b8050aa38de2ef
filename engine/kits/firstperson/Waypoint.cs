using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>A point of a <see cref="WaypointGraph"/> placed in the scene, with the points one can walk to straight from it.</summary>
public sealed class Waypoint : Component
{
    public List<Waypoint> Links { get; } = new();

    internal int SearchIndex { get; set; }
}
