/*
 * Builds the lobby's help, controls and about pages. Each builder takes a page and its card from
 * MainMenuPages.Page, lays labels on the card, and ties the page to a lobby button with
 * MainMenuLobby.Opens, so menu.LobbyPanel must be set before Build runs. Help and controls leave
 * their variable labels empty and hand them to a ServicePage or ControlsPage component on the
 * page. The about page needs no component, as its text is set once while building.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>The lobby's help (客服), controls and about pages.</summary>
public static class MainMenuInfoPages
{
    /// <summary>
    /// Starting from the left margin of 60, this width ends at 1500, the same right edge as the
    /// last controls column (1080 + 420).
    /// </summary>
    private const float TextWidth = 1440f;

    public static void Build(Scene scene, SceneObject canvas, MainMenuGame menu)
    {
        BuildService(scene, canvas, menu);
        BuildControls(scene, canvas, menu);
        BuildAbout(scene, canvas, menu);
    }

    private static void BuildService(Scene scene, SceneObject canvas, MainMenuGame menu)
    {
        var page = MainMenuPages.Page(scene, canvas, "ServicePanel", "客服与帮助", menu, out var card);
        // Created before the buttons because two of them bind to its OpenFolder and CopyLogPath
        // methods. The contact button goes to the menu instead.
        var service = page.AddComponent<ServicePage>();
        Label(scene, card, "Intro", "遇到问题？请打开数据文件夹，把日志文件附在反馈里，描述当时的情况。", Top, new Vector2(0f, 120f), new Vector2(TextWidth, 50f), 32f, Palette.Quiet);
        Label(scene, card, "FolderCaption", "数据文件夹", TopLeft, new Vector2(60f, 200f), new Vector2(400f, 50f), 32f, Color.White, TextAlignment.MiddleLeft);
        // Each strip is 110 high, so this one ends at 366, above the next caption at 390. The
        // second ends at 556, above the status line at 600.
        service.FolderText = PathBox(scene, card, "Folder", 256f);
        Label(scene, card, "LogCaption", "日志文件", TopLeft, new Vector2(60f, 390f), new Vector2(400f, 50f), 32f, Color.White, TextAlignment.MiddleLeft);
        service.LogText = PathBox(scene, card, "Log", 446f);
        service.StatusText = Label(scene, card, "Status", "", Top, new Vector2(0f, 600f), new Vector2(TextWidth, 50f), 30f, Palette.NeonCyan);

        Button(scene, card, "OpenFolderButton", "打开数据文件夹", Bottom, new Vector2(-560f, -34f), new Vector2(330f, 96f), Palette.Accent, Color.White, service.OpenFolder);
        Button(scene, card, "CopyLogButton", "复制日志路径", Bottom, new Vector2(-190f, -34f), new Vector2(330f, 96f), new Color(1f, 1f, 1f, 0.16f), Color.White, service.CopyLogPath);
        Button(scene, card, "ContactButton", "联系客服", Bottom, new Vector2(170f, -34f), new Vector2(300f, 96f), new Color(1f, 1f, 1f, 0.16f), Color.White, menu.OnClickServer);
        MainMenuLobby.Opens(menu.LobbyPanel, "ServiceButton", page);
    }

    // A path on a dark strip; long paths wrap onto a second line.
    private static Label PathBox(Scene scene, SceneObject card, string name, float y)
    {
        // The strip takes the suffixed name and the label inside keeps the plain one, for example
        // FolderStrip holding Folder. The label is 40 narrower and centred, which leaves 20 free
        // at each side. It is returned empty for ServicePage to hold.
        var strip = Panel(scene, card, name + "Strip", Top, new Vector2(0f, y), new Vector2(TextWidth, 110f), Palette.Solid(new Color(0f, 0f, 0f, 0.35f)), 16f).GameObject;
        var label = Label(scene, strip, name, "", Centre, Vector2.Zero, new Vector2(TextWidth - 40f, 100f), 30f, Color.White, TextAlignment.MiddleLeft);
        return label;
    }

    private static void BuildControls(Scene scene, SceneObject canvas, MainMenuGame menu)
    {
        var page = MainMenuPages.Page(scene, canvas, "ControlsPanel", "操作说明", menu, out var card);
        var controls = page.AddComponent<ControlsPage>();
        Label(scene, card, "KeysHeading", "键盘与鼠标（按设置中的绑定）", TopLeft, new Vector2(420f, 116f), new Vector2(620f, 44f), 30f, Palette.Quiet, TextAlignment.MiddleLeft);
        Label(scene, card, "PadHeading", "手柄", TopLeft, new Vector2(1080f, 116f), new Vector2(420f, 44f), 30f, Palette.Quiet, TextAlignment.MiddleLeft);
        // The table is three separate labels, so a row lines up only while all three have the same
        // font size, line spacing and number of lines before it. The columns span 60 to 400, 420
        // to 1060 and 1080 to 1500, and the two headings above repeat the x values 420 and 1080.
        controls.ActionsText = Column(scene, card, "Actions", 60f, 340f);
        controls.KeysText = Column(scene, card, "Keys", 420f, 640f);
        controls.PadText = Column(scene, card, "Pad", 1080f, 420f);
        MainMenuLobby.Opens(menu.LobbyPanel, "ControlsButton", page);
    }

    private static Label Column(Scene scene, SceneObject card, string name, float x, float width)
    {
        var label = Label(scene, card, name, "", TopLeft, new Vector2(x, 170f), new Vector2(width, 560f), 24f, Color.White, TextAlignment.UpperLeft);
        label.LineSpacing = 1f;
        // A wrapped line would push down the later rows of this column alone and break the match
        // with its neighbours.
        label.Wrap = false;
        return label;
    }

    private static void BuildAbout(Scene scene, SceneObject canvas, MainMenuGame menu)
    {
        // The heading is joined from the shared game title at build time, so it follows a change
        // to that constant.
        var page = MainMenuPages.Page(scene, canvas, "AboutPanel", "关于 " + ConsentScene.GameTitle, menu, out var card);
        var text = Label(scene, card, "Body", AboutText.Body, TopLeft, new Vector2(60f, 130f), new Vector2(TextWidth, 600f), 30f, Color.White, TextAlignment.UpperLeft);
        text.LineSpacing = 1.3f;
        MainMenuLobby.Opens(menu.LobbyPanel, "AboutButton", page);
    }
}
