using System.Numerics;
using NetCafe.Engine.Render;
using NetCafe.Platform.Rendering.Lighting;

namespace NetCafe.Platform.Tests.Rendering;

public class LightReachTests
{
    // A one-metre box around the origin; lights of range 2 at various places.
    [Theory]
    [InlineData(0f, 0f, 0f, true)] // inside the box
    [InlineData(2.4f, 0f, 0f, true)] // 1.9 m from the nearest face
    [InlineData(2.6f, 0f, 0f, false)] // 2.1 m from it: faded out before it gets there
    [InlineData(2.0f, 2.0f, 0f, false)] // 1.5 m off each face, over 2 m from the nearest corner
    [InlineData(0f, -2.4f, 0.4f, true)] // under the box
    public void A_light_reaches_a_box_only_when_its_range_gets_there(float x, float y, float z, bool reaches)
    {
        var frame = new LightingFrame { PointCount = 1 };
        frame.PointPositionRange[0] = new Vector4(x, y, z, 2f);
        var box = new Bounds(Vector3.Zero, new Vector3(0.5f));

        Assert.Equal(reaches ? 1 : 0, LightReach.Mask(frame, box));
    }

    [Fact]
    public void The_mask_marks_each_reaching_light_by_its_slot_and_ignores_unused_slots()
    {
        var frame = new LightingFrame { PointCount = 3 };
        frame.PointPositionRange[0] = new Vector4(0f, 10f, 0f, 3f); // too far
        frame.PointPositionRange[1] = new Vector4(0f, 2f, 0f, 3f);
        frame.PointPositionRange[2] = new Vector4(1f, 0f, 0f, 1f);
        frame.PointPositionRange[3] = new Vector4(0f, 0f, 0f, 5f); // beyond the count: stale
        var box = new Bounds(Vector3.Zero, new Vector3(0.5f));

        Assert.Equal(0b110, LightReach.Mask(frame, box));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 2, true)]
    [InlineData(8, 3, false)]
    public void The_program_source_fixes_its_light_count_fog_and_texture(int lights, int fog, bool textured)
    {
        var source = LitShaderSource.FragmentFor(lights, fog, textured);

        Assert.StartsWith($"#version 330\n#define POINT_LIGHTS {lights}\n#define FOG_MODE {fog}\n#define TEXTURED {(textured ? 1 : 0)}\n", source);
        Assert.DoesNotContain("pointCount", source);
        Assert.DoesNotContain("fogMode", source);
    }
}
