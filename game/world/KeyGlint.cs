using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;

namespace NetCafe.Game.World;

/// <summary>
/// Makes a small thing catch the eye from across a room: every <see cref="Period"/> seconds its
/// material flares and a star flashes over it and fades, turning a little as it does.
/// </summary>
public sealed class KeyGlint : Component
{
    public Material Material = null!;
    public Color Emission;
    public Color FlareEmission = Color.FromHex("#fff2b0");
    public SceneObject? Star;
    public float Period = 1.6f;
    public float FlashSeconds = 0.45f;

    /// <summary>0 between flashes, rising to 1 and back during one.</summary>
    public float Flash { get; private set; }

    protected override void Update()
    {
        var t = GameClock.Time % Period;
        Flash = t < FlashSeconds ? MathF.Sin(t / FlashSeconds * MathF.PI) : 0f;
        // Never quite dark: the key glows a little between flashes.
        Material.Emission = Color.Lerp(Emission, FlareEmission, Flash);
        if (Star is null) return;
        var size = Flash > 0.01f ? Flash : 0.01f;
        Star.Transform.LocalScale = new Vector3(size, size, size);
        Star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 2f);
    }
}
