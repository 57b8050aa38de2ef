using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Menu;
using NetCafe.Game.World;

namespace NetCafe.Game.Hud;

/// <summary>
/// What looking at a usable object offers, in words: the key as it is bound now and the action,
/// "E 开门", "按住左键 拖地". Null for an object that offers nothing.
/// </summary>
public static class UsePromptTexts
{
    /// <summary>What an object offers: the action's words, whether use or attack does it, and whether it is held.</summary>
    public readonly record struct Offer(string Action, bool ByAttack, bool Held);

    public static Offer? OfferOf(SceneObject target)
    {
        switch (target.Tag)
        {
            case WorldTags.Door or WorldTags.Door2 or WorldTags.DoorTheater:
                return new Offer(target.GetComponent<DoorScript>() is { DoorStatus: true } ? "关门" : "开门", false, false);
            case WorldTags.Usable:
                return new Offer(target.GetComponent<KeyPickUp>() is not null ? "拿起钥匙" : "拿起", false, false);
            case WorldTags.SwitchBoard:
                return new Offer("打开电闸", false, false);
            case WorldTags.PickUpObj1 or WorldTags.PickUpObj2 or WorldTags.PickUpObj3 or WorldTags.PickUpObj4:
                return new Offer("拿起椅子", false, false);
            case WorldTags.Level4WayPoint1 or WorldTags.Level4WayPoint2 or WorldTags.Level4WayPoint3 or WorldTags.Level4WayPoint4:
                return new Offer("放下椅子", false, false);
            case WorldTags.Garbage:
                return new Offer("拖地", true, true);
            case WorldTags.StartCpu:
                return new Offer("开机", false, false);
            case WorldTags.Fire:
                return new Offer("灭火", false, true);
            case WorldTags.Flesh:
                return new Offer("攻击", true, false);
        }
        // The flat's front door says before it is tried that it wants the key, so nobody takes it
        // for a door that would open.
        if (target.GetComponent<LockedDoor>() is { Locked: true }) return new Offer(LockedDoorAction, false, false);
        if (target.GetComponent<KeyPickUp>() is not null) return new Offer("拿起钥匙", false, false);
        return null;
    }

    /// <summary>The prompt for an offer with the keys bound now; on a touch screen the pad is named instead.</summary>
    public static string Compose(Offer offer)
    {
        var key = offer.ByAttack ? AttackKeyName : UseKeyName;
        if (TouchInput.TouchScreen) key = offer.ByAttack ? "攻击键" : "使用键";
        if (!offer.Held) return key + " " + offer.Action;
        // "按住左键 拖地", but "按住 E 灭火": a Latin key name stands apart.
        return (key[0] < 0x80 ? "按住 " : "按住") + key + " " + offer.Action;
    }

    public const string LockedDoorAction = "开门（需要钥匙）";

    public static string UseKeyName => KeyNames.Of(KeyRemap.PhysicalOf(Key.E));

    public static string AttackKeyName => KeyNames.Of(KeyRemap.PhysicalOf(Key.MouseLeft));
}
