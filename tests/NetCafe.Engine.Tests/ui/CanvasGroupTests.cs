/*
 * Checks how CanvasGroup opacity is stored and combined, each test building a small scene in its
 * own GameHost and reading the properties back directly. Group alphas multiply through nested
 * groups and then with a graphic's own colour alpha, while a single group clamps what is assigned.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class CanvasGroupTests : UiTest
{
    [Fact]
    public void Alphas_multiply_down_the_hierarchy_and_a_disabled_group_counts_for_nothing()
    {
        using var host = new GameHost();
        CanvasGroup outer = null!, inner = null!;
        Image icon = null!;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var panel = UiBuilder.Box(scene, canvas, "Panel", Vector2.Zero, new Vector2(400, 400));
            outer = panel.AddComponent<CanvasGroup>();
            var row = UiBuilder.Box(scene, panel, "Row", Vector2.Zero, new Vector2(400, 100));
            inner = row.AddComponent<CanvasGroup>();
            icon = UiBuilder.Panel(scene, row, "Icon", Vector2.Zero, new Vector2(50, 50)).GetComponent<Image>()!;
        });
        outer.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        icon.Color = new Color(1f, 1f, 1f, 0.8f);

        // The row's group gives 0.5 × 0.5 = 0.25, and the icon's colour brings that to 0.25 × 0.8
        // = 0.2.
        Assert.Equal(0.25f, inner.EffectiveAlpha, 5);
        Assert.Equal(0.2f, icon.EffectiveAlpha, 5);

        // Without the outer factor, 0.5 × 0.8 = 0.4 remains, with no frame stepped in between.
        outer.Enabled = false;
        Assert.Equal(0.4f, icon.EffectiveAlpha, 5);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Alpha_stays_within_zero_and_one(float set, float expected)
    {
        using var host = new GameHost();
        CanvasGroup group = null!;
        host.LoadFixture(scene => group = scene.CreateObject("Group").AddComponent<CanvasGroup>());

        // NaN has to end up as 0, which a plain min/max comparison would not guarantee.
        group.Alpha = set;
        Assert.Equal(expected, group.Alpha);
    }
}
