using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// The game's addition to the player's weapons: a strike on a pipe drains its gauge by 20, and an
/// empty pipe starts the controller's opening event 1, run by the weapon that struck.
/// </summary>
public sealed class PipeStrikes : Component
{
    public const float DrainPerStrike = 20f;

    private readonly List<Weapon> weapons = new();
    private Action<Weapon, RaycastHit>? hit;

    protected override void Awake()
    {
        hit = OnHit;
        weapons.AddRange(GameObject.GetComponentsInChildren<Weapon>(includeInactive: true));
        foreach (var weapon in weapons) weapon.Hit += hit;
    }

    protected override void OnDestroy()
    {
        foreach (var weapon in weapons) weapon.Hit -= hit;
    }

    public static void OnHit(Weapon weapon, RaycastHit strike)
    {
        var target = strike.SceneObject;
        if (target.Tag != WorldTags.Pipe) return;
        var gauge = Gauge(target);
        if (gauge is null) return;
        gauge.Value -= DrainPerStrike;
        if (gauge.Value > 0f) return;
        var play = GamePlay.Instance;
        if (play is null) return;
        play.Routine_Handler = 1;
        weapon.StartRoutine(play.Level_Handler());
    }

    private static Slider? Gauge(SceneObject pipe)
    {
        if (pipe.Transform.ChildCount == 0) return null;
        var first = pipe.Transform.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).GameObject.GetComponent<Slider>();
    }
}
