/*
 * Turns a mine's renderer and box collider back on after a delay in seconds. ab starts Timedelay
 * as a routine, which waits and then enables whichever of the two components it finds.
 */
using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;

namespace NetCafe.Game.Unattached;

/// <summary>A mine that comes back: after a delay it is visible and touchable again.</summary>
public sealed class DestroyMines : Component
{
    public MeshRenderer? _meshRenderer;

    protected override void Start() => _meshRenderer = GetComponent<MeshRenderer>();

    public void ab(int delay) => StartRoutine(Timedelay(delay));

    public IEnumerator Timedelay(int delay)
    {
        yield return Wait.Seconds(delay);
        if (_meshRenderer is not null) _meshRenderer.Enabled = true;
        Log.Debug(_meshRenderer?.ToString() ?? "null");
        // Looked up afresh, so the renderer is enabled even if Start's lookup left the field null.
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.Enabled = true;
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = true;
    }
}
