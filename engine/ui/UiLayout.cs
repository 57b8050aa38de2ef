using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Resolves where UI objects lie. An object with a <see cref="RectTransform"/> is placed inside its
/// parent's rectangle; one without it covers its parent's rectangle; a <see cref="Canvas"/> covers
/// the window. Nothing is cached: the walk is a few parents long and allocates nothing.
/// </summary>
public static class UiLayout
{
    public static UiFrame FrameOf(SceneObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas is not null) return canvas.RootFrame;
        var rect = obj.GetComponent<RectTransform>();
        if (rect is { CoverWindow: true }) return CanvasOf(obj)?.WindowFrame ?? WindowFrame;
        var parent = obj.Transform.Parent;
        var outer = parent is null ? WindowFrame : FrameOf(parent.GameObject);
        return rect is null ? outer : rect.PlaceIn(outer);
    }

    /// <summary>The object's rectangle in window pixels.</summary>
    public static UiRect GetScreenRect(SceneObject obj) => FrameOf(obj).ScreenRect;

    /// <summary>The canvas the object is drawn on: its own or its nearest ancestor's.</summary>
    public static Canvas? CanvasOf(SceneObject obj) => obj.GetComponentInParent<Canvas>();

    /// <summary>The window in pixels, for objects outside any canvas.</summary>
    public static UiFrame WindowFrame =>
        new(new UiRect(0f, 0f, UiScreen.Width, UiScreen.Height), System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
}
