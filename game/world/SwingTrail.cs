using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>
/// On a held bat: every swing whooshes and leaves a pale arc along the path of its head that fades
/// over the swing, so a swing that lands on nothing still shows where it went.
/// </summary>
public sealed class SwingTrail : Component
{
    /// <summary>How opaque the arc is at the height of the swing.</summary>
    public const float PeakAlpha = 0.5f;

    public MeshRenderer? Trail;
    public AudioSource? Whoosh;

    private Weapon? weapon;
    private Color colour;
    private bool swinging;
    private float swingTime;

    /// <summary>Swings begun since the bat was made.</summary>
    public int Swings { get; private set; }

    /// <summary>How opaque the arc is now (0 while the bat is at rest).</summary>
    public float Alpha { get; private set; }

    protected override void Awake()
    {
        weapon = GetComponent<Weapon>();
        if (Trail?.Material is { } material) colour = material.Color;
        Show(0f);
    }

    protected override void OnDisable()
    {
        swinging = false;
        Show(0f);
    }

    protected override void LateUpdate()
    {
        var now = weapon is { IsSwinging: true };
        if (now && !swinging)
        {
            Swings++;
            swingTime = 0f;
            if (Whoosh is { Clip: { } clip }) Whoosh.PlayOneShot(clip);
        }
        swinging = now;
        if (!now)
        {
            if (Alpha > 0f) Show(0f);
            return;
        }
        swingTime += GameClock.DeltaTime;
        var share = Math.Clamp(swingTime / weapon!.SwingSeconds, 0f, 1f);
        Show(PeakAlpha * MathF.Sin(MathF.PI * share));
    }

    private void Show(float alpha)
    {
        Alpha = alpha;
        if (Trail is null) return;
        Trail.Enabled = alpha > 0.01f;
        if (Trail.Material is { } material) material.Color = new Color(colour.R, colour.G, colour.B, alpha);
    }
}
