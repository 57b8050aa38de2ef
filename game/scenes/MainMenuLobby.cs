/*
 * Builds the lobby panel under the main canvas and the exit popup under the popups object, and
 * binds their controls to the MainMenuGame controller. Build stores the panel, the popup and the
 * switch images in the controller's fields, so it has to run before any page that reads
 * menu.LobbyPanel. Opens lets a page builder attach its page to a button of the Links row, which
 * it finds by object name. It only leads away from the lobby; the way back belongs to the page.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using NetCafe.Game.Shell;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>The main menu's lobby: play, the three switches, the row of pages and links, and the exit popup.</summary>
public static class MainMenuLobby
{
    public static void Build(Scene scene, SceneObject canvas, SceneObject popups, MainMenuGame menu)
    {
        var lobby = Fill(scene, canvas, "LobbyPanel");
        menu.LobbyPanel = lobby;
        Plate(scene, lobby, "TitlePlate", Top, new Vector2(0f, 60f), new Vector2(900f, 250f));
        var title = Label(scene, lobby, "Title", ConsentScene.GameTitle, Top, new Vector2(0f, 70f), new Vector2(1200f, 170f), 140f, Palette.Neon);
        title.Bold = true;
        Label(scene, lobby, "Subtitle", "从一间旧网吧开始，打造全城最火的网咖", Top, new Vector2(0f, 240f), new Vector2(860f, 56f), 36f, Palette.NeonCyan);

        var play = Button(scene, lobby, "PlayButton", "开始游戏", Centre, new Vector2(0f, 40f), new Vector2(560f, 150f), Palette.Accent, Color.White, menu.PlayButtonClicked_Func);
        play.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Bold = true;
        play.GameObject.AddComponent<DefaultFocus>();

        var switches = Panel(scene, lobby, "Switches", UiProps.Left, new Vector2(60f, 30f), new Vector2(400f, 360f), Palette.Plate, 28f).GameObject;
        Label(scene, switches, "Title", "声音与振动", Top, new Vector2(0f, 18f), new Vector2(360f, 50f), 34f, Palette.Quiet);
        // Turning the sound on plays the tap itself.
        SwitchRow(scene, switches, "SoundSwitch", "音效", 80f, PrefKeys.Sound, menu.SoundOn, menu.SoundOff, out menu.SoundOnImage, out menu.SoundOffImage);
        SwitchRow(scene, switches, "MusicSwitch", "音乐", 174f, PrefKeys.Music, menu.MusicOn, menu.MusicOff, out menu.MusicOnImage, out menu.MusicOffImage);
        SwitchRow(scene, switches, "VibrationSwitch", "手柄振动", 268f, PrefKeys.Vibrate, menu.VibrationOff2, menu.VibrationOn2, out menu.VibrationOnImage, out menu.VibrationOffImage);

        var row = Rect(scene, lobby, "Links", Bottom, new Vector2(0f, -50f), new Vector2(1580f, 110f));
        // The arrays are read with one index, so a new link needs an entry at the same place in
        // both. The names are also the keys that the Find calls below and Opens look up.
        string[] names = { "GarageButton", "SettingsButton", "ControlsButton", "PrivacyButton", "ServiceButton", "AboutButton", "MoreButton", "ExitButton" };
        string[] captions = { "车库", "设置", "操作", "隐私", "客服", "关于", "更多游戏", "退出" };
        // No click handler is given here; each is attached afterwards by name. Buttons 180 wide at
        // a step of 200 leave gaps of 20, and the eighth ends at 7 * 200 + 180 = 1580, exactly the
        // row's width.
        for (var i = 0; i < names.Length; i++)
            Button(scene, row, names[i], captions[i], UiProps.Left, new Vector2(i * 200f, 0f), new Vector2(180f, 96f), new Color(1f, 1f, 1f, 0.16f), Color.White);
        row.Transform.Find("MoreButton")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(menu.OnClickMore);

        menu.ExitPopUp = BuildExitPopup(scene, popups, menu);
        row.Transform.Find("ExitButton")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() => menu.ExitPopUp.SetActive(true));
    }

    /// <summary>Makes the lobby control at <paramref name="name"/> hide the lobby and show <paramref name="page"/>.</summary>
    public static void Opens(SceneObject lobby, string name, SceneObject page, Action? also = null)
    {
        // The button is looked up once, while the scene is built, so the Links row must already
        // exist and a name missing from it fails here rather than at the click.
        lobby.Transform.Find("Links/" + name)!.GameObject.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            lobby.SetActive(false);
            page.SetActive(true);
            // Runs after the page is active, so the extra action can work on a page that is
            // already showing.
            also?.Invoke();
        });
    }

    /// <summary>
    /// The on and off images come from the switch widget and pass through the out parameters into
    /// the controller's fields, while the PrefSwitch on the same object holds the preference key
    /// and both actions.
    /// </summary>
    private static void SwitchRow(Scene scene, SceneObject card, string name, string caption, float y, string key, Action turnOn, Action turnOff, out Image on, out Image off)
    {
        var button = MenuWidgets.Switch(scene, card, name, caption, new Vector2(30f, y), out on, out off);
        var toggle = button.GameObject.AddComponent<PrefSwitch>();
        toggle.Key = key;
        toggle.TurnOn = turnOn;
        toggle.TurnOff = turnOff;
        button.OnClick.AddListener(toggle.Toggle);
        // This switch already makes the tap through its own action, so it is marked to keep the
        // scene's general click sound from doubling it.
        if (key == PrefKeys.Sound) button.GameObject.AddComponent<OwnClickSound>();
    }

    private static SceneObject BuildExitPopup(Scene scene, SceneObject popups, MainMenuGame menu)
    {
        var popup = MenuWidgets.Popup(scene, popups, "ExitPopUp", "退出游戏", "确定要离开扭力网咖吗？你的进度已自动保存。", new Vector2(860f, 440f), out var card);
        var cancel = Button(scene, card, "CancelButton", "再玩一会", Bottom, new Vector2(-200f, -40f), new Vector2(340f, 96f), Palette.Quiet, Palette.Ink, () =>
        {
            popup.SetActive(false);
            menu.ExitSound();
        });
        // Staying in the game takes both the cancel role and the default focus, so leaving needs a
        // deliberate move to the other button.
        cancel.GameObject.AddComponent<CancelControl>();
        cancel.GameObject.AddComponent<DefaultFocus>();
        Button(scene, card, "QuitButton", "退出", Bottom, new Vector2(200f, -40f), new Vector2(340f, 96f), Palette.Accent, Color.White, Application.Quit);
        return popup;
    }
}
