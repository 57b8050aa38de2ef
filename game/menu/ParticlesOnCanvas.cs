using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>
/// Shows the live particles of the particle system on this UI object as small streaks of the
/// interface (rain over the menu's painted street). A particle's local X and Y are reference
/// units from the object's centre, Y up; each streak is a pooled image, so no frame allocates.
/// The streaks follow the particles <see cref="ShownPerSecond"/> times a second rather than every
/// frame: fast rain reads the same, and the frames between draw nothing new, so the window is not
/// drawn again for them.
/// </summary>
public sealed class ParticlesOnCanvas : Component
{
    public int PoolSize = 160;
    public Vector2 StreakSize = new(3f, 44f);
    /// <summary>How often the streaks move to where the particles are; 0 moves them every frame.</summary>
    public float ShownPerSecond = 30f;

    private float sinceShown = float.MaxValue;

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
        if (ShownPerSecond > 0f)
        {
            sinceShown += GameClock.UnscaledDeltaTime;
            var step = 1f / ShownPerSecond;
            // A frame a little early still counts, so a 60 Hz display shows every second frame
            // rather than drifting between every second and every third.
            if (sinceShown < step * 0.75f) return;
            sinceShown = Math.Min(sinceShown - step, step);
        }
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
