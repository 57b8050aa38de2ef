using System.Numerics;
using NetCafe.Engine.Render;

namespace NetCafe.Platform.Rendering.Lighting;

/// <summary>
/// The one way into the world's lighting: gathers the lights a camera sees once per pass, then
/// hands out the program that lights a surface with only the lights that reach it.
/// </summary>
internal sealed class SceneLighting : IDisposable
{
    private static readonly Bounds Everywhere = new(Vector3.Zero, new Vector3(1e6f));

    private readonly LitShader shader = new();
    private readonly LightingFrame frame = new();

    /// <summary>Point lights taken for the current pass.</summary>
    public int PointLightCount => frame.PointCount;

    /// <summary>Takes the sun, ambient light, fog and the point lights that matter from <paramref name="eye"/> within <paramref name="view"/>.</summary>
    public void Gather(RenderRegistry registry, Vector3 eye, Frustum view)
    {
        LightGatherer.Fill(registry, eye, view, frame);
        shader.Apply(frame);
    }

    /// <summary>The program for a surface within <paramref name="bounds"/>, loaded with the lights that reach it and ready to draw.</summary>
    public LitProgram ProgramFor(Bounds bounds, bool textured) => shader.For(bounds, textured);

    /// <summary>The program lit by every gathered light, wherever the surface is.</summary>
    public LitProgram ProgramForEveryLight(bool textured) => shader.For(Everywhere, textured);

    /// <summary>Compiles one more program the scene's lighting may need (see <see cref="LitShader.CompileOneAhead"/>); false once none is left.</summary>
    public bool CompileOneAhead(RenderRegistry registry)
    {
        var points = 0;
        var lights = registry.Lights;
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].Kind == LightKind.Point) points++;
        return shader.CompileOneAhead(points);
    }

    public void Dispose() => shader.Dispose();
}
