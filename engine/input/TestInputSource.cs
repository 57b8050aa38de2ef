using System.Numerics;

namespace NetCafe.Engine.Inputs;

/// <summary>Input for tests and autoplay: axes and keys held until released, taps lasting one frame.</summary>
public sealed class TestInputSource : IInputSource
{
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> tapped = new();
    private readonly List<Key> tapsThisFrame = new();

    public Vector2 PointerPosition { get; set; }
    public Vector2 LookDelta { get; set; }
    public float ScrollDelta { get; set; }

    /// <summary>A keyboard key pressed this frame as the devices name it, before bindings (one frame).</summary>
    public Key PhysicalKeyDown { get; set; }

    public void SetAxis(string name, float value) => axes[name] = value;
    public void Hold(Key key) => held.Add(key);
    public void Release(Key key) => held.Remove(key);

    /// <summary>Holds the key for the next frame only.</summary>
    public void Tap(Key key) => tapped.Add(key);

    public void Poll(InputState state)
    {
        foreach (var pair in axes) state.SetAxis(pair.Key, pair.Value);
        foreach (var key in tapsThisFrame) state.SetHeld(key, false);
        tapsThisFrame.Clear();
        foreach (var key in held) state.SetHeld(key, true);
        foreach (var key in tapped)
        {
            state.SetHeld(key, true);
            if (!held.Contains(key)) tapsThisFrame.Add(key);
        }
        tapped.Clear();
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (!held.Contains(k) && !tapsThisFrame.Contains(k)) state.SetHeld(k, false);
        state.PointerPosition = PointerPosition;
        state.LookDelta = LookDelta;
        state.ScrollDelta = ScrollDelta;
        state.PhysicalKeyDown = PhysicalKeyDown;
        PhysicalKeyDown = Key.None;
    }
}
