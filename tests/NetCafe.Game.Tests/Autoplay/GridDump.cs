/*
 * Prints a character map of the navigation grid over a chosen rectangle of a level, for a person
 * to look at. It asserts nothing and returns at once unless GRID_DUMP is set; PROBE additionally
 * lists the colliders around a point before the map.
 */
using System.Numerics;
using NetCafe.Game.Autoplay;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.Autoplay;

public class GridDump
{
    [Fact]
    public void Dump()
    {
        if (Environment.GetEnvironmentVariable("GRID_DUMP") is not { } spec) return;
        var parts = spec.Split(',').Select(float.Parse).ToArray(); // level,x0,z0,x1,z1
        using var host = CafeHost.Started((int)parts[0]);
        var grid = new NavGrid();
        if (Environment.GetEnvironmentVariable("PROBE") is { } probe)
        {
            var q = probe.Split(',').Select(float.Parse).ToArray();
            var hits = new List<NetCafe.Engine.Physics.Collider>();
            // The mask ~0 has every bit set, so colliders on all layers are reported.
            NetCafe.Engine.Physics.Physics.OverlapSphere(new Vector3(q[0], q[1], q[2]), 0.3f, ~0, hits);
            foreach (var h in hits) Console.WriteLine($"HIT {NetCafe.Game.Autoplay.LevelRoutes.Path(h.GameObject)} {h.WorldBounds.Min} {h.WorldBounds.Max} layer {h.GameObject.Layer}");
        }
        // The path itself is thrown away: start and goal share X and Z, and the call comes before
        // the first IsFree query.
        grid.FindPath(new Vector3(parts[1], 0.02f, parts[2]), new Vector3(parts[1], 0f, parts[2]), 0.1f);
        // Rows run from the highest Z down and X grows to the right, so the output reads like a
        // map with +Z at the top; "." is a free cell and "#" is not.
        for (var z = parts[4]; z >= parts[2]; z -= NavGrid.Cell)
        {
            var line = $"{z,6:0.00} ";
            for (var x = parts[1]; x <= parts[3]; x += NavGrid.Cell)
                line += grid.IsFree(((int)MathF.Round(x / NavGrid.Cell), (int)MathF.Round(z / NavGrid.Cell))) ? "." : "#";
            Console.WriteLine(line);
        }
    }
}
