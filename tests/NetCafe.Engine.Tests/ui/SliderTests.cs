/*
 * Tests a Slider's value rules and its response to the pointer. Build makes a slider 1000 units
 * wide with a fill and a handle, and returns it with its host and a list that records what
 * OnValueChanged reports. The value drives the anchors of the fill and handle, so their x anchors
 * give its place in the range as a fraction from 0 to 1. The tests set the value or range
 * directly, or hold the mouse and step frames.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class SliderTests : UiTest
{
    private static (GameHost Host, Slider Slider, List<float> Changes) Build(float min = 0f, float max = 100f)
    {
        var host = new GameHost();
        Slider slider = null!;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var obj = UiBuilder.Panel(scene, canvas, "Volume", new Vector2(100, 100), new Vector2(1000, 60));
            var fill = scene.CreateObject("Fill", obj).AddComponent<RectTransform>().Stretch();
            var handle = scene.CreateObject("Handle", obj).AddComponent<RectTransform>();
            // Both anchors start at the left edge and span the full height, so SizeDelta gives a
            // handle 30 wide and as tall as the slider.
            handle.AnchorMin = new Vector2(0, 0);
            handle.AnchorMax = new Vector2(0, 1);
            handle.SizeDelta = new Vector2(30, 0);
            slider = obj.AddComponent<Slider>();
            slider.MaxValue = max;
            slider.MinValue = min;
            slider.FillRect = fill;
            slider.HandleRect = handle;
        });
        var changes = new List<float>();
        // Attached after the range is set up, so changes caused by the setup do not appear in the
        // list.
        slider.OnValueChanged.AddListener(changes.Add);
        host.Step();
        return (host, slider, changes);
    }

    [Theory]
    [InlineData(false, 150f, 100f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(false, float.PositiveInfinity, 100f)]
    [InlineData(false, float.NegativeInfinity, 0f)]
    [InlineData(false, 42.5f, 42.5f)]
    [InlineData(true, 42.5f, 42f)]
    [InlineData(true, 42.6f, 43f)]
    [InlineData(true, 100.4f, 100f)]
    public void The_value_stays_within_the_range(bool wholeNumbers, float set, float expected)
    {
        var (host, slider, _) = Build();
        using var _host = host;
        // Set before the value, so rounding applies on assignment: 42.5 becomes 42, 42.6 becomes
        // 43, and 100.4 ends at 100.
        slider.WholeNumbers = wholeNumbers;

        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void NaN_is_ignored_and_listeners_hear_only_real_changes()
    {
        var (host, slider, changes) = Build();
        using var _host = host;

        slider.Value = 30f;
        slider.Value = 30f;
        slider.Value = float.NaN;
        slider.Value = 130f;
        slider.SetValueWithoutNotify(10f);
        // The repeated 30 and the NaN add nothing, 130 is reported as the clamped 100, and the
        // silent set to 10 changes the value without an entry.
        Assert.Equal(new[] { 30f, 100f }, changes);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_moves_the_fill()
    {
        var (host, slider, changes) = Build();
        using var _host = host;
        slider.Value = 80f;

        // The value of 80 no longer fits, so it drops to 50, listeners hear of it, and the fill is
        // full at 50 / 50.
        slider.MaxValue = 50f;
        Assert.Equal(50f, slider.Value);
        Assert.Equal(50f, changes[^1]);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);

        // Widening keeps the value at 50 but must still move the visuals, now to 50 / 200 = 0.25.
        slider.MaxValue = 200f;
        Assert.Equal(0.25f, slider.FillRect.AnchorMax.X);
        Assert.Equal(0.25f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void Dragging_the_pointer_along_the_slider_follows_it_and_stops_at_the_ends()
    {
        var (host, slider, _) = Build();
        using var _host = host;
        var rect = slider.GetComponent<Image>()!.GetScreenRect();

        host.Input.PointerPosition = new Vector2(rect.X + rect.Width * 0.25f, rect.Center.Y);
        host.Input.Hold(Key.MouseLeft);
        host.Step();
        Assert.Equal(25f, slider.Value, 3);

        // The pointer is 200 pixels above the slider, yet with the button held only its x position
        // counts: 0.6 of the width gives 60.
        host.Input.PointerPosition = new Vector2(rect.X + rect.Width * 0.6f, rect.Y - 200f);
        host.Step();
        Assert.Equal(60f, slider.Value, 3);

        host.Input.PointerPosition = new Vector2(rect.Right + 300f, rect.Center.Y);
        // A frame with the button still down is needed for the slider to see this last position
        // before the release.
        host.Step();
        host.Input.Release(Key.MouseLeft);
        host.Step();
        Assert.Equal(100f, slider.Value);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        var (host, slider, _) = Build();
        using var _host = host;
        Assert.Equal(70f, host.DragSlider("Canvas/Volume", 70f), 3);

        slider.Interactable = false;
        // The drag aims at 20, but the returned value must still be the 70 left by the first drag.
        Assert.Equal(70f, host.DragSlider("Canvas/Volume", 20f), 3);
    }
}
