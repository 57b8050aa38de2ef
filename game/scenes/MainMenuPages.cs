/*
 * Builds the lobby's settings and privacy pages and the two text popups, and stores all four
 * panels in the MainMenuGame controller. Page makes the frame that both pages share, and each
 * builder then adds a page component, fills its fields with the widgets it creates and binds the
 * widgets to its methods. The lobby must be built first, because both builders finish by attaching
 * themselves to its links through MainMenuLobby.Opens. The small helpers at the end create the
 * scrolling text, headings, cycling buttons and slider rows, and return the parts that the page
 * component has to update.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>The lobby's settings page, its privacy page (with the player's recorded data) and the agreement panel.</summary>
public static class MainMenuPages
{
    /// <summary>
    /// Every offset on the pages is laid out against this size. The two settings columns, for
    /// example, span 60 to 740 and 820 to 1500 of the 1560 width, which leaves 60 at both sides and
    /// 80 between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(1560f, 880f);

    /// <summary>
    /// The privacy page comes before the popups it opens. That works because its buttons read
    /// menu.AgreePanel and menu.PolicyPanel when clicked, not when they are built.
    /// </summary>
    public static void Build(Scene scene, SceneObject canvas, SceneObject popups, MainMenuGame menu)
    {
        menu.SettingPanel = BuildSettings(scene, canvas, menu);
        menu.PrivacyPolicyPanel = BuildPrivacy(scene, canvas, menu);
        menu.AgreePanel = BuildAgreement(scene, popups, menu);
        menu.PolicyPanel = BuildPolicy(scene, popups);
    }

    // The game's own policy: what is kept on this machine and how to remove it.
    private static SceneObject BuildPolicy(Scene scene, SceneObject popups)
    {
        var panel = MenuWidgets.Popup(scene, popups, "PolicyPanel", "隐私政策", "", new Vector2(1400f, 880f), out var card);
        // The policy is fixed text, so it is set once here and no reference to the label is kept.
        ScrollingText(scene, card, "Scroll", new Vector2(0f, 120f), new Vector2(1300f, 600f), Color.White, 16f, 24f, Palette.Ink, 1.25f, "PolicyContent").Text = PrivacyPolicyText.Text;
        var ok = Button(scene, card, "OkButton", "我知道了", Bottom, new Vector2(0f, -36f), new Vector2(360f, 96f), Palette.Accent, Color.White, () => panel.SetActive(false));
        ok.GameObject.AddComponent<CancelControl>();
        return panel;
    }

    /// <summary>A lobby page: a shade over the window, a card with its title, and 返回 (also Escape) back to the lobby.</summary>
    internal static SceneObject Page(Scene scene, SceneObject canvas, string name, string title, MainMenuGame menu, out SceneObject card)
    {
        var page = Cover(scene, canvas, name);
        page.AddComponent<Image>().Color = new Color(0.03f, 0.03f, 0.08f, 0.75f);
        card = Panel(scene, page, "Card", Centre, Vector2.Zero, CardSize, new Color(0.1f, 0.1f, 0.2f, 0.98f), 30f).GameObject;
        Label(scene, card, "Title", title, Top, new Vector2(0f, 26f), new Vector2(1000f, 80f), 58f, Color.White).Bold = true;
        // The handler reads menu.LobbyPanel at the click and reverses what Opens did: the page
        // goes off, then the lobby comes on.
        var back = Button(scene, card, "BackButton", "返回", Bottom, new Vector2(560f, -34f), new Vector2(300f, 96f), Palette.Quiet, Palette.Ink, () =>
        {
            page.SetActive(false);
            menu.LobbyPanel.SetActive(true);
        });
        back.GameObject.AddComponent<CancelControl>();
        // Pages start hidden, and the lobby link is what shows them. Callers go on adding widgets
        // to the card while it is inactive, which is why label lookups here pass includeInactive.
        page.SetActive(false);
        return page;
    }

    private static SceneObject BuildSettings(Scene scene, SceneObject canvas, MainMenuGame menu)
    {
        var page = Page(scene, canvas, "SettingPanel", "设置", menu, out var card);
        var settings = page.AddComponent<SettingsPage>();
        // The focus navigator does not exist yet; MainMenuScene assigns it here after all the
        // pages are built.
        settings.Navigator = null;

        var left = Rect(scene, card, "Display", TopLeft, new Vector2(60f, 130f), new Vector2(680f, 640f));
        Heading(scene, left, "声音与画面", 0f);
        // The slider, its value label and its change handler all belong to the same setting, so
        // the three settings members in each of these calls have to be changed together.
        settings.MasterSlider = SliderRow(scene, left, "MasterVolume", "总音量", 60f, 0f, 100f, settings.SetMasterVolume, out settings.MasterValue);
        settings.MasterSlider.GameObject.AddComponent<DefaultFocus>();
        settings.MusicSlider = SliderRow(scene, left, "MusicVolume", "音乐音量", 140f, 0f, 100f, settings.SetMusicVolume, out settings.MusicValue);
        settings.EffectsSlider = SliderRow(scene, left, "EffectsVolume", "音效音量", 220f, 0f, 100f, settings.SetEffectsVolume, out settings.EffectsValue);
        MenuWidgets.Switch(scene, left, "Fullscreen", "全屏", new Vector2(0f, 305f), out settings.FullscreenOn, out settings.FullscreenOff).OnClick.AddListener(settings.ToggleFullscreen);
        MenuWidgets.Switch(scene, left, "VSync", "垂直同步", new Vector2(0f, 405f), out settings.VSyncOn, out settings.VSyncOff).OnClick.AddListener(settings.ToggleVSync);
        // Both cycling buttons share one line: the first covers 0 to 335, the second 345 to 680,
        // the full width of the column.
        settings.FrameRateCapText = CycleButton(scene, left, "FrameRateCap", "帧率上限", 0f, settings.NextFrameRateCap);
        settings.RenderScaleText = CycleButton(scene, left, "RenderScale", "画面精度", 345f, settings.NextRenderScale);

        var right = Rect(scene, card, "Controls", TopLeft, new Vector2(820f, 130f), new Vector2(680f, 640f));
        Heading(scene, right, "操作", 0f);
        settings.FieldOfViewSlider = SliderRow(scene, right, "FieldOfView", "视野", 60f, 50f, 110f, settings.SetFieldOfView, out settings.FieldOfViewValue);
        settings.SensitivitySlider = SliderRow(scene, right, "MouseSensitivity", "鼠标灵敏度", 140f, 10f, 400f, settings.SetMouseSensitivity, out settings.SensitivityValue);
        MenuWidgets.Switch(scene, right, "InvertLook", "反转视角", new Vector2(0f, 225f), out settings.InvertOn, out settings.InvertOff).OnClick.AddListener(settings.ToggleInvertLook);
        var bindings = Rect(scene, right, "Bindings", TopLeft, new Vector2(0f, 325f), new Vector2(680f, 280f));
        // One label for each bindable action, in the order of SettingsStore.Bindable. BeginBinding
        // receives the same index, so the two orders must not drift apart.
        settings.BindingTexts = new Label[SettingsStore.Bindable.Length];
        for (var i = 0; i < SettingsStore.Bindable.Length; i++)
        {
            // The click handler needs its own copy. A lambda that captured i would share the one
            // loop variable, and every button would pass the final value, Bindable.Length.
            var index = i;
            // Fills two columns row by row: i = 3 gives column 3 % 2 = 1 and row 3 / 2 = 1, so x =
            // 345 and y = 56. The area is 280 high, which is room for five rows, or ten actions.
            var position = new Vector2(i % 2 * 345f, i / 2 * 56f);
            var button = Button(scene, bindings, "Bind" + SettingsStore.Bindable[i].Key, "", TopLeft, position, new Vector2(335f, 50f), new Color(1f, 1f, 1f, 0.08f), Color.White,
                () => settings.BeginBinding(index));
            // The button's own label is turned into the action's name at the left, and a second
            // label at the right shows the key. Stretching it with a width of -44 leaves 22 free
            // at each side, matching the key label's offset of -22.
            var caption = button.GameObject.GetComponentInChildren<Label>(includeInactive: true)!;
            caption.Text = SettingsStore.Bindable[i].Action;
            caption.FontSize = 30f;
            caption.Alignment = TextAlignment.MiddleLeft;
            caption.GameObject.GetComponent<RectTransform>()!.Stretch().SizeDelta = new Vector2(-44f, 0f);
            settings.BindingTexts[i] = Label(scene, button.GameObject, "Key", "", UiProps.Right, new Vector2(-22f, 0f), new Vector2(200f, 56f), 30f, Palette.NeonCyan, TextAlignment.MiddleRight);
        }

        // The caption is a constant of SettingsPage, and the label is handed back to the page as
        // DefaultsText so that it can change the wording later.
        var defaults = Button(scene, card, "DefaultsButton", SettingsPage.DefaultsCaption, Bottom, new Vector2(-560f, -34f), new Vector2(300f, 96f), new Color(1f, 1f, 1f, 0.16f), Color.White, settings.RestoreDefaults);
        settings.DefaultsText = defaults.GameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        // Sits between the two bottom buttons. They reach inwards to -410 and 410 from the centre,
        // and 740 wide text reaches -370 to 370, so longer hints have to be shrunk to fit rather
        // than widen the box.
        settings.Hint = Label(scene, card, "Hint", "", Bottom, new Vector2(0f, -50f), new Vector2(740f, 60f), 30f, Palette.Quiet);
        settings.Hint.GameObject.AddComponent<FitTextToBox>().Padding = 0f;
        // Done last, once the page is complete; it needs menu.LobbyPanel to be set and its Links
        // row to be built.
        MainMenuLobby.Opens(menu.LobbyPanel, "SettingsButton", page);
        return page;
    }

    private static SceneObject BuildPrivacy(Scene scene, SceneObject canvas, MainMenuGame menu)
    {
        var page = Page(scene, canvas, "PrivacyPolicyPanel", "隐私与我的数据", menu, out var card);
        var data = page.AddComponent<PrivacyDataPage>();
        data.CountText = Label(scene, card, "Count", "", Top, new Vector2(0f, 116f), new Vector2(1440f, 50f), 30f, Palette.Quiet);

        // The card is stacked from the top by hand: records from 180 to 560, the note from 580 to
        // 680, the status line from 694 to 738. The bottom buttons begin at 880 - 34 - 96 = 750,
        // so a taller box must push the others down.
        data.RecordsText = ScrollingText(scene, card, "Records", new Vector2(0f, 180f), new Vector2(1440f, 380f), Palette.Solid(new Color(0f, 0f, 0f, 0.35f)), 18f, 22f, Color.White, 1.2f);
        Label(scene, card, "RecordingNote", PrivacyDataPage.RecordingNote, TopLeft, new Vector2(60f, 580f), new Vector2(1040f, 100f), 28f, Palette.Quiet, TextAlignment.MiddleLeft);
        MenuWidgets.Switch(scene, card, "RecordingSwitch", "记录回放", new Vector2(1160f, 584f), out data.RecordingOnImage, out data.RecordingOffImage)
            .OnClick.AddListener(data.ToggleRecording);
        data.StatusText = Label(scene, card, "Status", "", Top, new Vector2(0f, 694f), new Vector2(1440f, 44f), 28f, Palette.NeonCyan);

        // With the back button made by Page, five buttons share this line. Measured from the
        // centre they cover -740 to -460, -440 to -120, -100 to 160, 180 to 400 and 410 to 710, so
        // hardly any width is left to give.
        Button(scene, card, "ExportButton", "导出到文件", Bottom, new Vector2(-600f, -34f), new Vector2(280f, 96f), Palette.Accent, Color.White, data.Export);
        var delete = Button(scene, card, "DeleteButton", PrivacyDataPage.DeleteCaption, Bottom, new Vector2(-280f, -34f), new Vector2(320f, 96f), Palette.Danger, Color.White, data.Delete);
        // The page keeps this label so that it can change the caption while the button stays the
        // same.
        data.DeleteButtonText = delete.GameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        // This button and the next open a popup without hiding the page, since popups live under a
        // separate object. Closing the popup therefore returns the player to the privacy page, not
        // to the lobby.
        Button(scene, card, "PolicyButton", "隐私政策", Bottom, new Vector2(30f, -34f), new Vector2(260f, 96f), new Color(1f, 1f, 1f, 0.16f), Color.White, () => menu.PolicyPanel.SetActive(true));
        Button(scene, card, "AgreementButton", "用户协议", Bottom, new Vector2(290f, -34f), new Vector2(220f, 96f), new Color(1f, 1f, 1f, 0.16f), Color.White, () => menu.AgreePanel.SetActive(true))
            .GameObject.GetComponentInChildren<Label>(includeInactive: true)!.FontSize = 38f;
        MainMenuLobby.Opens(menu.LobbyPanel, "PrivacyButton", page);
        return page;
    }

    /// <summary>
    /// Unlike the policy popup, the text stays empty here: the label goes to the controller as
    /// agreeConText, and the button calls the controller's OnClickOk instead of closing the panel
    /// itself.
    /// </summary>
    private static SceneObject BuildAgreement(Scene scene, SceneObject popups, MainMenuGame menu)
    {
        var panel = MenuWidgets.Popup(scene, popups, "AgreePanel", "隐私政策与用户协议", "", new Vector2(1400f, 880f), out var card);
        menu.agreeConText = ScrollingText(scene, card, "Scroll", new Vector2(0f, 120f), new Vector2(1300f, 600f), Color.White, 16f, 24f, Palette.Ink, 1.25f, "AgreeContent");
        var ok = Button(scene, card, "OkButton", "我知道了", Bottom, new Vector2(0f, -36f), new Vector2(360f, 96f), Palette.Accent, Color.White, menu.OnClickOk);
        ok.GameObject.AddComponent<CancelControl>();
        return panel;
    }

    /// <summary>
    /// A rounded box at the top of <paramref name="parent"/> that scrolls one label growing with its
    /// text (the wheel, a drag, Page Up and Down); returns the label.
    /// </summary>
    private static Label ScrollingText(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, Color box, float radius, float inset,
        Color textColor, float lineSpacing, string labelName = "Text")
    {
        var frame = Panel(scene, parent, name, Top, position, size, box, radius).GameObject;
        var viewport = Fill(scene, frame, "Viewport", inset);
        // The inset is taken off both sides so that lines wrap inside the viewport: a box 1300
        // wide with an inset of 24 gives 1300 - 48 = 1252.
        var width = size.X - 2f * inset;
        // The height of 10, here and on the label, is only a starting value, because the text is
        // not known yet. The label's FitHeightToText works out its height from the text.
        var content = Rect(scene, viewport, "Content", TopLeft, Vector2.Zero, new Vector2(width, 10f));
        var scroll = frame.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Content = content.GetComponent<RectTransform>();
        var text = Label(scene, content, labelName, "", TopLeft, Vector2.Zero, new Vector2(width, 10f), 30f, textColor, TextAlignment.UpperLeft);
        text.LineSpacing = lineSpacing;
        text.GameObject.AddComponent<FitHeightToText>();
        return text;
    }

    private static void Heading(Scene scene, SceneObject column, string text, float y) =>
        Label(scene, column, "Heading", text, TopLeft, new Vector2(0f, y), new Vector2(680f, 50f), 34f, Palette.Quiet, TextAlignment.MiddleLeft);

    /// <summary>A half-row button at <paramref name="x"/> in the display column's last row that steps through its choices; returns its value label.</summary>
    private static Label CycleButton(Scene scene, SceneObject column, string name, string caption, float x, Action onClick)
    {
        // The vertical position is fixed at 505, below the last switch at 405, so only x tells two
        // of these buttons apart. The button is created without a caption because its label is
        // restyled below.
        var button = Button(scene, column, name, "", TopLeft, new Vector2(x, 505f), new Vector2(335f, 84f), new Color(1f, 1f, 1f, 0.08f), Color.White, onClick);
        var label = button.GameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Text = caption;
        label.FontSize = 30f;
        label.Alignment = TextAlignment.MiddleLeft;
        label.GameObject.GetComponent<RectTransform>()!.Stretch().SizeDelta = new Vector2(-44f, 0f);
        return Label(scene, button.GameObject, "Value", "", UiProps.Right, new Vector2(-22f, 0f), new Vector2(160f, 70f), 30f, Palette.NeonCyan, TextAlignment.MiddleRight);
    }

    /// <summary>
    /// The row is split by hand: caption 0 to 200, track 210 to 570, value 590 to 680. The knob
    /// reaches 20 past the end of the track at the maximum, which uses up the gap before the value.
    /// </summary>
    private static Slider SliderRow(Scene scene, SceneObject column, string name, string caption, float y, float min, float max, Action<float> onChange, out Label value)
    {
        var row = Rect(scene, column, name, TopLeft, new Vector2(0f, y), new Vector2(680f, 80f));
        Label(scene, row, "Caption", caption, UiProps.Left, Vector2.Zero, new Vector2(200f, 60f), 34f, Color.White, TextAlignment.MiddleLeft);
        value = Label(scene, row, "Value", "", UiProps.Right, Vector2.Zero, new Vector2(90f, 60f), 34f, Palette.NeonCyan, TextAlignment.MiddleRight);
        var track = Panel(scene, row, "Slider", UiProps.Left, new Vector2(210f, 0f), new Vector2(360f, 20f), Palette.BarTrack, 10f);
        var fill = scene.CreateObject("Fill", track.GameObject);
        var fillRect = fill.AddComponent<RectTransform>();
        // Anchors at both corners with no extra size make the fill cover the whole track at first;
        // the slider receives it as FillRect.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.SizeDelta = Vector2.Zero;
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Palette.Accent;
        fillImage.CornerRadius = 10f;
        // The fill and the knob ignore the pointer, so presses on them reach the track, the
        // graphic that carries the slider.
        fillImage.RaycastTarget = false;
        var handle = Rect(scene, track.GameObject, "Handle", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        var handleRect = handle.GetComponent<RectTransform>()!;
        // A centred pivot puts the middle of the knob, not its edge, on the anchor point. Its
        // corner radius of 20 is half its size, which makes it round.
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        var knob = handle.AddComponent<Image>();
        knob.Color = Color.White;
        knob.CornerRadius = 20f;
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.TargetGraphic = track;
        // Attached after the range is set, so nothing done to the slider above can reach onChange
        // and be taken for a player's choice.
        slider.OnValueChanged.AddListener(onChange);
        return slider;
    }
}
