using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Inputs;

/// <summary>The game's view of input: named axes, keys, pointer, look and scroll.</summary>
public static class Input
{
    private static IInputSource? source;

    public static InputState State { get; private set; } = new();

    public static void SetSource(IInputSource? inputSource) => source = inputSource;

    /// <summary>When set, fills the frame's input in place of the devices (a replay).</summary>
    public static IInputSource? Playback { get; set; }

    /// <summary>Sees each frame's input once it is read (the replay recorder).</summary>
    public static IInputObserver? Observer { get; set; }

    /// <summary>Reads the devices once at the start of a frame.</summary>
    public static void Poll()
    {
        State.BeginFrame();
        (Playback ?? source)?.Poll(State);
        Observer?.Observe(State);
    }

    public static float GetAxis(string name) => State.GetAxis(name);
    public static bool GetKey(Key key) => State.IsHeld(key);
    public static bool GetKeyDown(Key key) => State.WentDown(key);
    public static bool GetKeyUp(Key key) => State.WentUp(key);
    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 LookDelta => State.LookDelta;
    public static float ScrollDelta => State.ScrollDelta;
    public static Key PhysicalKeyDown => State.PhysicalKeyDown;

    [StaticReset]
    internal static void Reset()
    {
        source = null;
        Playback = null;
        Observer = null;
        State = new InputState();
    }
}
