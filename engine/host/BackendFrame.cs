using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Host;

/// <summary>Connects an <see cref="IGameBackend"/> to an engine and runs the engine's part of each frame.</summary>
public static class BackendFrame
{
    /// <summary>
    /// The engine reads the backend's input, text measures and screen size from now on;
    /// <paramref name="beforePoll"/> (an autoplay script) runs before each frame's poll.
    /// </summary>
    public static void Attach(GameEngine engine, IGameBackend backend, Action? beforePoll = null)
    {
        ReadInputFrom(engine, backend.Input, beforePoll);
        // A new measurer makes every text measure again: only when it is another one.
        if (!ReferenceEquals(TextMeasurement.Measurer, backend.TextMeasurer)) TextMeasurement.Measurer = backend.TextMeasurer;
        var (width, height) = backend.ScreenSize;
        UiScreen.Resize(width, height);
    }

    /// <summary>The engine's frame poll reads <paramref name="source"/>, after <paramref name="beforePoll"/> when given.</summary>
    public static void ReadInputFrom(GameEngine engine, IInputSource source, Action? beforePoll = null)
    {
        Input.SetSource(source);
        engine.PollInput = beforePoll is null ? Input.Poll : () =>
        {
            beforePoll();
            Input.Poll();
        };
    }

    /// <summary>Lets go of the backend's input and text measurer.</summary>
    public static void Detach(GameEngine engine)
    {
        TextMeasurement.Measurer = null!;
        Input.SetSource(null);
        engine.PollInput = null;
    }

    /// <summary>One frame: the screen's size now, the engine's step of <paramref name="seconds"/>, then the frame's sounds.</summary>
    public static void Step(GameEngine engine, IGameBackend backend, float seconds)
    {
        var (width, height) = backend.ScreenSize;
        UiScreen.Resize(width, height);
        engine.Step(seconds);
        if (!engine.HasQuit) backend.PlayVoices(engine);
    }
}
