namespace NetCafe.Engine.Inputs;

/// <summary>A device layer that fills the frame's <see cref="InputState"/> (keyboard and mouse, a test script).</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
