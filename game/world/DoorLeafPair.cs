using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>
/// One leaf of a double door: when this leaf starts to open or close, its partner does the same,
/// so using either leaf clears the whole doorway (the use ray meets only one of them).
/// </summary>
public sealed class DoorLeafPair : Component
{
    public DoorScript Partner = null!;

    private const string OpenClip = "RoomDoorOpen", CloseClip = "RoomDoorClosed";

    private Animation? own, partner;

    protected override void Start()
    {
        own = GetComponent<Animation>();
        partner = Partner?.GetComponent<Animation>();
    }

    protected override void Update()
    {
        if (own is null || partner is null || partner.IsPlaying) return;
        if (own.IsPlayingClip(OpenClip) && !Partner.DoorStatus) Partner.Door_Handler();
        else if (own.IsPlayingClip(CloseClip) && Partner.DoorStatus) Partner.Door_Handler();
    }
}
