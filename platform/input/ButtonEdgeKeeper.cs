namespace NetCafe.Platform.Inputs;

/// <summary>
/// Keeps presses and releases that both fall between two frames. A button polled as up that was
/// pressed and released since the last frame reads down for this frame and up for the next, so
/// the click still reaches the interface once; a release and a new press between two frames of a
/// held button read as one frame up.
/// </summary>
public sealed class ButtonEdgeKeeper
{
    private bool reported;

    /// <summary>What the game sees this frame, from the polled state and the events since the last frame.</summary>
    public bool Next(bool heldNow, int pressesSinceLastFrame, int releasesSinceLastFrame)
    {
        if (!reported && !heldNow && pressesSinceLastFrame > 0) reported = true;
        else if (reported && heldNow && releasesSinceLastFrame > 0) reported = false;
        else reported = heldNow;
        return reported;
    }
}
