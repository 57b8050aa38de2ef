using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Takes the pointer for the UI, once per frame: finds the topmost widget under it (canvases by
/// sort order, then hierarchy order, later siblings and children on top of earlier ones), tracks
/// hover and press for the controls' tints, clicks a button when the left button goes down and
/// comes up on it, drags sliders, and scrolls scroll rects by wheel or drag. What the pointer
/// skips: inactive objects, disabled components, subtrees under a canvas group that does not
/// block raycasts or whose alpha is 0, and whatever a scroll rect clips away. One per engine
/// (<see cref="EnsureFor"/>, done by the engine's start-up); the engine steps it at the start of every
/// frame, before any Update, so it works while the time scale is 0.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>Pixels the pointer must move while held before a press becomes a scroll drag.</summary>
    public const float DragThreshold = 8f;

    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private long lastTickFrame = -1;
    private Selectable? hovered;
    private Selectable? pressed;
    private ScrollRect? dragCandidate;
    private ScrollRect? dragging;
    private Vector2 pressPosition;
    private Vector2 lastPointer;

    private EventSystem(GameEngine engine) => this.engine = engine;

    /// <summary>The event system of the running engine, if a canvas has put one in place.</summary>
    public static EventSystem? Current => GameEngine.Current?.GetSystem<EventSystem>();

    /// <summary>The engine's event system, added on first use.</summary>
    public static EventSystem EnsureFor(GameEngine engine)
    {
        var system = engine.GetSystem<EventSystem>();
        if (system is not null) return system;
        system = new EventSystem(engine);
        engine.AddSystem(system);
        if (engine.ActiveScene is { } scene)
            foreach (var obj in scene.AllObjects())
                if (obj.GetComponent<Canvas>() is { Awoken: true } canvas) system.Register(canvas);
        return system;
    }

    /// <summary>The topmost object the pointer hit in the last frame.</summary>
    public SceneObject? PointerTarget { get; private set; }

    public Selectable? Hovered => hovered;
    public Selectable? Pressed => pressed;

    /// <summary>The last button clicked, and the frame it happened in.</summary>
    public Button? LastClicked { get; private set; }
    public long LastClickFrame { get; private set; } = -1;

    /// <summary>Canvases bottom first, the order to draw them in.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder
    {
        get
        {
            SortCanvases();
            return drawOrder;
        }
    }

    /// <summary>The topmost object under a window point that takes the pointer, or null.</summary>
    public SceneObject? Raycast(Vector2 point)
    {
        SortCanvases();
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = drawOrder[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var hit = RaycastSubtree(canvas.GameObject, point, isRoot: true);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    /// <summary>Runs the pointer for this frame; later calls in the same frame do nothing.</summary>
    internal void Tick()
    {
        if (engine.FrameIndex == lastTickFrame) return;
        lastTickFrame = engine.FrameIndex;

        var pointer = Inputs.Input.PointerPosition;
        var hit = Raycast(pointer);
        PointerTarget = hit;
        var control = hit is null ? null : NearestEnabled<Selectable>(hit);
        var scroll = hit is null ? null : NearestEnabled<ScrollRect>(hit);
        SetHovered(control);

        var wheel = Inputs.Input.ScrollDelta;
        if (wheel != 0f && scroll is not null) scroll.ScrollByWheel(wheel);

        if (Inputs.Input.GetKeyDown(Key.MouseLeft)) PressBegin(control, scroll, pointer);
        else if (Inputs.Input.GetKey(Key.MouseLeft)) PressHold(pointer);
        if (Inputs.Input.GetKeyUp(Key.MouseLeft)) PressEnd(control);
        lastPointer = pointer;
    }

    void IFrameSystem.OnComponentAdded(Component component)
    {
        if (component is Canvas canvas) Register(canvas);
    }

    void IFrameSystem.OnComponentRemoved(Component component)
    {
        if (component is Canvas canvas) canvases.Remove(canvas);
        if (ReferenceEquals(component, hovered)) hovered = null;
        if (ReferenceEquals(component, pressed)) pressed = null;
        if (ReferenceEquals(component, dragCandidate)) dragCandidate = null;
        if (ReferenceEquals(component, dragging)) dragging = null;
    }

    void IFrameSystem.PhysicsStep(float fixedDelta) { }

    void IFrameSystem.FrameStart() => Tick();

    void IFrameSystem.Clear()
    {
        canvases.Clear();
        drawOrder.Clear();
        hovered = null;
        pressed = null;
        dragCandidate = null;
        dragging = null;
        PointerTarget = null;
        LastClicked = null;
    }

    private void PressBegin(Selectable? control, ScrollRect? scroll, Vector2 pointer)
    {
        pressPosition = pointer;
        dragging = null;
        dragCandidate = scroll;
        pressed = control is not null && control.IsInteractable() && !PressGuard.Guards(control.GameObject) ? control : null;
        if (pressed is null) return;
        pressed.IsPressed = true;
        pressed.PointerDown(pointer);
        if (pressed is Slider) dragCandidate = null;
    }

    private void PressHold(Vector2 pointer)
    {
        if (pressed is Slider slider)
        {
            if (slider.IsInteractable()) slider.PointerDrag(pointer);
            return;
        }
        if (dragging is null && dragCandidate is not null && Vector2.Distance(pointer, pressPosition) > DragThreshold)
        {
            // Dragging a scroll view takes the press away from the button it started on.
            dragging = dragCandidate;
            dragCandidate = null;
            if (pressed is not null) pressed.IsPressed = false;
            pressed = null;
            lastPointer = pressPosition;
        }
        if (dragging is not null && !dragging.IsDestroyed) dragging.DragBy(pointer.Y - lastPointer.Y);
    }

    private void PressEnd(Selectable? control)
    {
        var released = pressed;
        pressed = null;
        dragging = null;
        dragCandidate = null;
        if (released is null) return;
        released.IsPressed = false;
        if (!ReferenceEquals(released, control) || !released.IsInteractable()) return;
        if (released is Button button)
        {
            LastClicked = button;
            LastClickFrame = engine.FrameIndex;
        }
        released.PointerClick();
    }

    private void SetHovered(Selectable? control)
    {
        if (ReferenceEquals(control, hovered)) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = control;
        if (control is not null) control.IsHovered = true;
    }

    private static SceneObject? RaycastSubtree(SceneObject obj, Vector2 point, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        var components = obj.Components;
        var target = false;
        var clipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            switch (component)
            {
                case Canvas when !isRoot:
                    return null; // a canvas of its own, tested in its turn
                case CanvasGroup group when !group.BlocksRaycasts || group.Alpha <= 0f:
                    return null;
                case ScrollRect scroll:
                    target = true;
                    clipped = !scroll.GetViewportScreenRect().Contains(point);
                    break;
                case Graphic { RaycastTarget: true }:
                case Selectable:
                    target = true;
                    break;
            }
        }
        if (!clipped)
        {
            var t = obj.Transform;
            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                var hit = RaycastSubtree(t.GetChild(i).GameObject, point, isRoot: false);
                if (hit is not null) return hit;
            }
        }
        return target && UiLayout.GetScreenRect(obj).Contains(point) ? obj : null;
    }

    private static T? NearestEnabled<T>(SceneObject obj) where T : Component
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T match && match.Enabled && !match.IsDestroyed) return match;
        }
        return null;
    }

    private void SortCanvases()
    {
        drawOrder.Clear();
        drawOrder.AddRange(canvases);
        // Insertion sort: stable, so equal sort orders keep the order the canvases were created in.
        for (var i = 1; i < drawOrder.Count; i++)
        {
            var canvas = drawOrder[i];
            var j = i - 1;
            while (j >= 0 && drawOrder[j].SortOrder > canvas.SortOrder)
            {
                drawOrder[j + 1] = drawOrder[j];
                j--;
            }
            drawOrder[j + 1] = canvas;
        }
    }
}
