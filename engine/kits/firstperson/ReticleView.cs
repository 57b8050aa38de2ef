using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>Shows the player's use reticle or the plain cross-hair, as the player's step asked this frame.</summary>
public sealed class ReticleView : Component
{
    public FirstPersonPlayer? Player { get; set; }
    public SceneObject? CrossHair { get; set; }
    public SceneObject? UseReticle { get; set; }

    protected override void LateUpdate()
    {
        var use = Player is { UseReticle: true } && Player.IsActiveAndEnabled;
        if (UseReticle is not null && UseReticle.ActiveSelf != use) UseReticle.SetActive(use);
        if (CrossHair is not null && CrossHair.ActiveSelf == use) CrossHair.SetActive(!use);
    }
}
