using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Put on a panel that can appear under a busy hand (a result panel at the end of a fight, an ad
/// over a level): for a moment after it shows, its controls take no press, so a click or key meant
/// for the game that was just going on does not land on a button that has only just appeared.
/// Presses that began before it showed never reach its controls either, since a press belongs to
/// what lay under it when it went down.
/// </summary>
public sealed class PressGuard : Component
{
    /// <summary>
    /// Real seconds after showing during which the panel ignores presses: long enough for a player
    /// still clicking away at the last bully to notice the panel and stop (a third of a second was not:
    /// a playtester's attack clicks opened the double-reward ad's prompt).
    /// </summary>
    public const float GuardSeconds = 0.8f;

    private float shownAt = float.NegativeInfinity;
    private long shownFrame = -1;

    /// <summary>True while the panel has only just appeared.</summary>
    public bool Guarding => IsActiveAndEnabled
        && (GameEngine.Current?.FrameIndex == shownFrame || GameClock.RealtimeSinceStartup - shownAt < GuardSeconds);

    protected override void OnEnable()
    {
        shownAt = GameClock.RealtimeSinceStartup;
        shownFrame = GameEngine.Current?.FrameIndex ?? -1;
    }

    /// <summary>True when <paramref name="obj"/> lies on a panel that has only just appeared.</summary>
    public static bool Guards(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var guard = t.GameObject.GetComponent<PressGuard>();
            if (guard is not null && guard.Guarding) return true;
        }
        return false;
    }
}
