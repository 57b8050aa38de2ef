using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>
/// Shows the live particles of the particle system on this UI object as small streaks of the
/// interface (rain over the menu's painted street). A particle's local X and Y are reference
/// units from the object's centre, Y up; each streak is a pooled image, so no frame allocates.
/// </summary>
public sealed class ParticlesOnCanvas : Component
{
    public int PoolSize = 160;
    public Vector2 StreakSize = new(3f, 44f);

    private ParticleSystem? system;
    private RectTransform[] streaks = Array.Empty<RectTransform>();
    private Image[] images = Array.Empty<Image>();

    protected override void Awake()
    {
        system = GetComponent<ParticleSystem>();
        var scene = GameObject.Scene!;
        streaks = new RectTransform[PoolSize];
        images = new Image[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            var streak = scene.CreateObject("Streak", GameObject);
            streaks[i] = streak.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, StreakSize);
            images[i] = streak.AddComponent<Image>();
            images[i].RaycastTarget = false;
            images[i].Color = Color.Clear;
        }
    }

    protected override void LateUpdate()
    {
        var live = system is null ? ReadOnlySpan<Particle>.Empty : system.Particles;
        var count = Math.Min(live.Length, streaks.Length);
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref live[i];
            streaks[i].AnchoredPosition = new Vector2(p.Position.X, -p.Position.Y);
            streaks[i].SizeDelta = StreakSize * p.Size;
            images[i].Color = p.Color;
        }
        for (var i = count; i < images.Length; i++)
            if (images[i].Color.A > 0f) images[i].Color = Color.Clear;
    }
}
