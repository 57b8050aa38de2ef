using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>Shows <see cref="Companion"/> exactly while its own object is active (a cut-scene's caption kept on the interface canvas).</summary>
public sealed class ShowsAlong : Component
{
    public SceneObject? Companion;

    protected override void OnEnable() => Companion?.SetActive(true);

    protected override void OnDisable()
    {
        if (Companion is { IsDestroyed: false }) Companion.SetActive(false);
    }
}
