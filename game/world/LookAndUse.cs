/*
 * Turns a looked-at object's tag, together with the use and fire axes, into a game action.
 * PlayerHooks calls Dispatch with what the use ray hit, and again from LateUpdate with a nearby
 * chair marker if the ray's object did not claim the frame. The class keeps no state of its own:
 * the progress of the chair carrying lives in the tags and active flags of the scene objects,
 * which PickUpChair and PlaceChair change in turn.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// What looking at an object and pressing use or attack does. Runs every frame the use ray hits
/// something; a held button acts again each frame. Each row re-reads the object's tag, so an
/// object a row has just changed is seen as it now is.
/// </summary>
public static class LookAndUse
{
    /// <summary>Answers the hit object; false when its tag is none of the use tags (the kit handles it alone).</summary>
    public static bool Dispatch(GamePlay play, SceneObject hit)
    {
        // The result tells whether the tag is a use tag, not whether a button was down, so merely
        // looking at such an object already stops PlayerHooks from setting a chair down that
        // frame.
        if (!WorldTags.IsUseTag(hit.Tag)) return false;
        // Only a full 1 counts as pressed; an axis at 0.5 does nothing.
        var use = TouchInput.GetAxis(TouchInput.UseAxis) == 1f;
        var fire = TouchInput.GetAxis(TouchInput.FireAxis) == 1f;
        if (use)
        {
            PickUpChair(play, hit, WorldTags.PickUpObj1, play.Level4Waypoint1);
            PickUpChair(play, hit, WorldTags.PickUpObj2, play.Level4Waypoint2);
            PickUpChair(play, hit, WorldTags.PickUpObj3, play.Level4Waypoint3);
            PickUpChair(play, hit, WorldTags.PickUpObj4, play.Level4Waypoint4);
            PlaceChair(play, hit, WorldTags.Level4WayPoint1, play.Level4Chair1);
            PlaceChair(play, hit, WorldTags.Level4WayPoint2, play.Level4Chair2);
            PlaceChair(play, hit, WorldTags.Level4WayPoint3, play.Level4Chair3);
            PlaceChair(play, hit, WorldTags.Level4WayPoint4, play.Level4Chair4);
        }
        if (fire && hit.Tag == WorldTags.Garbage) Weaken(hit);
        if (use && hit.Tag == WorldTags.StartCpu) play.UserComingIn();
        if (use && hit.Tag == WorldTags.SwitchBoard) play.Lighting_Setup();
        if (use && hit.Tag == WorldTags.Fire) Weaken(hit);
        if (use && hit.Tag == WorldTags.Usable) WorldSound.Play(play.Things_PickUpSound);
        if (use && hit.Tag == WorldTags.Door && hit.GetComponent<DoorScript>() is { } door)
        {
            door.Door_Handler();
            door.GetColorHandle();
        }
        if (fire && hit.Tag == WorldTags.Flesh) Strike(play, hit);
        if (use && hit.Tag == WorldTags.Door2) hit.GetComponent<DoorScript>()?.Door_Handler2();
        if (use && hit.Tag == WorldTags.DoorTheater) hit.GetComponent<DoorScript>()?.Door_Handler_Theater();
        return true;
    }

    private static void PickUpChair(GamePlay play, SceneObject hit, string tag, SceneObject? marker)
    {
        if (hit.Tag != tag) return;
        WorldSound.Play(play.AnythingPickUp);
        // With all four tags cleared, no pick-up row matches these chairs until PlaceChair
        // restores them, so only one is carried at a time.
        Retag(play.Level4Chair1_Dummy, SceneObject.Untagged);
        Retag(play.Level4Chair2_Dummy, SceneObject.Untagged);
        Retag(play.Level4Chair3_Dummy, SceneObject.Untagged);
        Retag(play.Level4Chair4_Dummy, SceneObject.Untagged);
        marker?.SetActive(true);
        hit.SetActive(false);
        play.SelectWeapon(2);
    }

    private static void PlaceChair(GamePlay play, SceneObject hit, string tag, SceneObject? chair)
    {
        if (hit.Tag != tag) return;
        WorldSound.Play(play.WoodenChairPlacement);
        // All four get their tags back, which lets the next chair be picked up; Retag does not
        // reactivate one that was hidden.
        Retag(play.Level4Chair1_Dummy, WorldTags.PickUpObj1);
        Retag(play.Level4Chair2_Dummy, WorldTags.PickUpObj2);
        Retag(play.Level4Chair3_Dummy, WorldTags.PickUpObj3);
        Retag(play.Level4Chair4_Dummy, WorldTags.PickUpObj4);
        hit.SetActive(false);
        chair?.SetActive(true);
        // The chair is already active here, standing where the player may be.
        if (chair is not null) ChairClearance.StepBackFrom(play, chair);
        play.SelectWeapon(3);
        play.Stairs_Func();
    }

    private static void Weaken(SceneObject hit)
    {
        hit.GetComponent<Garage_Power>()?.Weaken();
    }

    private static void Strike(GamePlay play, SceneObject hit)
    {
        // Recorded before the hit-zone test, so a body part with its own zone still becomes
        // Ref_Obj though it gets neither call below.
        play.Ref_Obj = hit;
        if (hit.GetComponent<BodyPartHitZone>() is not null) return;
        hit.GetComponent<StruckFeedback>()?.Struck();
        hit.GetComponent<Detection>()?.Got_Hit();
    }

    private static void Retag(SceneObject? target, string tag)
    {
        if (target is not null) target.Tag = tag;
    }
}
