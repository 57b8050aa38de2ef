/*
 * Checks the arithmetic that turns anchors, pivots and reference units into screen pixels. Each
 * test sets the screen size, builds a canvas with a few RectTransforms and compares the resulting
 * rectangles or scale factor with values worked out by hand. Rectangles are x, y, width and
 * height, with y growing downwards. No frame is stepped, so layout must be right when it is read.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class LayoutTests : UiTest
{
    private static void AssertRect(UiRect actual, float x, float y, float width, float height)
    {
        // Expected values are rounded to three decimals, so an exact comparison would fail on the
        // fractional scales.
        const float tolerance = 0.01f;
        Assert.True(MathF.Abs(actual.X - x) < tolerance && MathF.Abs(actual.Y - y) < tolerance
            && MathF.Abs(actual.Width - width) < tolerance && MathF.Abs(actual.Height - height) < tolerance,
            $"expected ({x}, {y}, {width}, {height}), got {actual}");
    }

    // A 200x100 box, 20 units in from the corner it is pinned to.
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 20f, 20f, 200f, 100f)]
    [InlineData(1920, 1080, 1f, 1f, 1700f, 960f, 200f, 100f)]
    [InlineData(1920, 1080, 1f, 0f, 1700f, 20f, 200f, 100f)]
    [InlineData(1280, 720, 0f, 0f, 13.333f, 13.333f, 133.333f, 66.667f)]
    [InlineData(1280, 720, 1f, 1f, 1133.333f, 640f, 133.333f, 66.667f)]
    [InlineData(1280, 720, 0f, 1f, 13.333f, 640f, 133.333f, 66.667f)]
    // 2560x1080: the log-average of 4/3 and 1 gives a scale of sqrt(4/3).
    [InlineData(2560, 1080, 1f, 1f, 2305.966f, 941.436f, 230.940f, 115.470f)]
    public void A_box_pinned_to_a_corner_lands_on_the_expected_pixels(int screenWidth, int screenHeight,
        float anchorX, float anchorY, float x, float y, float width, float height)
    {
        using var host = new GameHost();
        UiScreen.Resize(screenWidth, screenHeight);
        RectTransform box = null!;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var anchor = new Vector2(anchorX, anchorY);
            // Turns the 20-unit margin towards the middle of the screen: an anchor of 0 gives +20
            // and an anchor of 1 gives -20, separately for x and y.
            var inwards = (Vector2.One - 2f * anchor) * 20f;
            box = scene.CreateObject("Box", canvas).AddComponent<RectTransform>().Place(anchor, inwards, new Vector2(200, 100));
        });

        // At 1280x720 the scale is 2/3, so the box is 133.333 wide with a margin of 13.333. Pinned
        // to the right edge, it starts at 1280 - 13.333 - 133.333 = 1133.333.
        AssertRect(box.GetScreenRect(), x, y, width, height);
    }

    [Fact]
    public void Children_are_placed_inside_their_parent_and_scaled_about_the_pivot()
    {
        using var host = new GameHost();
        UiScreen.Resize(1920, 1080);
        SceneObject panel = null!;
        RectTransform fill = null!, centred = null!, bar = null!;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            panel = UiBuilder.Box(scene, canvas, "Panel", new Vector2(100, 200), new Vector2(800, 400));
            fill = scene.CreateObject("Fill", panel).AddComponent<RectTransform>().Stretch(inset: 10f);
            // Anchors and pivot are left at their defaults, which centre it: x is 100 + 400 - 50 =
            // 450 and y is 200 + 200 + 30 - 25 = 405.
            centred = scene.CreateObject("Centred", panel).AddComponent<RectTransform>();
            centred.SizeDelta = new Vector2(100, 50);
            centred.AnchoredPosition = new Vector2(0, 30);
            bar = scene.CreateObject("Bar", panel).AddComponent<RectTransform>();
            // Anchored along the whole bottom edge. The zero in SizeDelta then means the parent's
            // full width of 800, and the bottom pivot puts the top at 600 - 40 = 560.
            bar.AnchorMin = new Vector2(0, 1);
            bar.AnchorMax = new Vector2(1, 1);
            bar.Pivot = new Vector2(0.5f, 1);
            bar.SizeDelta = new Vector2(0, 40);
        });

        AssertRect(fill.GetScreenRect(), 110, 210, 780, 380);
        AssertRect(centred.GetScreenRect(), 450, 405, 100, 50);
        AssertRect(bar.GetScreenRect(), 100, 560, 800, 40);

        // Doubling the panel's scale about its top-left pivot doubles its children's offsets and sizes.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        // The panel's corner stays at (100, 200) while the inset of 10 becomes 20, giving (120,
        // 220), and 780x380 grows to 1560x760.
        AssertRect(fill.GetScreenRect(), 120, 220, 1560, 760);
        Assert.Equal(2f, fill.GetFrame().PixelScale, 3);
    }

    [Fact]
    public void Matching_the_width_alone_follows_the_width_ratio()
    {
        using var host = new GameHost();
        UiScreen.Resize(1280, 1024);
        Canvas canvas = null!;
        host.LoadFixture(scene => canvas = UiBuilder.Canvas(scene).GetComponent<Canvas>()!);
        // 0 uses only the width, 1280 / 1920 = 2/3, and 1 below uses only the height, 1024 / 1080.
        canvas.MatchWidthOrHeight = 0f;
        Assert.Equal(2f / 3f, canvas.ScaleFactor, 4);
        canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(1024f / 1080f, canvas.ScaleFactor, 4);
    }
}
