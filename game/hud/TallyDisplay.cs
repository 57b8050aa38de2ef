using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Levels;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// Shows the level's count of things done ("椅子 2/4") in its HUD box; a level without a count
/// puts the box away. The text is written only when the count changes.
/// </summary>
public sealed class TallyDisplay : Component
{
    public Label Text = null!;

    private LevelTally? tally;
    private int shown = -1;

    protected override void Start()
    {
        tally = GamePlay.Instance is { } play ? LevelTable.Find(play.currentLevelIndex)?.Tally : null;
        if (tally is null) GameObject.SetActive(false);
        else Refresh();
    }

    protected override void Update()
    {
        if (tally is not null) Refresh();
    }

    private void Refresh()
    {
        var play = GamePlay.Instance;
        if (play is null || tally is null) return;
        var done = Math.Clamp(tally.Done(play), 0, tally.Of);
        if (done == shown) return;
        shown = done;
        Text.Text = $"{tally.Noun} {done}/{tally.Of}";
    }
}
