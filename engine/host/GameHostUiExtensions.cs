using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Host;

/// <summary>
/// Works the UI of a headless game the way a player's mouse does: the test pointer moves to a
/// widget and the left button goes down and up over real frames, through the event system, so a
/// covered, hidden or non-interactable control does not respond.
/// </summary>
public static class GameHostUiExtensions
{
    /// <summary>
    /// Clicks the centre of the widget at <paramref name="path"/>: one frame with the button down,
    /// one with it up. True when a button on that object or an ancestor received the click.
    /// </summary>
    public static bool Click(this GameHost host, string path)
    {
        var target = Require(host, path, "click");
        var events = EventSystem.EnsureFor(host.Engine);
        // A panel that has only just appeared takes no press yet; a player's hand takes longer than that.
        host.StepUntil(() => !PressGuard.Guards(target), 600);
        host.Input.PointerPosition = UiLayout.GetScreenRect(target).Center;
        host.Input.Hold(Key.MouseLeft);
        host.Step();
        host.Input.Release(Key.MouseLeft);
        host.Step();
        var clicked = events.LastClicked;
        return clicked is not null && events.LastClickFrame == host.Engine.FrameIndex && IsSelfOrAncestor(clicked.GameObject, target);
    }

    /// <summary>
    /// True when the object is active on an enabled canvas, not faded out by canvas groups, its
    /// rectangle has an area inside the window and is not clipped away by a scroll view, and any
    /// graphic on it is enabled and not fully transparent. Covering by other widgets is not judged.
    /// </summary>
    public static bool IsVisible(this GameHost host, string path)
    {
        var target = Require(host, path, "check the visibility of");
        if (!target.ActiveInHierarchy) return false;
        var canvas = UiLayout.CanvasOf(target);
        if (canvas is null || !canvas.IsActiveAndEnabled || CanvasGroup.AlphaAt(target) <= 0f) return false;
        var rect = UiLayout.GetScreenRect(target);
        if (rect.Width <= 0f || rect.Height <= 0f || !rect.Overlaps(new UiRect(0f, 0f, UiScreen.Width, UiScreen.Height))) return false;
        for (var t = target.Transform.Parent; t is not null; t = t.Parent)
        {
            var scroll = t.GameObject.GetComponent<ScrollRect>();
            if (scroll is { Enabled: true } && !rect.Overlaps(scroll.GetViewportScreenRect())) return false;
        }
        var graphic = target.GetComponent<Graphic>();
        return graphic is null || (graphic.Enabled && graphic.EffectiveAlpha > 0f);
    }

    /// <summary>The text of the label on the object, or of the first label below it (a button's caption).</summary>
    public static string TextOf(this GameHost host, string path)
    {
        var target = Require(host, path, "read the text of");
        var label = target.GetComponent<Label>() ?? target.GetComponentInChildren<Label>(includeInactive: true);
        return label?.Text ?? throw new InvalidOperationException($"'{path}' has no label on it or below it.");
    }

    /// <summary>Turns the wheel by <paramref name="steps"/> (positive: towards the top) over the widget's centre for one frame.</summary>
    public static void Scroll(this GameHost host, string path, float steps)
    {
        var target = Require(host, path, "scroll");
        EventSystem.EnsureFor(host.Engine);
        host.Input.PointerPosition = UiLayout.GetScreenRect(target).Center;
        host.Input.ScrollDelta = steps;
        host.Step();
        host.Input.ScrollDelta = 0f;
    }

    /// <summary>Presses the slider where <paramref name="value"/> lies, holds a frame and releases; returns the slider's value.</summary>
    public static float DragSlider(this GameHost host, string path, float value)
    {
        var target = Require(host, path, "drag");
        var slider = target.GetComponent<Slider>() ?? throw new InvalidOperationException($"'{path}' has no slider.");
        EventSystem.EnsureFor(host.Engine);
        host.Input.PointerPosition = slider.ScreenPointOf(value);
        host.Input.Hold(Key.MouseLeft);
        host.Step(2);
        host.Input.Release(Key.MouseLeft);
        host.Step();
        return slider.Value;
    }

    private static SceneObject Require(GameHost host, string path, string action) =>
        host.Find(path) ?? throw new InvalidOperationException(
            $"Cannot {action} '{path}': no such object in scene '{host.Scene?.Name ?? "(none)"}'. Paths start at a root object, e.g. \"Canvas/Panel/Button\".");

    private static bool IsSelfOrAncestor(SceneObject candidate, SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject == candidate) return true;
        return false;
    }
}
