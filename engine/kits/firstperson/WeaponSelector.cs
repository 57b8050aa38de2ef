using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Touch;

namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>
/// Shows the weapon in hand and hides the others. Whenever the input's scroll-wheel value rises
/// above the wheel's axis (the game sets it so after changing the has-weapon flags, and turning
/// the wheel does it too) it selects a held weapon at once: the next held one after the current,
/// or the current one when it is the only one held.
/// </summary>
public sealed class WeaponSelector : Component
{
    private float switchLeft;

    /// <summary>The weapons in selection order (bat, mop, chair, empty hands, extinguisher in the cafe).</summary>
    public List<Weapon> Weapons { get; } = new();

    public FirstPersonInput? Input { get; set; }

    /// <summary>Seconds a switch takes; the use ray rests meanwhile.</summary>
    public float SwitchSeconds { get; set; } = 0.25f;

    public Weapon? Current { get; private set; }

    public bool IsSwitching => switchLeft > 0f;

    /// <summary>Selects a held weapon now (see the class summary); with none held every weapon is put away.</summary>
    public void SelectHeld()
    {
        var next = NextHeld();
        if (ReferenceEquals(next, Current) && (next is null || next.GameObject.ActiveSelf)) return;
        Current = next;
        switchLeft = SwitchSeconds;
        for (var i = 0; i < Weapons.Count; i++)
        {
            var weapon = Weapons[i];
            if (weapon is null || weapon.IsDestroyed) continue;
            weapon.GameObject.SetActive(ReferenceEquals(weapon, next));
        }
    }

    protected override void Start() => SelectHeld();

    protected override void Update()
    {
        if (switchLeft > 0f) switchLeft = MathF.Max(0f, switchLeft - GameClock.DeltaTime);
        var input = Input;
        if (input is null) return;
        var axis = TouchInput.GetAxis(TouchInput.ScrollAxis);
        if (input.ScrollWheel > axis) SelectHeld();
        input.ScrollWheel = axis;
    }

    private Weapon? NextHeld()
    {
        var count = Weapons.Count;
        var start = Current is null ? -1 : Weapons.IndexOf(Current);
        for (var step = 1; step <= count; step++)
        {
            var weapon = Weapons[(start + step + count) % count];
            if (weapon is not null && !weapon.IsDestroyed && weapon.HasWeapon) return weapon;
        }
        return null;
    }
}
