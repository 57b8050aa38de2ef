/*
 * Times the generation of each texture kind at two sizes, plus one sky panorama, from fixed
 * colours and a fixed seed so that runs stay comparable.
 */
using BenchmarkDotNet.Attributes;
using NetCafe.Engine.Render;

namespace NetCafe.Bench;

/// <summary>Painting generated surface textures and the sky panorama, as a scene build does.</summary>
[MemoryDiagnoser]
public class TextureBenchmarks
{
    private static readonly Color Oak = new(0.62f, 0.42f, 0.24f);
    private static readonly Color DarkOak = new(0.32f, 0.2f, 0.1f);

    private static readonly SkyLook CloudyNight = new(
        new Color(0.05f, 0.08f, 0.2f), new Color(0.35f, 0.4f, 0.55f), new Color(0.2f, 0.18f, 0.16f), Stars: 0.6f, Clouds: 0.4f);

    /// <summary>
    /// Reads the kinds from the enum, so a new one is measured without a change here. Going from
    /// 128 to 256 quadruples the pixels, 16,384 to 65,536.
    /// </summary>
    public static IEnumerable<object[]> Surfaces()
    {
        foreach (var kind in Enum.GetValues<TextureKind>())
        {
            yield return [kind, 128];
            yield return [kind, 256];
        }
    }

    [Benchmark]
    [ArgumentsSource(nameof(Surfaces))]
    public TexturePixels Generate(TextureKind kind, int size) =>
        new GeneratedTexture(kind, Oak, DarkOak, 4f, Seed: 3).Generate(size, size);

    [Benchmark]
    public TexturePixels SkyPanorama() => CloudyNight.GeneratePanorama(256, 128);
}
