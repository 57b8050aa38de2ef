/*
 * Builds a scene of three brick cubes, three large floor planes and a cube without a material,
 * then checks how StaticBatchBuilder.Build groups them: by material, in world space, and with no
 * batch larger than 16-bit indices can address.
 */
using System.Numerics;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class StaticBatchBuilderTests
{
    [Fact]
    public void Static_geometry_merges_per_material_in_world_space_and_splits_at_the_index_limit()
    {
        using var host = new GameHost();
        var registry = RenderRegistry.EnsureFor(host.Engine);
        var brick = new Material("Brick");
        var floor = new Material("Floor");
        // 151 x 151 vertices. Two planes make 45602, but three make 68403, more than 16-bit
        // indices reach, so the floors need two batches.
        var bigPlane = MeshFactory.Plane(10, 10, 150); // 22801 vertices
        host.LoadFixture(scene =>
        {
            for (var i = 0; i < 3; i++)
            {
                var wall = scene.CreateObject("Wall" + i).AddComponent<MeshRenderer>();
                wall.Transform.LocalPosition = new Vector3(i * 10, 0, 0);
                (wall.Mesh, wall.Material, wall.Static) = (MeshFactory.Cube(), brick, true);
                var tiles = scene.CreateObject("Floor" + i).AddComponent<MeshRenderer>();
                (tiles.Mesh, tiles.Material, tiles.Static) = (bigPlane, floor, true);
            }
            var noMaterial = scene.CreateObject("Bare").AddComponent<MeshRenderer>();
            (noMaterial.Mesh, noMaterial.Static) = (MeshFactory.Cube(), true);
        });

        var batches = StaticBatchBuilder.Build(registry.StaticRenderers);

        var bricks = Assert.Single(batches, b => b.Material == brick);
        // Three cubes of 24 vertices; 96 would mean that the bare cube was merged in.
        Assert.Equal(72, bricks.Mesh.VertexCount);
        // The last wall stands at x = 20 and its cube reaches 0.5 further; unmoved local
        // coordinates would give 0.5.
        MeshFactoryTests.AssertClose(new Vector3(20.5f, 0.5f, 0.5f), bricks.Bounds.Max, 1e-5f);
        var floors = batches.Where(b => b.Material == floor).ToList();
        Assert.Equal(2, floors.Count);
        Assert.Equal(3 * bigPlane.VertexCount, floors.Sum(b => b.Mesh.VertexCount));
        Assert.All(batches, b => Assert.True(b.Mesh.FitsShortIndices));
    }
}
