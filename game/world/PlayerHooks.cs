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
        if (image is not null) image.FillAmount = who.HitPoints / 100f;
    }

    private static void OnUseHit(RaycastHit hit)
    {
        var play = GamePlay.Instance;
        if (play is null) return;
        var target = hit.SceneObject;
        LookAndUse.Dispatch(play, target);
        if (target.GetComponent<IUseActivation>() is { } activation)
            activation.Looked(TouchInput.GetAxis(TouchInput.UseAxis) == 1f);
    }

    private static void Died()
    {
        GamePlay.Instance?.LevelFailedAction();
        Log.Debug("Level Failed");
    }
}
