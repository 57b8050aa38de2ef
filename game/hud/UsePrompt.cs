using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Hud;

/// <summary>
/// Tells the player what the view rests on can be used. Within reach of the use ray the use
/// reticle replaces the cross-hair and a short prompt names the key and the action ("E 开门");
/// aimed at from further off, the prompt shows dimmed and the reticle stays away, so the reach is
/// learnt by walking up. A prompt shows only while the control that does it is up (no attack
/// prompt in a level without the attack button). Runs after the player's step, which cast the ray.
/// </summary>
public sealed class UsePrompt : Component
{
    /// <summary>How far off a usable object still gets its dimmed prompt, in metres from the eye.</summary>
    public const float SightDistance = 8f;

    public const float DimmedAlpha = 0.45f;

    /// <summary>Said after a dimmed prompt: a dim line alone was too faint for players to read as "too far".</summary>
    public const string FarSuffix = "（走近些）";

    public Label Prompt = null!;

    /// <summary>The backing of the prompt, shown with it.</summary>
    public SceneObject PromptBox = null!;

    public SceneObject UseReticle = null!;

    /// <summary>The plain cross-hair dot, put away while the use reticle shows.</summary>
    public SceneObject CrossHair = null!;

    private UsePromptTexts.Offer? shownOffer;
    private int shownKeys = -1;
    private bool shownInReach;
    private bool shownTouch;

    /// <summary>What the prompt says now, and whether the object is within reach; for tests and the autoplay's eyes.</summary>
    public string Text => PromptBox.ActiveSelf ? Prompt.Text : "";

    public bool InReach { get; private set; }

    protected override void LateUpdate()
    {
        UsePromptTexts.Offer? offer = null;
        var inReach = false;
        var player = GamePlay.Instance is { IsDestroyed: false } play ? play.PlayerController : null;
        if (player is { IsActiveAndEnabled: true, IsDead: false } && !TouchInput.ModalShown)
        {
            if (player.HasUseHit && player.LastUseHit.SceneObject is { ActiveInHierarchy: true } near && Offered(near) is { } nearOffer)
            {
                offer = nearOffer;
                inReach = true;
            }
            else if (!player.UseRayResting && ChairMarkerNearby.Find(GamePlay.Instance!, player) is { } marker && Offered(marker) is { } markerOffer)
            {
                offer = markerOffer;
                inReach = true;
            }
            else if (!player.UseRayResting && Sighted(player) is { } far)
                offer = far;
        }
        Show(offer, inReach);
    }

    // Put away with the cross-hair (cut-scenes): nothing stale is left to show when it comes back.
    protected override void OnDisable() => Show(null, false);

    private static UsePromptTexts.Offer? Sighted(FirstPersonPlayer player)
    {
        var view = player.View ?? player.Transform;
        if (!Physics.Raycast(view.Position, view.Forward, SightDistance, player.UseLayerMask, out var hit)) return null;
        return hit.SceneObject is { ActiveInHierarchy: true } target ? Offered(target) : null;
    }

    private static UsePromptTexts.Offer? Offered(SceneObject target)
    {
        if (UsePromptTexts.OfferOf(target) is not { } offer) return null;
        return TouchInput.HasActive(offer.ByAttack ? OnScreenControlRole.Fire : OnScreenControlRole.Use) ? offer : null;
    }

    private void Show(UsePromptTexts.Offer? offer, bool inReach)
    {
        InReach = offer is not null && inReach;
        if (UseReticle.ActiveSelf != InReach) UseReticle.SetActive(InReach);
        if (CrossHair.ActiveSelf == InReach) CrossHair.SetActive(!InReach);
        var shown = offer is not null;
        if (PromptBox.ActiveSelf != shown) PromptBox.SetActive(shown);
        if (offer is not { } now) return;
        if (now != shownOffer || KeyRemap.Version != shownKeys || TouchInput.TouchScreen != shownTouch || inReach != shownInReach)
        {
            shownOffer = now;
            shownKeys = KeyRemap.Version;
            shownTouch = TouchInput.TouchScreen;
            shownInReach = inReach;
            Prompt.Text = inReach ? UsePromptTexts.Compose(now) : UsePromptTexts.Compose(now) + FarSuffix;
        }
        var alpha = inReach ? 1f : DimmedAlpha;
        if (Prompt.Color.A != alpha) Prompt.Color = new Color(Prompt.Color.R, Prompt.Color.G, Prompt.Color.B, alpha);
    }
}
