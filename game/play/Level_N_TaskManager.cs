using System.Collections;
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.UI;

namespace NetCafe.Game.Play;

/// <summary>The task bar's text: the level number and the current objective.</summary>
public sealed class Level_N_TaskManager : Component
{
    public const string LevelNumberPrefix = "关卡: ";

    public static Level_N_TaskManager? Instance;

    public Label Level_Number_Text = null!;
    public List<string> Task_Descriptions = new();
    public Label Task_Descriptions_Text = null!;

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        StartRoutine(Task_Updater());
    }

    /// <summary>Shows the level number, one-based.</summary>
    public void Levels_Manager() =>
        Level_Number_Text.Text = LevelNumberPrefix + (GamePlay.Instance!.currentLevelIndex + 1).ToString(CultureInfo.InvariantCulture);

    public void Tasks_Manager() => Task_Descriptions_Text.Text = Task_Descriptions[GamePlay.Instance!.currentLevelIndex];

    public IEnumerator Task_Updater()
    {
        Log.Debug("Start Called");
        yield return Wait.Seconds(2f);
        Levels_Manager();
    }
}
