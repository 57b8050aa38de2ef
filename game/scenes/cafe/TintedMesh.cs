using NetCafe.Engine.Render;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>
/// A mesh painted one colour through its vertices, so parts of several colours merge into one mesh
/// drawn with one plain white material: one draw a prop instead of one a colour.
/// </summary>
public static class TintedMesh
{
    /// <summary>The material such meshes are drawn with: their vertices carry the colour.</summary>
    public static readonly Material VertexColours = new("Vertex colours", Color.White);

    public static Mesh Of(Mesh mesh, Color color)
    {
        var colours = new Color[mesh.VertexCount];
        Array.Fill(colours, color);
        return new Mesh(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Indices, colours, mesh.Name);
    }
}
