/*
 * Drives keyboard focus through a small set of buttons and checks where the focus lands, what gets
 * pressed and when the ring shows. Host builds the scene and hands out the navigator and a hidden
 * cover, and button listeners write their names to a shared list. Tests send keys through Tap,
 * then read the navigator's state or that list.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class FocusNavigatorTests
{
    /// <summary>
    /// Names of pressed buttons in the order of the presses. xUnit creates a new instance of the
    /// class for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> pressed = new();

    // Three buttons in a row, one below the middle, and a cover that hides the right one when shown.
    private GameHost Host(out FocusNavigator navigator, out SceneObject cover)
    {
        var host = new GameHost();
        FocusNavigator? made = null;
        SceneObject? madeCover = null;
        host.LoadFixture(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            AddButton(scene, canvas, "Left", new Vector2(-400f, 0f));
            AddButton(scene, canvas, "Middle", new Vector2(0f, 0f));
            AddButton(scene, canvas, "Right", new Vector2(400f, 0f));
            // Positive y points down the screen. The CancelControl makes this button the one that
            // Escape presses.
            AddButton(scene, canvas, "Below", new Vector2(0f, 300f)).GameObject.AddComponent<CancelControl>();
            madeCover = scene.CreateObject("Cover", canvas);
            // Centred on Right and larger than it, 250 to 550 across against 300 to 500, so it
            // hides that button completely without touching Middle, which ends at 100. It is
            // created after the buttons and so lies above them.
            madeCover.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 0f), new Vector2(300f, 300f));
            madeCover.AddComponent<Image>();
            madeCover.SetActive(false);
            made = scene.CreateObject("Focus").AddComponent<FocusNavigator>();
        });
        host.Step();
        navigator = made!;
        cover = madeCover!;
        return host;
    }

    private Button AddButton(Scene scene, SceneObject canvas, string name, Vector2 position)
    {
        var obj = scene.CreateObject(name, canvas);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), position, new Vector2(200f, 100f));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(() => pressed.Add(name));
        return button;
    }

    // A tap lasts one frame; the frame after it lets the key go, so the next tap is a new press.
    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }

    [Fact]
    public void Arrows_move_the_ring_between_neighbours_and_Enter_presses_the_focused_control()
    {
        using var host = Host(out var navigator, out _);
        Assert.False(navigator.RingVisible);
        Tap(host, Key.Right);
        // With nothing focused yet, the first arrow lands on Left instead of moving past it.
        Assert.Equal("Left", navigator.Focused!.Name);
        Assert.True(host.IsVisible("Focus/FocusCanvas/Ring"));
        Tap(host, Key.Right);
        Assert.Equal("Middle", navigator.Focused!.Name);
        Tap(host, Key.Down);
        Assert.Equal("Below", navigator.Focused!.Name);
        // Not asserted by itself: Up goes back to Middle, from where the next Right reaches the
        // last button in the row.
        Tap(host, Key.Up);
        Tap(host, Key.Right);
        Assert.Equal("Right", navigator.Focused!.Name);
        Tap(host, Key.Enter);
        Tap(host, Key.Space);
        Assert.Equal(new[] { "Right", "Right" }, pressed);
    }

    [Fact]
    public void Covered_and_disabled_controls_are_skipped_and_Tab_cycles_through_the_rest_in_order()
    {
        using var host = Host(out var navigator, out var cover);
        // With Right covered and Left not interactable, only Middle and Below can take focus, so
        // the third Tab shows that the cycle wraps round.
        cover.SetActive(true);
        host.Get("Canvas/Left").GetComponent<Button>()!.Interactable = false;
        var order = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Tap(host, Key.Tab);
            order.Add(navigator.Focused!.Name);
        }
        Assert.Equal("Middle,Below,Middle", string.Join(",", order));
    }

    [Fact]
    public void Escape_presses_the_cancel_control_and_moving_the_mouse_hides_the_ring()
    {
        using var host = Host(out var navigator, out _);
        Tap(host, Key.Escape);
        Assert.Equal(new[] { "Below" }, pressed);
        // Brings the ring up first, otherwise the check that the mouse hides it would prove
        // nothing.
        Tap(host, Key.Down);
        Assert.True(navigator.RingVisible);
        host.Input.PointerPosition += new Vector2(30f, 0f);
        host.Step();
        Assert.False(navigator.RingVisible);
        Assert.False(host.IsVisible("Focus/FocusCanvas/Ring"));
    }
}
