using System.Numerics;

namespace NetCafe.Engine.Inputs;

/// <summary>What the input devices say this frame: axes, held keys, pointer.</summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] heldLastFrame = new bool[(int)Key.Count];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);

    public Vector2 PointerPosition { get; set; }
    public Vector2 LookDelta { get; set; }
    public float ScrollDelta { get; set; }

    /// <summary>A keyboard key that went down this frame, named by its default game key and ignoring the player's bindings; None when none did.</summary>
    public Key PhysicalKeyDown { get; set; }

    public bool IsHeld(Key key) => held[(int)key];
    public bool WentDown(Key key) => held[(int)key] && !heldLastFrame[(int)key];
    public bool WentUp(Key key) => !held[(int)key] && heldLastFrame[(int)key];

    public void SetHeld(Key key, bool value) => held[(int)key] = value;

    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public void SetAxis(string name, float value) => axes[name] = value;

    /// <summary>Every axis set so far with its value; the enumerator allocates nothing.</summary>
    public Dictionary<string, float>.Enumerator GetAxes() => axes.GetEnumerator();

    /// <summary>Remembers this frame's keys as last frame's; call before a new poll.</summary>
    public void BeginFrame() => Array.Copy(held, heldLastFrame, held.Length);

    public void Clear()
    {
        Array.Clear(held);
        Array.Clear(heldLastFrame);
        foreach (var name in axes.Keys.ToArray()) axes[name] = 0f;
        PointerPosition = default;
        LookDelta = default;
        ScrollDelta = 0f;
        PhysicalKeyDown = Key.None;
    }
}
