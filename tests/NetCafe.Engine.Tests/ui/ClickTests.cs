/*
 * Exercises pointer clicks on a button that sits in a CanvasGroup on a canvas, from hit testing to
 * listeners and tint. The tests start from Build, which makes the scene, steps one frame and
 * returns the host with a live click counter and the widgets. Two tables hold named scene changes:
 * those in Blockers must stop the click, those in PassThroughs must not. Some tests click by path
 * through the host, while others set the pointer and mouse button themselves and step frames,
 * because press and release have to be seen in separate frames.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class ClickTests : UiTest
{
    private sealed record Widgets(Scene Scene, SceneObject Canvas, SceneObject Group, Button Play);

    /// <summary>
    /// Each entry breaks one condition for a click and is applied after Build has already stepped a
    /// frame, so the change must count on a live scene. The cover spans 50 to 650 across and 50 to
    /// 350 down, which encloses the button at 100 to 400 and 100 to 220, and as a later sibling it
    /// lies on top.
    /// </summary>
    private static readonly Dictionary<string, Action<Widgets>> Blockers = new()
    {
        ["button not interactable"] = w => w.Play.Interactable = false,
        ["button component disabled"] = w => w.Play.Enabled = false,
        ["button inactive"] = w => w.Play.GameObject.SetActive(false),
        ["canvas disabled"] = w => w.Canvas.GetComponent<Canvas>()!.Enabled = false,
        ["group alpha 0"] = w => w.Group.GetComponent<CanvasGroup>()!.Alpha = 0f,
        ["group not interactable"] = w => w.Group.GetComponent<CanvasGroup>()!.Interactable = false,
        ["later sibling covers it"] = w => UiBuilder.Panel(w.Scene, w.Group, "Cover", new Vector2(50, 50), new Vector2(600, 300)),
    };

    /// <summary>
    /// These run while the scene is being built. The first three reuse the cover rectangle from
    /// Blockers but take away its hold on the pointer, so they differ from the blocking case by a
    /// single property. The backdrop canvas is created later yet has sort order -1, below the
    /// button's canvas at 0.
    /// </summary>
    private static readonly Dictionary<string, Action<Widgets>> PassThroughs = new()
    {
        ["cover in a group that lets raycasts through"] = w =>
        {
            var cover = UiBuilder.Panel(w.Scene, w.Group, "Cover", new Vector2(50, 50), new Vector2(600, 300));
            cover.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        },
        ["cover image that is no raycast target"] = w =>
            UiBuilder.Panel(w.Scene, w.Group, "Cover", new Vector2(50, 50), new Vector2(600, 300)).GetComponent<Image>()!.RaycastTarget = false,
        ["cover image disabled"] = w =>
            UiBuilder.Panel(w.Scene, w.Group, "Cover", new Vector2(50, 50), new Vector2(600, 300)).GetComponent<Image>()!.Enabled = false,
        ["lower canvas made later"] = w =>
            UiBuilder.Panel(w.Scene, UiBuilder.Canvas(w.Scene, "Backdrop", sortOrder: -1), "Shade", Vector2.Zero, new Vector2(1920, 1080)),
        ["caption label over the button"] = w =>
            UiBuilder.Label(w.Scene, w.Play.GameObject, "Caption", "开始", Vector2.Zero, new Vector2(300, 120)),
    };

    /// <summary>
    /// Theory data carries only the names, and the test looks the delegate up by key, so a new
    /// table entry becomes a new test case without further wiring.
    /// </summary>
    public static TheoryData<string> BlockerNames => new(Blockers.Keys);
    public static TheoryData<string> PassThroughNames => new(PassThroughs.Keys);

    /// <summary>
    /// The counter is a captured local, so it is returned as a function: a plain int would be
    /// copied while still 0. The caller owns the host and has to dispose it.
    /// </summary>
    private static (GameHost Host, Func<int> Clicks, Widgets Widgets) Build(Action<Widgets>? arrangeWhileBuilding = null)
    {
        var host = new GameHost();
        var clicks = 0;
        Widgets widgets = null!;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            var group = scene.CreateObject("Group", canvas);
            group.AddComponent<RectTransform>().Stretch();
            group.AddComponent<CanvasGroup>();
            var play = UiBuilder.Button(scene, group, "Play", new Vector2(100, 100), new Vector2(300, 120), () => clicks++);
            widgets = new Widgets(scene, canvas, group, play);
            // Runs inside the fixture callback, so whatever it adds is present before the first
            // step below.
            arrangeWhileBuilding?.Invoke(widgets);
        });
        host.Step();
        return (host, () => clicks, widgets);
    }

    [Fact]
    public void Click_by_path_runs_the_buttons_operation_once_even_with_time_frozen()
    {
        var (host, clicks, _) = Build();
        using var _host = host;
        GameClock.TimeScale = 0f;

        Assert.True(host.Click("Canvas/Group/Play"));
        Assert.Equal(1, clicks());

        // Further frames must not replay the click that was already delivered.
        host.Step(5);
        Assert.Equal(1, clicks());
    }

    [Theory]
    [MemberData(nameof(BlockerNames))]
    public void A_button_the_pointer_cannot_work_is_not_clicked(string blocker)
    {
        var (host, clicks, widgets) = Build();
        using var _host = host;
        Blockers[blocker](widgets);

        Assert.False(host.Click("Canvas/Group/Play"));
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_even_when_made_first()
    {
        var (host, clicks, _) = Build(w =>
        {
            var overlay = UiBuilder.Canvas(w.Scene, "Overlay", sortOrder: 5);
            // Moves the overlay to the front of the root list. By list order alone it would now
            // lie beneath the other canvas, so only its sort order of 5 against 0 can put it on
            // top.
            w.Scene.Roots.Remove(overlay);
            w.Scene.Roots.Insert(0, overlay);
            UiBuilder.Panel(w.Scene, overlay, "Shade", Vector2.Zero, new Vector2(1920, 1080));
        });
        using var _host = host;

        host.Click("Canvas/Group/Play");
        Assert.Equal(0, clicks());
    }

    [Theory]
    [MemberData(nameof(PassThroughNames))]
    public void What_does_not_take_the_pointer_lets_the_click_through(string passThrough)
    {
        var (host, clicks, _) = Build(PassThroughs[passThrough]);
        using var _host = host;

        // The caption case aims at the label, a child of the button, and the click must still
        // reach the button. The choice depends on the table key starting with "caption", so
        // renaming that key would quietly change what is clicked.
        host.Click(passThrough.StartsWith("caption") ? "Canvas/Group/Play/Caption" : "Canvas/Group/Play");
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Pressing_one_button_and_releasing_on_another_clicks_neither()
    {
        var (host, clicks, widgets) = Build();
        using var _host = host;
        var otherClicks = 0;
        var other = UiBuilder.Button(widgets.Scene, widgets.Group, "Other", new Vector2(600, 100), new Vector2(300, 120), () => otherClicks++);
        // Lets the new button go through a frame before the pointer is used. It spans 600 to 900
        // across, clear of Play, which ends at 400.
        host.Step();

        host.Input.PointerPosition = widgets.Play.GetComponent<Image>()!.GetScreenRect().Center;
        host.Input.Hold(Key.MouseLeft);
        host.Step();
        // The pointer moves while the key is still held, and a frame passes before the release, so
        // press and release land on different buttons.
        host.Input.PointerPosition = other.GetComponent<Image>()!.GetScreenRect().Center;
        host.Step();
        host.Input.Release(Key.MouseLeft);
        host.Step();

        Assert.Equal(0, clicks());
        Assert.Equal(0, otherClicks);
    }

    [Fact]
    public void A_button_made_not_interactable_while_held_does_not_click_on_release()
    {
        var (host, clicks, widgets) = Build();
        using var _host = host;
        host.Input.PointerPosition = widgets.Play.GetComponent<Image>()!.GetScreenRect().Center;
        host.Input.Hold(Key.MouseLeft);
        host.Step();
        // Changed between the press frame and the release frame, so a check made only at press
        // time would let the click through.
        widgets.Group.GetComponent<CanvasGroup>()!.Interactable = false;
        host.Input.Release(Key.MouseLeft);
        host.Step();

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_copied_button_keeps_its_listeners_without_sharing_them()
    {
        var (host, clicks, widgets) = Build();
        using var _host = host;
        var copy = SceneObject.Instantiate(widgets.Play.GameObject, widgets.Group.Transform);
        copy.Name = "Copy";
        // Moves the copy off the original, since two overlapping buttons would leave one of them
        // unreachable.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(600, 100);
        var copyClicks = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => copyClicks++);
        host.Step();

        host.Click("Canvas/Group/Copy");
        host.Click("Canvas/Group/Play");
        // The original listener runs once for the copy and once for Play, giving 2. The listener
        // added to the copy runs once, and Play still has a single listener, so the two lists are
        // separate.
        Assert.Equal(2, clicks());
        Assert.Equal(1, copyClicks);
        Assert.Equal(1, widgets.Play.OnClick.ListenerCount);
    }

    [Fact]
    public void Clicking_a_missing_path_says_which_path()
    {
        var (host, _, _) = Build();
        using var _host = host;

        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Group/Missing"));
        Assert.Contains("Canvas/Group/Missing", error.Message);
    }

    [Fact]
    public void The_tint_follows_hover_press_and_the_interactable_flag()
    {
        var (host, _, widgets) = Build();
        using var _host = host;
        var play = widgets.Play;
        var image = play.GetComponent<Image>()!;
        image.Color = new Color(1f, 0.5f, 0f);
        play.HoverTint = new Color(0.5f, 0.5f, 0.5f);
        play.PressedTint = new Color(0.25f, 0.25f, 0.25f);

        Assert.Equal(image.Color, image.GetDisplayColor());
        host.Input.PointerPosition = image.GetScreenRect().Center;
        host.Step();
        Assert.Equal(SelectionState.Hover, play.State);
        // The tint multiplies the image's colour channel by channel: (1, 0.5, 0) × 0.5 = (0.5,
        // 0.25, 0).
        Assert.Equal(new Color(0.5f, 0.25f, 0f), image.GetDisplayColor());

        host.Input.Hold(Key.MouseLeft);
        host.Step();
        Assert.Equal(SelectionState.Pressed, play.State);
        host.Input.Release(Key.MouseLeft);
        host.Step();

        widgets.Group.GetComponent<CanvasGroup>()!.Interactable = false;
        // Read without stepping a frame, so the state has to follow the group's flag at once.
        Assert.Equal(SelectionState.Disabled, play.State);
        Assert.Equal(play.DisabledTint.A, image.GetDisplayColor().A);
    }
}
