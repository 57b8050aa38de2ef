using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>Shows the title picture of the level being played.</summary>
public sealed class CurrentLevelDetection : Component
{
    private Label? LevelNumber;
    public SceneObject[] LevelImages = Array.Empty<SceneObject>();

    /// <summary>The label of the first child, found at start.</summary>
    public Label? LevelNumberLabel => LevelNumber;

    protected override void Start()
    {
        LevelNumber = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Label>() : null;
        var index = GamePlay.Instance!.currentLevelIndex;
        if (index is >= 0 and <= 19 && index < LevelImages.Length) LevelImages[index].SetActive(true);
    }
}
