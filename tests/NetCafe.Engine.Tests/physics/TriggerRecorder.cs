/*
 * Turns trigger callbacks into strings such as "enter Player", kept in the order they arrive, so a
 * test can compare the whole sequence.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;

namespace NetCafe.Engine.Tests.Physics;

/// <summary>Writes down every trigger callback its object hears.</summary>
internal sealed class TriggerRecorder : Component
{
    public List<string> Heard { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Name);

    protected override void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);
}
