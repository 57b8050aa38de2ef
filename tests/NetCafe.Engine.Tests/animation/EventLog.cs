/*
 * The public event methods go through Record, which adds the label to Calls before it invokes
 * OnCall, so a callback already finds its own entry there.
 */
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Tests.Animation;

/// <summary>Receives animation events by name and writes them down.</summary>
public sealed class EventLog : Component
{
    public List<string> Calls { get; } = new();
    public Action<string>? OnCall { get; set; }

    public void Mark(string label) => Record(label);

    public void RoomDoorOpen() => Record("RoomDoorOpen");

    private void Record(string label)
    {
        Calls.Add(label);
        OnCall?.Invoke(label);
    }
}
