using System.Collections;
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Play;

/// <summary>The task bar's text: the level number and the current objective.</summary>
public sealed class Level_N_TaskManager : Component
{
    public const string LevelNumberPrefix = "关卡: ";

    public static Level_N_TaskManager? Instance;

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    /// <summary>The labels of levels 1 to 15, made once so a level start writes its number without allocating.</summary>
    private static readonly string[] levelNumberTexts =
        Enumerable.Range(1, 15).Select(n => LevelNumberPrefix + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public Label Level_Number_Text = null!;
    public List<string> Task_Descriptions = new();
    public Label Task_Descriptions_Text = null!;

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        StartRoutine(Task_Updater());
    }

    /// <summary>Shows the level number, one-based.</summary>
    public void Levels_Manager()
    {
        var index = GamePlay.Instance!.currentLevelIndex;
        Level_Number_Text.Text = index >= 0 && index < levelNumberTexts.Length
            ? levelNumberTexts[index]
            : LevelNumberPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void Tasks_Manager() => Task_Descriptions_Text.Text = Task_Descriptions[GamePlay.Instance!.currentLevelIndex];

    public IEnumerator Task_Updater()
    {
        Log.Debug("Start Called");
        yield return Wait.Seconds(2f);
        Levels_Manager();
    }
}
