/*
 * Turns each lifecycle callback into an "object.callback" line, so that tests can compare order
 * and count as plain strings.
 */
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Tests.Core;

/// <summary>A component that writes every callback it hears into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list, so callbacks work before a test assigns its own; giving several
    /// recorders the same list shows the order between them.
    /// </summary>
    public List<string> Journal = new();
    /// <summary>
    /// Off by default, which keeps physics entries out of tests that compare the whole journal.
    /// </summary>
    public bool RecordPhysics;

    private void Note(string what) => Journal.Add($"{Name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate()
    {
        if (RecordPhysics) Note("FixedUpdate");
    }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("OnApplicationQuit");
}
