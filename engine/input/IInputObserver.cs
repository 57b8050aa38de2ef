namespace NetCafe.Engine.Inputs;

/// <summary>Sees the frame's input after the devices (or a replay) filled it.</summary>
public interface IInputObserver
{
    void Observe(InputState state);
}
