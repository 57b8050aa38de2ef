/*
 * Tests a ScrollRect whose content is taller than its viewport, using the wheel, the normalized
 * position, dragging and a change of text. Build makes the scene on a 1920x1080 screen, so one
 * unit is one pixel, and returns the host, the scroller and a click counter. ScrollOffset grows
 * downwards while the content's AnchoredPosition.Y is its negative, and the tests check that the
 * two agree and stay in range.
 */
using System.Numerics;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class ScrollTests : UiTest
{
    // A 400-unit viewport over a label 60 lines tall (48 units a line) with a button just below the fold.
    private static (GameHost Host, ScrollRect Scroll, Func<int> Clicks) Build()
    {
        var host = new GameHost();
        UiScreen.Resize(1920, 1080);
        ScrollRect scroll = null!;
        var clicks = 0;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var view = UiBuilder.Panel(scene, canvas, "Privacy", new Vector2(100, 100), new Vector2(800, 400));
            var content = UiBuilder.Box(scene, view, "Content", Vector2.Zero, new Vector2(800, 400));
            // The label's own height of 100 is far less than its text needs, so the content height
            // must come from the 60 measured lines.
            UiBuilder.Label(scene, content, "Body", string.Join("\n", Enumerable.Repeat("条款", 60)), Vector2.Zero, new Vector2(800, 100));
            UiBuilder.Button(scene, content, "Agree", new Vector2(0, 500), new Vector2(300, 80), () => clicks++);
            scroll = view.AddComponent<ScrollRect>();
            scroll.Content = content.GetComponent<RectTransform>();
        });
        host.Step();
        return (host, scroll, () => clicks);
    }

    [Fact]
    public void The_content_height_comes_from_its_children_and_the_wheel_scrolls_within_it()
    {
        var (host, scroll, _) = Build();
        using var _host = host;
        Assert.Equal(60 * 48f, scroll.MeasureContentHeight(), 2);
        // The furthest offset is the content height less the viewport: 2880 - 400 = 2480.
        Assert.Equal(60 * 48f - 400f, scroll.MaxScrollOffset, 2);

        // A negative wheel value scrolls down, and 2 notches move 120 units, or 60 a notch.
        host.Scroll("Canvas/Privacy", -2f);
        Assert.Equal(120f, scroll.ScrollOffset, 3);
        Assert.Equal(-120f, scroll.Content!.AnchoredPosition.Y, 3);

        // 1000 notches would be 60000 units, far past the end, so the offset has to stop at the
        // limit.
        host.Scroll("Canvas/Privacy", -1000f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        host.Scroll("Canvas/Privacy", 1000f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void The_normalized_position_stays_within_zero_and_one(float set, float expected)
    {
        var (host, scroll, _) = Build();
        using var _host = host;

        scroll.VerticalNormalizedPosition = set;
        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 4);
        // For 0.5 the content sits at -0.5 × 2480 = -1240.
        Assert.Equal(-expected * scroll.MaxScrollOffset, scroll.Content!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_button_scrolled_out_of_the_viewport_cannot_be_clicked_until_scrolled_into_it()
    {
        var (host, scroll, clicks) = Build();
        using var _host = host;

        Assert.False(host.IsVisible("Canvas/Privacy/Content/Agree"));
        host.Click("Canvas/Privacy/Content/Agree");
        Assert.Equal(0, clicks());

        // The button spans 500 to 580 in the content, below the 400-unit viewport. Scrolled by 200
        // it moves to 300 to 380 and is fully inside.
        scroll.ScrollOffset = 200f;
        Assert.True(host.IsVisible("Canvas/Privacy/Content/Agree"));
        Assert.True(host.Click("Canvas/Privacy/Content/Agree"));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Dragging_the_content_scrolls_it_and_a_press_that_became_a_drag_clicks_nothing()
    {
        var (host, scroll, clicks) = Build();
        using var _host = host;
        scroll.ScrollOffset = 200f;
        // Measured after the offset is set, because scrolling moves the button on screen.
        var agree = host.Get("Canvas/Privacy/Content/Agree").GetComponent<Image>()!.GetScreenRect().Center;

        host.Input.PointerPosition = agree;
        host.Input.Hold(Key.MouseLeft);
        host.Step();
        // Dragging down by 150 pulls the content along, so the offset falls from 200 to 50. The
        // release then ends a drag and must not click the button where the press began.
        host.Input.PointerPosition = agree + new Vector2(0, 150);
        host.Step();
        host.Input.Release(Key.MouseLeft);
        host.Step();

        Assert.Equal(50f, scroll.ScrollOffset, 3);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_shorter_text_pulls_the_offset_back_into_range()
    {
        var (host, scroll, _) = Build();
        using var _host = host;
        scroll.VerticalNormalizedPosition = 1f;

        // The button has to go as well: its lower edge at 580 would keep the content taller than
        // the viewport and leave 180 units to scroll.
        host.Get("Canvas/Privacy/Content/Agree").SetActive(false);
        host.Get("Canvas/Privacy/Content/Body").GetComponent<Label>()!.Text = "条款";
        host.Step();

        Assert.Equal(0f, scroll.ScrollOffset);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y);
    }
}
