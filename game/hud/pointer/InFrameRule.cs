namespace NetCafe.Game.Hud.Pointer;

/// <summary>What the screen pointer does while its target is within the screen's frame.</summary>
public enum InFrameRule
{
    /// <summary>Stand over the target: it may be low behind the furniture, hard to make out even in frame.</summary>
    MarkIt,

    /// <summary>Hide while a straight line of sight reaches it; stand over it once it has been hidden a moment.</summary>
    HideWhileSeen,
}
