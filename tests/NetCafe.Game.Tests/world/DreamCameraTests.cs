/*
 * Checks that the camera of the opening dream keeps clear of the cafe's drawn objects, and that
 * the glass doors are drawn once the dream is over and in two levels without it. The first test
 * samples the glide every 0.1 s, gathers the objects met and asserts only after the loop, so one
 * failure lists them together. It then stops the dream and steps on before it looks at the doors.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.World;

/// <summary>Level 1's dream: the camera's glide through the busy cafe.</summary>
public class DreamCameraTests
{
    /// <summary>Clearance kept from everything drawn: the near clip and a little more.</summary>
    private const float Clearance = 0.4f;

    [Fact]
    public void The_dream_camera_glides_through_the_cafe_without_passing_through_anything()
    {
        using var host = CafeHost.Started(0);
        var camera = SceneObject.Find("Dreaming_CutScene")?.Transform.Find("DreamCamera")?.GameObject
            ?? host.Scene!.AllObjects().First(o => o.Name == "DreamCamera");
        var drawn = host.Scene!.AllObjects()
            .Where(o => o.GetComponent<MeshRenderer>() is not null && o.Name != "Floor" && o.Name != "Ceiling").ToList();
        var met = new List<string>();
        for (var t = 0f; t < DreamDressing.GlideSeconds; t += 0.1f)
        {
            var at = camera.Transform.Position;
            foreach (var o in drawn)
            {
                if (!o.ActiveInHierarchy || !o.GetComponent<MeshRenderer>()!.Enabled) continue;
                var b = o.GetComponent<MeshRenderer>()!.WorldBounds;
                // Clamping the camera's position to the box grown by the clearance leaves it
                // unchanged only when it lies inside. On an axis where the box runs from 0 to 1
                // the grown one runs from -0.4 to 1.4, so 1.3 stays and 1.5 becomes 1.4.
                var inside = Vector3.Max(b.Min - new Vector3(Clearance), Vector3.Min(at, b.Max + new Vector3(Clearance))) == at;
                // An object is listed once, at its first meeting; the position in the text tells
                // objects of the same name apart.
                if (inside && !met.Any(m => m.EndsWith(" " + o.Name + " " + o.Transform.Position))) met.Add($"{t:0.0}s {at} {o.Name} {o.Transform.Position}");
            }
            host.StepSeconds(0.1f);
        }
        Assert.True(met.Count == 0, string.Join("\n", met));

        // Once the dream is over the glass doors it glided through are drawn again.
        CafeHost.Play.Stop_Dreaming_CutScene_Co();
        host.StepSeconds(8f);
        Assert.False(CafeHost.Play.Dreaming_CutScene.ActiveInHierarchy);
        Assert.True(CafeHost.Play.NewShop_Door1.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Levels_without_the_dream_draw_the_cafes_glass_doors(int level)
    {
        using var host = CafeHost.Started(level);
        Assert.True(CafeHost.Play.NewShop_Door1.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(CafeHost.Play.NewShop_Door2.GetComponent<MeshRenderer>()!.Enabled);
    }
}
