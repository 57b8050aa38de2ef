using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// Unseen walls round the street: across both ends, along the southern shop fronts, and along the
/// northern ones with openings only at the apartment's and the cafe's front doors. Without them a
/// player on foot walks off the road's ends, or through the alleys between shop blocks, into the void.
/// </summary>
public static class StreetBounds
{
    private const float Height = 4f;
    private const float Thickness = 0.4f;
    private const float West = -10f;
    private const float East = CafeWorld.StreetLength + 10f;
    private const float North = 8f;
    private const float South = -8f;

    public static void Build(Scene scene, SceneObject street)
    {
        var bounds = scene.CreateObject("StreetBounds", street);
        var apartmentDoor = CafeWorld.ApartmentOrigin.X + 5f;
        var cafeDoor = CafeWorld.CafeOrigin.X + 10f;
        Wall(scene, bounds, "WestEnd", West, West, South, North);
        Wall(scene, bounds, "EastEnd", East, East, South, North);
        Wall(scene, bounds, "SouthFronts", West, East, South, South);
        Wall(scene, bounds, "NorthToApartment", West, apartmentDoor - 0.8f, North, North);
        Wall(scene, bounds, "NorthBetweenDoors", apartmentDoor + 0.8f, cafeDoor - 1.4f, North, North);
        Wall(scene, bounds, "NorthFromCafe", cafeDoor + 1.4f, East, North, North);
    }

    private static void Wall(Scene scene, SceneObject parent, string name, float x0, float x1, float z0, float z1)
    {
        var wall = scene.CreateObject(name, parent);
        wall.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, Height / 2f, (z0 + z1) / 2f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(MathF.Max(x1 - x0, Thickness), Height, MathF.Max(z1 - z0, Thickness));
    }
}
