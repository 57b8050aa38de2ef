using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Works the interface without a mouse. Arrows, the pad's d-pad and left stick move a visible
/// focus ring to the nearest control that way, Tab (Shift+Tab back) through the controls in the
/// scene's order; only controls the pointer could reach count (covered, hidden and disabled ones
/// are skipped); Enter, Space or the pad's south button press the
/// focused control; left and right change a focused slider; Escape or the pad's east button
/// presses the screen's <see cref="CancelControl"/>. Up or down with nothing that way, and Page
/// Up or Down, scroll the scroll view in reach. A held arrow on a slider repeats, Page Up or Down
/// moves it a tenth of its range. The ring shows from the first key (that key only brings it
/// back, it does not move it) and hides when the mouse moves; which of the two is in use carries
/// over to the next scene. With <see cref="KeepFocus"/> set the ring is never lost while the keys
/// are in use: when its control goes away it returns to the control last focused that can be
/// reached again (the one that opened a popup, the one left on an earlier screen), else to the
/// nearest control when its own was only disabled, else to the screen's first choice (a
/// <see cref="DefaultFocus"/>, or the first control in the scene's order). One per scene; it draws
/// the ring, amber, thick and pulsing so it never reads as a chosen item's highlight, on a canvas
/// of its own above everything.
/// </summary>
public sealed class FocusNavigator : Component
{
    public const int SortOrder = 2000;
    private const float StickThreshold = 0.5f;
    private const float RingPadding = 10f;
    private const float RingThickness = 6f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.06f;
    private const int HistoryLength = 16;

    /// <summary>How long the ring breathes on a control before it rests: three and a quarter breaths, ending on the full swell.</summary>
    public const float PulseSeconds = 3.25f;
    public static readonly Color RingColor = new(1f, 0.78f, 0.2f);

    // Whether the player last used the keys (true) or the mouse; kept from scene to scene.
    private static bool keysInUse;

    private readonly List<Selectable> candidates = new();
    private Canvas? ringCanvas;
    private RectTransform? ring;
    private Vector2 lastPointer;
    private bool stickHeld;
    private readonly List<Selectable> history = new(HistoryLength);
    private Image[] ringBars = Array.Empty<Image>();
    private Key repeatKey;
    private float repeatAt;
    private UiRect lostRect;
    private Selectable? ringOn;
    private float ringSince;

    /// <summary>Keeps the ring on a control of the topmost screen while the keys are in use (menus set it; play panels do not).</summary>
    public bool KeepFocus { get; set; }

    /// <summary>The control with the focus, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>
    /// True from the frame Escape pressed a cancel control until Escape is let go, so a screen
    /// that reads the held key (the lobby's exit popup) does not also act on it.
    /// </summary>
    public bool EscapeTaken { get; private set; }

    /// <summary>True while the ring is shown (after a key, until the mouse moves).</summary>
    public bool RingVisible
    {
        get => ringVisible;
        private set
        {
            ringVisible = value;
            keysInUse = value;
        }
    }

    private bool ringVisible;

    /// <summary>True while the player works the interface with the keys (the ring shows), until the mouse moves.</summary>
    public static bool KeysInUse => keysInUse;

    protected override void Awake()
    {
        var scene = GameObject.Scene!;
        var canvasObject = scene.CreateObject("FocusCanvas", GameObject);
        ringCanvas = canvasObject.AddComponent<Canvas>();
        ringCanvas.SortOrder = SortOrder;
        canvasObject.AddComponent<RectTransform>().Stretch();
        var ringObject = scene.CreateObject("Ring", canvasObject);
        ring = ringObject.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.One);
        Outline.AddBars(scene, ringObject, RingThickness, RingColor);
        ringBars = new Image[ringObject.Transform.ChildCount];
        for (var i = 0; i < ringBars.Length; i++) ringBars[i] = ringObject.Transform.GetChild(i).GameObject.GetComponent<Image>()!;
        ringObject.SetActive(false);
        lastPointer = Inputs.Input.PointerPosition;
        ringVisible = keysInUse;
    }

    protected override void Update()
    {
        var pointer = Inputs.Input.PointerPosition;
        if (pointer != lastPointer || Inputs.Input.GetKeyDown(Key.MouseLeft)) RingVisible = false;
        lastPointer = pointer;

        if (!Inputs.Input.GetKey(Key.Escape)) EscapeTaken = false;
        var move = ReadMove();
        if (move != Vector2.Zero) KeyMove(move);
        else if (Inputs.Input.GetKeyDown(Key.Tab)) { if (Wake()) Cycle(Shifted ? -1 : 1); }
        else if (Pressed(Key.Enter) || Pressed(Key.Space) || Pressed(Key.GamepadSouth)) { if (Wake()) Activate(); }
        else if (Pressed(Key.Escape) || Pressed(Key.GamepadEast)) Cancel();
        else if (Pressed(Key.PageUp)) PageKey(1f);
        else if (Pressed(Key.PageDown)) PageKey(-1f);
        else RepeatHeldArrow();

        if (Focused is not null && !IsReachable(Focused))
        {
            lostRect = Focused.GameObject.ActiveInHierarchy ? UiLayout.GetScreenRect(Focused.GameObject) : default;
            Focused = null;
        }
        if (KeepFocus && RingVisible && Focused is null) Recover();
        Remember();
        PlaceRing();
    }

    // A key with the ring hidden only brings the ring back where the focus is; true when it may act too.
    private bool Wake()
    {
        if (RingVisible || Focused is null || !IsReachable(Focused)) return true;
        RingVisible = true;
        return false;
    }

    private void KeyMove(Vector2 direction)
    {
        if (!Wake()) return;
        Move(direction);
        repeatKey = HeldArrow();
        repeatAt = GameClock.RealtimeSinceStartup + RepeatDelay;
    }

    // A held arrow on a slider moves it again and again, after a short wait.
    private void RepeatHeldArrow()
    {
        if (repeatKey == Key.None) return;
        if (!Inputs.Input.GetKey(repeatKey) || Focused is not Slider)
        {
            repeatKey = Key.None;
            return;
        }
        var now = GameClock.RealtimeSinceStartup;
        if (now < repeatAt) return;
        repeatAt = now + RepeatInterval;
        Move(new Vector2(repeatKey == Key.Right ? 1f : -1f, 0f));
    }

    private static Key HeldArrow() =>
        Inputs.Input.GetKey(Key.Right) ? Key.Right : Inputs.Input.GetKey(Key.Left) ? Key.Left : Key.None;

    private void PageKey(float pages)
    {
        if (Focused is Slider slider && RingVisible && slider.IsInteractable())
        {
            slider.Value += pages * PageStep(slider);
            return;
        }
        ScrollPage(pages);
    }

    private static float PageStep(Slider slider)
    {
        var step = (slider.MaxValue - slider.MinValue) / 10f;
        return slider.WholeNumbers ? MathF.Max(1f, MathF.Round(step)) : step;
    }

    private void Recover()
    {
        Collect();
        if (candidates.Count == 0) return;
        for (var i = history.Count - 1; i >= 0; i--)
        {
            if (!candidates.Contains(history[i])) continue;
            Focused = history[i];
            return;
        }
        Focused = lostRect.Width > 0f ? Nearest(lostRect.Center) : First();
        lostRect = default;
    }

    private Selectable Nearest(Vector2 point)
    {
        var best = candidates[0];
        var bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var distance = Vector2.DistanceSquared(UiLayout.GetScreenRect(candidate.GameObject).Center, point);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = candidate;
        }
        return best;
    }

    // The focused controls in the order they were left, the latest last, each once.
    private void Remember()
    {
        if (Focused is null || (history.Count > 0 && history[^1] == Focused)) return;
        history.Remove(Focused);
        if (history.Count == HistoryLength) history.RemoveAt(0);
        history.Add(Focused);
    }

    /// <summary>Moves the focus towards <paramref name="direction"/> (window axes, Y down); scrolls when nothing lies that way.</summary>
    public void Move(Vector2 direction)
    {
        RingVisible = true;
        if (Focused is Slider slider && direction.Y == 0f && IsReachable(slider))
        {
            var step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / 20f;
            if (slider.IsInteractable()) slider.Value += direction.X * step;
            return;
        }
        Collect();
        if (Focused is null)
        {
            if (candidates.Count > 0) Focused = First();
            else if (direction.Y != 0f) ScrollPage(-direction.Y * 0.25f);
            return;
        }
        var from = UiLayout.GetScreenRect(Focused.GameObject).Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == Focused) continue;
            var offset = UiLayout.GetScreenRect(candidate.GameObject).Center - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best is not null) Focused = best;
        else if (direction.Y != 0f) ScrollPage(-direction.Y * 0.25f);
    }

    /// <summary>
    /// Puts the focus, with the ring shown, on <paramref name="preferred"/> when it can be reached,
    /// else on the first control in reach; false while nothing is in reach yet.
    /// </summary>
    public bool FocusOn(Selectable? preferred)
    {
        Collect();
        Focused = preferred is not null && candidates.Contains(preferred) ? preferred : candidates.Count > 0 ? First() : null;
        RingVisible = Focused is not null;
        PlaceRing();
        return Focused is not null;
    }

    /// <summary>Presses the focused control, as a click would.</summary>
    public void Activate()
    {
        RingVisible = true;
        if (Focused is null || !IsReachable(Focused))
        {
            Collect();
            Focused = candidates.Count > 0 ? First() : null;
            return;
        }
        if (Focused.IsInteractable()) Focused.PointerClick();
    }

    /// <summary>Presses the reachable cancel control that lies on top, if any.</summary>
    public void Cancel()
    {
        Collect();
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].GetComponent<CancelControl>() is not { Enabled: true }) continue;
            EscapeTaken = Inputs.Input.GetKey(Key.Escape);
            candidates[i].PointerClick();
            return;
        }
    }

    private void Cycle(int step)
    {
        RingVisible = true;
        Collect();
        if (candidates.Count == 0) return;
        var index = Focused is null ? -1 : candidates.IndexOf(Focused);
        Focused = index < 0 ? First() : candidates[(index + step + candidates.Count) % candidates.Count];
    }

    // A screen's marked first choice on top, else the scene's own order: builders make a screen's
    // controls in the order they are read.
    private Selectable First()
    {
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (candidates[i].GetComponent<DefaultFocus>() is not null) return candidates[i];
        return candidates[0];
    }

    private void ScrollPage(float pages)
    {
        var scene = GameObject.Scene;
        if (scene is null) return;
        ScrollRect? best = null;
        var bestArea = 0f;
        foreach (var obj in scene.AllObjects())
        {
            var scroll = obj.GetComponent<ScrollRect>();
            if (scroll is null || !scroll.IsActiveAndEnabled) continue;
            var rect = scroll.GetViewportScreenRect();
            var hit = EventSystem.Current?.Raycast(rect.Center);
            if (hit is null || hit.GetComponentInParent<ScrollRect>() != scroll) continue;
            if (rect.Width * rect.Height > bestArea)
            {
                bestArea = rect.Width * rect.Height;
                best = scroll;
            }
        }
        if (best is null) return;
        var frame = UiLayout.FrameOf(best.Viewport?.GameObject ?? best.GameObject);
        best.ScrollByWheel(pages * frame.Local.Height * 0.9f / best.ScrollSensitivity);
    }

    private Vector2 ReadMove()
    {
        if (Pressed(Key.Up) || Pressed(Key.GamepadDpadUp)) return new Vector2(0f, -1f);
        if (Pressed(Key.Down) || Pressed(Key.GamepadDpadDown)) return new Vector2(0f, 1f);
        if (Pressed(Key.Left) || Pressed(Key.GamepadDpadLeft)) return new Vector2(-1f, 0f);
        if (Pressed(Key.Right) || Pressed(Key.GamepadDpadRight)) return new Vector2(1f, 0f);
        // The stick moves one step each time it is pushed past half way.
        var stick = new Vector2(Inputs.Input.GetAxis("Horizontal"), -Inputs.Input.GetAxis("Vertical"));
        var pushed = stick.Length() > StickThreshold;
        if (!pushed || stickHeld || Inputs.Input.GetKey(Key.W) || Inputs.Input.GetKey(Key.A) || Inputs.Input.GetKey(Key.S) || Inputs.Input.GetKey(Key.D)
            || Inputs.Input.GetKey(Key.Up) || Inputs.Input.GetKey(Key.Down) || Inputs.Input.GetKey(Key.Left) || Inputs.Input.GetKey(Key.Right))
        {
            stickHeld = pushed;
            return Vector2.Zero;
        }
        stickHeld = true;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    private static bool Pressed(Key key) => Inputs.Input.GetKeyDown(key);

    private static bool Shifted => Inputs.Input.GetKey(Key.LeftShift) || Inputs.Input.GetKey(Key.RightShift);

    private void Collect()
    {
        candidates.Clear();
        var scene = GameObject.Scene;
        if (scene is null) return;
        foreach (var obj in scene.AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            var selectable = obj.GetComponent<Selectable>();
            if (selectable is not null && IsReachable(selectable)) candidates.Add(selectable);
        }
    }

    /// <summary>Interactable, and what the pointer would hit at its centre belongs to it.</summary>
    private static bool IsReachable(Selectable selectable)
    {
        if (!selectable.IsInteractable()) return false;
        var rect = UiLayout.GetScreenRect(selectable.GameObject);
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        var hit = EventSystem.Current?.Raycast(rect.Center);
        return hit is not null && hit.GetComponentInParent<Selectable>() == selectable;
    }

    private void PlaceRing()
    {
        var show = RingVisible && Focused is not null;
        if (ring!.GameObject.ActiveSelf != show) ring.GameObject.SetActive(show);
        if (!show)
        {
            ringOn = null;
            return;
        }
        var rect = UiLayout.GetScreenRect(Focused!.GameObject);
        var scale = ringCanvas!.ScaleFactor;
        // It breathes: the gap to the control and the brightness swell and ease once a second, for a few
        // breaths after it comes to a control, then rests at the full swell (a still screen costs nothing to show).
        var now = GameClock.RealtimeSinceStartup;
        if (!ReferenceEquals(ringOn, Focused)) { ringOn = Focused; ringSince = now; }
        var breathing = MathF.Min(now - ringSince, PulseSeconds);
        var pulse = 0.5f + 0.5f * MathF.Sin(breathing * MathF.Tau);
        var padding = RingPadding + 4f * pulse;
        ring.AnchoredPosition = new Vector2(rect.X - padding, rect.Y - padding) / scale;
        ring.SizeDelta = new Vector2(rect.Width + 2f * padding, rect.Height + 2f * padding) / scale;
        var color = new Color(RingColor.R, RingColor.G, RingColor.B, 0.7f + 0.3f * pulse);
        foreach (var bar in ringBars) bar.Color = color;
    }

    [StaticReset]
    internal static void ResetStatics() => keysInUse = false;
}
