using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// The game's additions to the first-person player on the same object: the health bar, the
/// look-and-use dispatch, and a death that fails the level.
/// </summary>
public sealed class PlayerHooks : Component
{
    private FirstPersonPlayer? player;
    private Action<FirstPersonPlayer>? stepped;
    private Action<RaycastHit>? useHit;
    private bool rayUsedThisFrame;

    protected override void Awake()
    {
        player = GetComponent<FirstPersonPlayer>();
        if (player is null) return;
        stepped = FillHealthBar;
        useHit = OnUseHit;
        player.Stepped += stepped;
        player.UseHit += useHit;
        player.DeathOverride = Died;
    }

    protected override void OnDestroy()
    {
        if (player is null) return;
        player.Stepped -= stepped;
        player.UseHit -= useHit;
    }

    private static void FillHealthBar(FirstPersonPlayer who)
    {
        var bar = GamePlay.Instance?.playerHealthBar;
        if (bar is null || !bar.ActiveInHierarchy) return;
        var image = bar.GetComponent<Image>();
        // Hit points are scaled from 100, so 40 fills 0.4 of the bar.
        if (image is not null) image.FillAmount = who.HitPoints / 100f;
    }

    private void OnUseHit(RaycastHit hit)
    {
        var play = GamePlay.Instance;
        if (play is null) return;
        var target = hit.SceneObject;
        rayUsedThisFrame = LookAndUse.Dispatch(play, target);
        if (target.GetComponent<IUseActivation>() is { } activation)
            activation.Looked(TouchInput.GetAxis(TouchInput.UseAxis) == 1f);
    }

    // After the use ray's frame: standing at the carried chair's marker sets the chair down on use,
    // wherever the ray fell, unless it met something usable of its own.
    protected override void LateUpdate()
    {
        // What the ray met has had this frame's use: a chair just picked up is not set down at once.
        var used = rayUsedThisFrame;
        rayUsedThisFrame = false;
        if (used) return;
        var play = GamePlay.Instance;
        if (play is null || player is not { IsActiveAndEnabled: true, IsDead: false } || player.UseRayResting) return;
        if (TouchInput.GetAxis(TouchInput.UseAxis) != 1f) return;
        if (ChairMarkerNearby.Find(play, player) is { } marker) LookAndUse.Dispatch(play, marker);
    }

    private static void Died()
    {
        GamePlay.Instance?.LevelFailedAction();
        Log.Debug("Level Failed");
    }
}
