using NetCafe.Engine.Core;
using NetCafe.Game.Services;

namespace NetCafe.Game.World;

/// <summary>Holds one model per vehicle, in the menu's order, and shows the chosen one ("SaveBikeValue") whenever it is shown.</summary>
public sealed class ChosenVehicle : Component
{
    protected override void OnEnable()
    {
        var count = Transform.ChildCount;
        if (count == 0) return;
        var chosen = StoredValues.BikeIndex(count);
        for (var i = 0; i < count; i++) Transform.GetChild(i).GameObject.SetActive(i == chosen);
    }
}
