using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Props;

/// <summary>
/// The two layers the minimap uses in "Cafe": <see cref="Marker"/> holds the player's arrow, drawn
/// by the map's camera only, and <see cref="Overhead"/> holds ceilings and the house above the flat,
/// drawn by every camera but the map's, so the map shows the rooms' floors from above.
/// </summary>
public static class MinimapLayers
{
    public const int Marker = 9;
    public const int Overhead = 12;

    /// <summary>Puts the named children of <paramref name="parent"/> (and what hangs under them) on <see cref="Overhead"/>.</summary>
    public static void LookThrough(SceneObject parent, params string[] names)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).GameObject;
            if (Array.IndexOf(names, child.Name) >= 0) SetLayer(child, Overhead);
        }
    }

    /// <summary>Every camera of the scene but <paramref name="map"/> leaves the marker layer out.</summary>
    public static void HideMarkersFromViews(Scene scene, Camera map)
    {
        foreach (var root in scene.Roots)
            foreach (var camera in root.GetComponentsInChildren<Camera>(includeInactive: true))
                if (!ReferenceEquals(camera, map)) camera.CullingMask &= ~(1 << Marker);
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (var i = 0; i < obj.Transform.ChildCount; i++) SetLayer(obj.Transform.GetChild(i).GameObject, layer);
    }
}
