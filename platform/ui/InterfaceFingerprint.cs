using System.Runtime.CompilerServices;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Platform.Window;
using Image = NetCafe.Engine.Ui.Image;

namespace NetCafe.Platform.Ui;

/// <summary>
/// Writes down what <see cref="UiRenderer"/> would draw this frame, walking the canvases the way it
/// does (the same hidden, faded-out and nested-canvas rules) and noting each drawn image, picture and
/// label by what decides its pixels: place, colour, fill, picture and text.
/// </summary>
public static class InterfaceFingerprint
{
    public static void Write(GameEngine engine, FrameFingerprint into)
    {
        var events = engine.GetSystem<EventSystem>();
        if (events is null) return;
        var canvases = events.CanvasesInDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) WriteSubtree(canvas.GameObject, isRoot: true, into);
        }
    }

    private static void WriteSubtree(SceneObject obj, bool isRoot, FrameFingerprint into)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        ScrollRect? scroll = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            switch (component)
            {
                case Canvas when !isRoot:
                    return;
                case CanvasGroup group when group.Alpha <= 0f:
                    return;
                case ScrollRect rect:
                    scroll = rect;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is Image image) WriteImage(image, into);
            else if (component is RawImage raw) WriteRawImage(raw, into);
            else if (component is Label label) WriteLabel(label, into);
        }
        var t = obj.Transform;
        if (t.ChildCount == 0) return;
        if (scroll is not null)
        {
            into.Add(4);
            Add(into, scroll.GetViewportScreenRect());
        }
        for (var i = 0; i < t.ChildCount; i++) WriteSubtree(t.GetChild(i).GameObject, isRoot: false, into);
        if (scroll is not null) into.Add(5);
    }

    private static void WriteImage(Image image, FrameFingerprint into)
    {
        var color = image.GetDisplayColor();
        if (color.A <= 0f) return;
        into.Add(1);
        Add(into, color);
        into.Add(image.Sprite is { } sprite ? RuntimeHelpers.GetHashCode(sprite) : 0);
        Add(into, image.GetDrawRect());
        Add(into, image.GetFillRect());
        into.Add((int)image.FillMethod);
        into.Add(image.FillAmount);
        into.Add(image.FillOrigin);
        into.Add(image.FillClockwise);
        into.Add(image.CornerRadius * UiLayout.FrameOf(image.GameObject).PixelScale);
    }

    private static void WriteRawImage(RawImage image, FrameFingerprint into)
    {
        var color = image.GetDisplayColor();
        if (color.A <= 0f) return;
        into.Add(2);
        Add(into, color);
        into.Add(image.Texture is { } texture ? RuntimeHelpers.GetHashCode(texture) : 0);
        Add(into, image.GetScreenRect());
        Add(into, image.UvRect);
    }

    private static void WriteLabel(Label label, FrameFingerprint into)
    {
        var color = label.GetDisplayColor();
        if (color.A <= 0f || label.Text.Length == 0) return;
        into.Add(3);
        Add(into, color);
        into.Add(label.Text);
        into.Add(label.LayoutVersion);
        var frame = UiLayout.FrameOf(label.GameObject);
        Add(into, frame.ScreenRect);
        into.Add(frame.PixelScale);
        into.Add(label.FontSize);
        into.Add(label.LineHeight);
        into.Add((int)label.Alignment);
        into.Add(label.Bold);
        into.Add(label.Wrap);
    }

    private static void Add(FrameFingerprint into, UiRect rect)
    {
        into.Add(rect.X);
        into.Add(rect.Y);
        into.Add(rect.Width);
        into.Add(rect.Height);
    }

    private static void Add(FrameFingerprint into, Color color)
    {
        into.Add(color.R);
        into.Add(color.G);
        into.Add(color.B);
        into.Add(color.A);
    }
}
