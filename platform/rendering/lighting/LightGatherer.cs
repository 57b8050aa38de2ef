using System.Numerics;
using NetCafe.Engine.Render;

namespace NetCafe.Platform.Rendering.Lighting;

/// <summary>
/// Fills a frame's lighting from the registry: ambient, the sun, the point lights that matter most
/// to the camera, and fog. A point light whose reach lies wholly outside the view lights nothing
/// seen, so it takes no slot (each slot costs every lit pixel).
/// </summary>
internal static class LightGatherer
{
    public static void Fill(RenderRegistry registry, Vector3 viewPosition, Frustum view, LightingFrame frame)
    {
        var ambient = RenderSettings.AmbientColor;
        frame.Ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        var sun = registry.Sun;
        if (sun is not null)
        {
            var direction = sun.Direction;
            frame.SunDirection = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
            frame.SunColor = Rgb(sun.Color) * sun.Intensity;
        }
        else
        {
            frame.SunDirection = -Vector3.UnitY;
            frame.SunColor = Vector3.Zero;
        }

        // Keep the most relevant point lights: nearest to the camera once their reach is taken off.
        Span<float> scores = stackalloc float[LitShaderSource.MaxPointLights];
        var count = 0;
        var lights = registry.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point || light.Range <= 0f || light.Intensity <= 0f) continue;
            var position = light.Transform.Position;
            if (!view.Intersects(new Bounds(position, new Vector3(light.Range)))) continue;
            var score = Vector3.Distance(position, viewPosition) - light.Range;
            if (count == scores.Length && score >= scores[count - 1]) continue;
            var slot = count < scores.Length ? count++ : count - 1;
            while (slot > 0 && scores[slot - 1] > score)
            {
                scores[slot] = scores[slot - 1];
                frame.PointPositionRange[slot] = frame.PointPositionRange[slot - 1];
                frame.PointColor[slot] = frame.PointColor[slot - 1];
                slot--;
            }
            scores[slot] = score;
            frame.PointPositionRange[slot] = new Vector4(position, light.Range);
            frame.PointColor[slot] = Rgb(light.Color) * light.Intensity;
        }
        frame.PointCount = count;

        frame.FogMode = RenderSettings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            FogMode.ExponentialSquared => 3,
            _ => 0,
        };
        frame.FogColor = Rgb(RenderSettings.FogColor);
        frame.FogParams = new Vector3(RenderSettings.FogDensity, RenderSettings.FogStart, RenderSettings.FogEnd);
        frame.ViewPosition = viewPosition;
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
