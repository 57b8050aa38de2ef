using System.Numerics;
using NetCafe.Engine.Render;

namespace NetCafe.Platform.Rendering.Lighting;

/// <summary>
/// The world's lighting: a sun, up to eight point lights, ambient light and fog. Each surface is
/// drawn by the program compiled for the frame's fog and the number of its point lights that reach its bounds,
/// so a pixel pays only for the lights that can light it; the image is the same as with every light.
/// Programs are compiled on first need and send uniforms only when they differ from what they have.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const int FogModes = 4;

    private readonly LitProgram?[] programs = new LitProgram?[(LitShaderSource.MaxPointLights + 1) * FogModes * 2];
    private readonly LightingFrame current = new();
    private long version;

    public LitShader() => Program(0, 0, textured: true);

    /// <summary>Point-light uploads since start, for checking that still frames upload nothing.</summary>
    public int LightUploads { get; private set; }

    /// <summary>Takes the frame's lighting; programs pick it up when next used.</summary>
    public void Apply(LightingFrame frame)
    {
        if (version > 0 && frame.SameAs(current)) return;
        frame.CopyTo(current);
        version++;
    }

    /// <summary>The program to draw a surface within <paramref name="bounds"/> with, ready to draw; an untextured one skips the texture read.</summary>
    public LitProgram For(Bounds bounds, bool textured)
    {
        var mask = LightReach.Mask(current, bounds);
        var program = Program(BitOperations.PopCount((uint)mask), current.FogMode, textured);
        if (program.Use(current, version, mask)) LightUploads++;
        return program;
    }

    /// <summary>
    /// Compiles one program the frame's fog may still need, for surfaces lit by up to <paramref name="pointLights"/>
    /// lights, textured or not, so a surface that later comes into view with a new number of lights finds its
    /// program ready instead of compiling it (and allocating) in the middle of play. False once all are there.
    /// </summary>
    public bool CompileOneAhead(int pointLights)
    {
        var most = Math.Min(pointLights, LitShaderSource.MaxPointLights);
        for (var count = 0; count <= most; count++)
            for (var kind = 0; kind < 2; kind++)
            {
                var textured = kind == 1;
                if (programs[Index(count, current.FogMode, textured)] is not null) continue;
                Program(count, current.FogMode, textured);
                return true;
            }
        return false;
    }

    public void Dispose()
    {
        for (var i = 0; i < programs.Length; i++)
        {
            programs[i]?.Dispose();
            programs[i] = null;
        }
    }

    private LitProgram Program(int pointLights, int fogMode, bool textured) =>
        programs[Index(pointLights, fogMode, textured)] ??= new LitProgram(pointLights, fogMode, textured);

    private static int Index(int pointLights, int fogMode, bool textured) =>
        ((textured ? FogModes : 0) + fogMode) * (LitShaderSource.MaxPointLights + 1) + pointLights;
}
