using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Host;

/// <summary>
/// What a backend gives the engine each frame: where the input comes from, how big the screen is,
/// how text measures, where the frame's sounds go and how the frame is drawn. The desktop window
/// and the headless <see cref="GameHost"/> are the two; <see cref="BackendFrame"/> connects either
/// to an engine and steps it the same way.
/// </summary>
public interface IGameBackend
{
    /// <summary>The source the frame's input poll reads.</summary>
    IInputSource Input { get; }

    /// <summary>The screen's size in pixels now, as the interface lays out against it.</summary>
    (int Width, int Height) ScreenSize { get; }

    ITextMeasurer TextMeasurer { get; }

    /// <summary>Hands the audio voices of the frame just stepped to the output (a headless backend plays none).</summary>
    void PlayVoices(GameEngine engine);

    /// <summary>Draws the frame just stepped (a headless backend draws nothing).</summary>
    void Draw(GameEngine engine);
}
