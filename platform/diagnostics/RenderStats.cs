/*
 * Adds up draw calls and triangles through AddDraw until Reset; CopyTo overwrites another
 * instance's totals, so that copy outlasts the next Reset here.
 */
namespace NetCafe.Platform.Diagnostics;

/// <summary>What the renderers drew this frame.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }
    public long Triangles { get; private set; }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void CopyTo(RenderStats other)
    {
        other.DrawCalls = DrawCalls;
        other.Triangles = Triangles;
    }

    public void AddDraw(long triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }
}
