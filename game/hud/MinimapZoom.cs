using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// Zooms the minimap to what the player is doing: close on foot, so a flat's rooms fill it, and
/// far out on the scooter, where the street goes by fast. Eases between the two.
/// </summary>
public sealed class MinimapZoom : Component
{
    public float Walking = 8f;
    public float Riding = 40f;

    /// <summary>How quickly the zoom follows, per second.</summary>
    public float Ease = 3f;

    private Camera? map;
    private bool placed;

    protected override void Awake() => map = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (map is null) return;
        var wanted = GamePlay.Instance is { IsDestroyed: false, IsRiding: true } ? Riding : Walking;
        // The first frame takes the zoom at once; after that it eases.
        var step = placed ? Math.Clamp(Ease * GameClock.UnscaledDeltaTime, 0f, 1f) : 1f;
        placed = true;
        map.OrthographicSize += (wanted - map.OrthographicSize) * step;
    }
}
