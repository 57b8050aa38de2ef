using System.Numerics;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.World;

/// <summary>
/// The cafe's hall has one floor drawn in each version of the cafe: the hall's own floor keeps
/// only its collider, and two floors in one place would flicker through each other as the view turns.
/// </summary>
public class HallFloorTests
{
    [Theory]
    [InlineData(3)] // the old cafe
    [InlineData(6)] // the new cafe, levels 7 to 10
    [InlineData(9)]
    public void One_floor_is_drawn_under_the_hall(int levelIndex)
    {
        using var host = CafeHost.Started(levelIndex);
        if (levelIndex == 9) host.StepSeconds(6f);
        var registry = RenderRegistry.Current!;
        foreach (var spot in new[] { new Vector3(10f, -0.02f, 7f), new Vector3(3f, -0.02f, 2f), new Vector3(17f, -0.02f, 12f) })
        {
            var at = CafeWorld.CafeOrigin + spot;
            var drawn = new List<string>();
            foreach (var list in new[] { registry.StaticRenderers, registry.Renderers })
                for (var i = 0; i < list.Count; i++)
                    if (list[i].WorldBounds.Contains(at)) drawn.Add(list[i].GameObject.Name);
            Assert.True(drawn.Count == 1, $"under {spot}: {string.Join(", ", drawn)}");
        }
    }
}
