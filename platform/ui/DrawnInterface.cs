using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using Image = NetCafe.Engine.Ui.Image;

namespace NetCafe.Platform.Ui;

/// <summary>
/// The one walk over what the interface draws, canvas by canvas in drawing order: hidden objects,
/// faded-out groups and nested canvases (drawn in their own turn) are skipped, and scroll views clip
/// their children. The renderer draws what it is handed; the still-screen fingerprint writes it down.
/// </summary>
public static class DrawnInterface
{
    public static void Walk(GameEngine engine, IDrawnInterfaceVisitor visitor)
    {
        var events = engine.GetSystem<EventSystem>();
        if (events is null) return;
        var canvases = events.CanvasesInDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) WalkSubtree(canvas.GameObject, isRoot: true, visitor);
        }
    }

    private static void WalkSubtree(SceneObject obj, bool isRoot, IDrawnInterfaceVisitor visitor)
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
                    return; // drawn in its own turn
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
            if (component is Image image) visitor.Image(image);
            else if (component is RawImage raw) visitor.RawImage(raw);
            else if (component is Label label) visitor.Label(label);
        }
        var t = obj.Transform;
        if (t.ChildCount == 0) return;
        if (scroll is not null) visitor.BeginClip(scroll.GetViewportScreenRect());
        for (var i = 0; i < t.ChildCount; i++) WalkSubtree(t.GetChild(i).GameObject, isRoot: false, visitor);
        if (scroll is not null) visitor.EndClip();
    }
}
