using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Ui;
using NetCafe.Platform.Window;

namespace NetCafe.Platform.Tests.Ui;

/// <summary>A still screen is skipped only while what it would draw is the same; every kind of change brings a redraw.</summary>
public sealed class InterfaceFingerprintTests : IDisposable
{
    private readonly FrameFingerprint fingerprint = new();
    private readonly GameHost host = new();
    private Label title = null!;
    private SceneObject hidden = null!;
    private CanvasGroup group = null!;
    private Button button = null!;
    private FocusNavigator navigator = null!;

    public InterfaceFingerprintTests()
    {
        UiScreen.Resize(1280, 720);
        host.LoadFixture(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            title = Add(scene, canvas, "Title", new Vector2(0f, -300f)).AddComponent<Label>();
            title.Text = "欢迎 Welcome";
            var panel = Add(scene, canvas, "Panel", Vector2.Zero);
            group = panel.AddComponent<CanvasGroup>();
            var buttonObject = Add(scene, panel, "Play", new Vector2(0f, 200f));
            buttonObject.AddComponent<Image>();
            button = buttonObject.AddComponent<Button>();
            var quit = Add(scene, panel, "Quit", new Vector2(0f, 320f));
            quit.AddComponent<Image>();
            quit.AddComponent<Button>();
            hidden = Add(scene, canvas, "Popup", new Vector2(300f, 0f));
            hidden.AddComponent<Image>();
            hidden.SetActive(false);
            navigator = scene.CreateObject("Focus").AddComponent<FocusNavigator>();
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static SceneObject Add(Scene scene, SceneObject parent, string name, Vector2 position)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), position, new Vector2(300f, 80f));
        return obj;
    }

    // Steps a frame and reports whether it would draw what the one before it drew.
    private bool StepMatchesLast()
    {
        host.Step();
        fingerprint.Begin();
        InterfaceFingerprint.Write(host.Engine, fingerprint);
        return fingerprint.EndMatchesLast();
    }

    private void Settle()
    {
        StepMatchesLast();
        Assert.True(StepMatchesLast());
    }

    public static TheoryData<string> Changes => new() { "text", "shown", "fade", "resize", "hover", "destroyed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_would_look_different_never_matches_the_last(string change)
    {
        Settle();
        switch (change)
        {
            case "text": title.Text = "再见 Goodbye"; break;
            case "shown": hidden.SetActive(true); break;
            case "fade": group.Alpha = 0.5f; break;
            case "resize": UiScreen.Resize(1920, 1080); break;
            case "hover": host.Input.PointerPosition = UiLayout.GetScreenRect(button.GameObject).Center; break;
            case "destroyed": SceneObject.Destroy(title.GameObject); break;
        }
        Assert.False(StepMatchesLast());
    }

    [Fact]
    public void The_same_text_in_a_new_string_and_a_fully_faded_panel_change_nothing_on_screen()
    {
        Settle();
        title.Text = new string("欢迎 Welcome".AsSpan());
        Assert.True(StepMatchesLast());

        group.Alpha = 0f;
        Assert.False(StepMatchesLast());
        button.GetComponent<Image>()!.Color = new Engine.Render.Color(1f, 0f, 0f);
        Assert.True(StepMatchesLast());
    }

    [Fact]
    public void The_focus_ring_breathes_for_a_few_seconds_on_a_control_then_rests_until_the_focus_moves()
    {
        Settle();
        host.Input.Tap(Key.Tab);
        host.Step(2);
        Assert.True(navigator.RingVisible);
        Assert.False(StepMatchesLast());
        Assert.False(StepMatchesLast());

        host.StepSeconds(FocusNavigator.PulseSeconds);
        Settle();

        host.Input.Tap(Key.Tab);
        Assert.False(StepMatchesLast());
    }
}
