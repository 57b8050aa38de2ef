using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes.Ui;

/// <summary>
/// The touch controls of a first-person HUD: the panel `TouchControlsPanel` with `UseButton`,
/// `AttackButton`, `AttackButtonLevel5` (hidden at first) and `PauseButton`, each marked with the
/// role it stands for, so the keyboard and mouse reach the game only while it shows.
/// </summary>
public static class TouchControlsProp
{
    public sealed record Parts(SceneObject Panel, SceneObject UseButton, SceneObject AttackButton, SceneObject AttackButtonLevel5, Button PauseButton);

    public static Parts Build(Scene scene, SceneObject canvas, Action? onPause = null)
    {
        var panel = Fill(scene, canvas, "TouchControlsPanel");
        panel.AddComponent<OnScreenControl>().Role = OnScreenControlRole.ControlsPanel;
        var fill = new Color(1f, 1f, 1f, 0.3f);
        var use = Control(scene, panel, "UseButton", "使用", new Vector2(-60f, -300f), fill, OnScreenControlRole.Use);
        var attack = Control(scene, panel, "AttackButton", "攻击", new Vector2(-60f, -80f), fill, OnScreenControlRole.Fire);
        var attack5 = Control(scene, panel, "AttackButtonLevel5", "清理", new Vector2(-60f, -80f), fill, OnScreenControlRole.Fire);
        attack5.SetActive(false);
        var pause = Button(scene, panel, "PauseButton", "暂停", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(150f, 90f), fill, Palette.Paper, onPause);
        pause.GameObject.AddComponent<OnScreenControl>().Role = OnScreenControlRole.Pause;
        return new Parts(panel, use, attack, attack5, pause);
    }

    private static SceneObject Control(Scene scene, SceneObject panel, string name, string caption, Vector2 position, Color fill, OnScreenControlRole role)
    {
        var button = Button(scene, panel, name, caption, new Vector2(1f, 1f), position, new Vector2(190f, 190f), fill, Palette.Paper);
        button.GameObject.AddComponent<OnScreenControl>().Role = role;
        return button.GameObject;
    }
}
