using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Monkey;

/// <summary>
/// Tells a stuck game: time frozen with nothing to press (a panel that never came), or nothing to
/// press at all for a minute (a loading screen that never loads).
/// </summary>
internal sealed class StuckWatch
{
    public const float FrozenLimitSeconds = 10f;
    public const float NothingToPressLimitSeconds = 60f;
    private const int CheckEveryFrames = 30;

    private readonly List<Button> buttons = new();
    private float frozenWithoutButton;
    private float withoutButton;
    private int frame;

    public void Restart()
    {
        frozenWithoutButton = 0f;
        withoutButton = 0f;
        frame = 0;
    }

    /// <summary>After a frame of <paramref name="realDelta"/>: why the game is stuck, or null.</summary>
    public string? Check(Scene? scene, float realDelta, Func<Scene?, bool> canMoveWithoutButtons)
    {
        if (++frame % CheckEveryFrames != 0) return null;
        var seconds = realDelta * CheckEveryFrames;
        MonkeyButtons.Collect(scene, buttons);
        var nothing = buttons.Count == 0;
        frozenWithoutButton = nothing && GameClock.TimeScale == 0f ? frozenWithoutButton + seconds : 0f;
        withoutButton = nothing && !canMoveWithoutButtons(scene) ? withoutButton + seconds : 0f;
        if (frozenWithoutButton >= FrozenLimitSeconds)
            return $"time frozen for {frozenWithoutButton:0} s in scene '{scene?.Name}' with no button to leave it";
        if (withoutButton >= NothingToPressLimitSeconds)
            return $"nothing to press for {withoutButton:0} s in scene '{scene?.Name}' (a loading screen that never loads?)";
        return null;
    }
}
