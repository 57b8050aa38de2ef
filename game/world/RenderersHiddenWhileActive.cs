using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>
/// On a cut-scene: while it is up the listed objects are not drawn (a camera glides through where
/// they stand); when it goes they are drawn again. Only their drawing changes, not their state.
/// </summary>
public sealed class RenderersHiddenWhileActive : Component
{
    public SceneObject[] Hidden = [];

    protected override void OnEnable() => Show(false);

    protected override void OnDisable() => Show(true);

    private void Show(bool shown)
    {
        foreach (var obj in Hidden)
            if (obj is { IsDestroyed: false } && obj.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = shown;
    }
}
