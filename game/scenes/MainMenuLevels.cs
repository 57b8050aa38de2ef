/*
 * Builds the level-selection panel and stores its parts in the MainMenuGame passed in, which
 * answers the clicks. Build walks the level table page by page, and LevelButton makes each card
 * with its highlight, lock and marks. The zero-based level number ties everything together: it
 * indexes LevelNames, menu.allButtons and menu.WatchAdOnLock alike. All of it starts closed, with
 * pages hidden, cards and the play button disabled and the panel inactive, so other code must open
 * what the player may use.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.Levels;
using NetCafe.Game.Scenes.Ui;
using static NetCafe.Game.Scenes.Ui.UiProps;

namespace NetCafe.Game.Scenes;

/// <summary>The level panel: two pages of level buttons (1-6, 7-10) with highlight and lock, page controls, play, back and the watch-ad unlock.</summary>
public static class MainMenuLevels
{
    /// <summary>The name on each level's card; the pause panel names the level the same way.</summary>
    public static readonly string[] LevelNames = LevelTable.All.Select(level => level.Name).ToArray();

    /// <summary>
    /// Six fills three columns by two rows. The slot arithmetic in Build centres exactly two rows,
    /// so a larger number needs that changed too.
    /// </summary>
    private const int PerPage = 6;

    /// <summary>
    /// Pages and buttons are appended to the menu's lists, so those lists must be empty at the
    /// start. A second call on the same menu would add duplicates and break the match between index
    /// and level.
    /// </summary>
    public static void Build(Scene scene, SceneObject canvas, MainMenuGame menu)
    {
        var panel = Fill(scene, canvas, "LevelSelection");
        menu.LevelSelection = panel;
        Shade(scene, panel, new Color(0.03f, 0.03f, 0.08f, 0.55f));
        Plate(scene, panel, "TitlePlate", Top, new Vector2(0f, 50f), new Vector2(520f, 110f));
        Label(scene, panel, "Title", "选择关卡", Top, new Vector2(0f, 50f), new Vector2(900f, 110f), 80f, Color.White).Bold = true;

        // Made before the cards because their lock buttons capture it. Its Message is filled in
        // further down, still before the panel can be shown and a lock pressed.
        var notice = panel.AddComponent<LockedLevelNotice>();
        var pages = Rect(scene, panel, "Pages", Centre, new Vector2(0f, -10f), new Vector2(1460f, 560f));
        var markers = new SceneObject[LevelNames.Length];
        // Runs once for each page that has at least one level, so an exact multiple of six adds no
        // empty page. With ten levels, p is 0 and 1, and the loop stops because 12 is not below
        // 10.
        for (var p = 0; p * PerPage < LevelNames.Length; p++)
        {
            var page = Rect(scene, pages, "Page" + p, Centre, Vector2.Zero, new Vector2(1460f, 560f));
            menu.allButtonsPages.Add(page);
            // The last page takes what is left: with ten levels, page 1 holds min(6, 10 - 6) = 4.
            var onPage = Math.Min(PerPage, LevelNames.Length - p * PerPage);
            // Four cards or fewer go in two columns, so a page of four forms a centred two-by-two
            // block instead of a row of three and a single card.
            var columns = onPage > 4 ? 3 : 2;
            for (var k = 0; k < onPage; k++)
            {
                var level = p * PerPage + k;
                // Offsets are from the page's centre, and k / columns is integer division, giving
                // row 0 or 1. The sixth card of a full page (k = 5, three columns) lands at x = (2
                // - 1) * 430 = 430, y = (1 - 0.5) * 270 = 135. With cards 380 by 230, the gaps are
                // 50 across and 40 down.
                var slot = new Vector2((k % columns - (columns - 1) * 0.5f) * 430f, (k / columns - 0.5f) * 270f);
                menu.allButtons.Add(LevelButton(scene, page, level, slot, menu, notice, out markers[level]));
            }
            page.SetActive(false);
        }
        menu.WatchAdOnLock = markers;

        Plate(scene, panel, "PagePlate", Centre, new Vector2(0f, 300f), new Vector2(120f, 48f));
        // The total comes from the page list, so this has to follow the loop that fills it.
        menu.PageIndicator = Label(scene, panel, "PageIndicator", "1/" + menu.allButtonsPages.Count, Centre, new Vector2(0f, 300f), new Vector2(110f, 44f), 32f, Color.White);
        menu.backButton = Button(scene, panel, "BackPage", "上一页", UiProps.Left, new Vector2(40f, -10f), new Vector2(170f, 130f), new Color(1f, 1f, 1f, 0.18f), Color.White,
            () => { menu.NextLevelInterface(false); menu.NextBack_FUnc(); });
        menu.backButton.GameObject.AddComponent<OwnClickSound>();
        // The indicator starts on page 1, where there is nothing to go back to. The next button is
        // left enabled.
        menu.backButton.Interactable = false;
        menu.nextButton = Button(scene, panel, "NextPage", "下一页", UiProps.Right, new Vector2(-40f, -10f), new Vector2(170f, 130f), new Color(1f, 1f, 1f, 0.18f), Color.White,
            () => { menu.NextLevelInterface(true); menu.NextBack_FUnc(); });
        menu.nextButton.GameObject.AddComponent<OwnClickSound>();

        var back = Button(scene, panel, "BackButton", "返回选车", Bottom, new Vector2(-520f, -50f), new Vector2(340f, 110f), Palette.Quiet, Palette.Ink, menu.LevelSelectionBackPressed);
        back.GameObject.AddComponent<CancelControl>();

        var watchAd = Button(scene, panel, "WatchAdButton", "看广告解锁下一关", Bottom, new Vector2(0f, -50f), new Vector2(520f, 110f), Palette.NeonCyan, Palette.Ink);
        menu.WatchAdOnLevelSelection_Btn = watchAd.GameObject;
        // Each ad button carries its own offer, so the outcome here goes to the level methods
        // WatchAdToUnlockLevel and RewardCancel, not to the ones the garage uses.
        var offer = watchAd.GameObject.AddComponent<RewardedAdOffer>();
        offer.Rewarded = menu.WatchAdToUnlockLevel;
        offer.Failed = menu.RewardCancel;
        watchAd.OnClick.AddListener(menu.WatchAdFunc);
        watchAd.OnClick.AddListener(offer.Request);

        menu.SelectButton = Button(scene, panel, "PlayButton", "开始关卡", Bottom, new Vector2(520f, -50f), new Vector2(340f, 110f), Palette.Accent, Color.White, menu.SelectButtonForGameplay);
        // Starts disabled; the menu holds the button and so can enable it once a level may be
        // played.
        menu.SelectButton.Interactable = false;
        menu.SelectButton.GameObject.AddComponent<DefaultFocus>();

        notice.Message = Panel(scene, panel, "LockedMessage", Top, new Vector2(0f, 180f), new Vector2(620f, 64f), Palette.Paper, 32f).GameObject;
        Label(scene, notice.Message, "Text", LockedLevelNotice.Text, Centre, Vector2.Zero, new Vector2(600f, 60f), 32f, Palette.Ink);
        notice.Message.SetActive(false);
        panel.SetActive(false);
    }

    // Child 0 is the highlight, child 1 the lock; the watch-ad marker is child 4.
    private static Button LevelButton(Scene scene, SceneObject page, int level, Vector2 slot, MainMenuGame menu, LockedLevelNotice notice, out SceneObject marker)
    {
        // Creation order fixes the child numbers: highlight, lock, number, name, ad marker, done.
        // Add any new child of the card after these, or put it inside one of them as the padlock
        // is, so the indexes do not shift.
        var card = Panel(scene, page, "Level" + (level + 1), Centre, slot, new Vector2(380f, 230f), Color.FromHex("#2a2e4a"), 26f);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        // A locked card stays solid (its lock shades it), so the city never shows through its text.
        button.DisabledTint = Color.White;
        button.Interactable = false;
        // Each call captures its own level, so every card reports its zero-based number, while the
        // object name and the printed number use level + 1.
        button.OnClick.AddListener(() => menu.OnLevelClick(level));

        // The chosen card is filled and framed in cyan; the keyboard's ring is amber and outside it.
        var highlight = MenuWidgets.Frame(scene, card.GameObject, "Highlight", Palette.NeonCyan, 8f);
        var chosenFill = Fill(scene, highlight, "Fill", 8f).AddComponent<Image>();
        chosenFill.Color = new Color(0.25f, 0.88f, 1f, 0.16f);
        chosenFill.CornerRadius = 20f;
        // The fill lies over the card, so it must let presses through to the button beneath.
        chosenFill.RaycastTarget = false;
        // Only the first level's card starts highlighted.
        highlight.SetActive(level == 0);
        // The lock takes the press while it covers the card, to say why the card does nothing.
        var lockCover = Fill(scene, card.GameObject, "Lock");
        var shade = lockCover.AddComponent<Image>();
        shade.Color = new Color(0.02f, 0.02f, 0.06f, 0.62f);
        // Matches the card's own radius of 26, so the shade's corners follow the card's.
        shade.CornerRadius = 26f;
        var locked = lockCover.AddComponent<Button>();
        locked.TargetGraphic = shade;
        // All the cards share one notice, so each lock passes its own card's rectangle to tell it
        // which card was pressed.
        var cardRect = card.GameObject.GetComponent<RectTransform>()!;
        locked.OnClick.AddListener(() => notice.Show(cardRect));
        MenuWidgets.Padlock(scene, lockCover, "Padlock", new Vector2(1f, 0f), new Vector2(-24f, 20f), 64f, Color.FromHex("#ffc83d"), Color.FromHex("#2a2e4a"));

        var number = Label(scene, card.GameObject, "Number", $"第{level + 1}关", Top, new Vector2(0f, 24f), new Vector2(350f, 76f), 60f, Color.White);
        number.Bold = true;
        Label(scene, card.GameObject, "Name", LevelNames[level], Top, new Vector2(0f, 104f), new Vector2(350f, 52f), 38f, Color.FromHex("#e4e2ea"));
        // The two marks share the card's foot, clear of the number and the name.
        marker = Panel(scene, card.GameObject, "AdMarker", BottomLeft, new Vector2(16f, -14f), new Vector2(150f, 44f), Palette.NeonCyan, 22f).GameObject;
        Label(scene, marker, "Text", "广告解锁", Centre, Vector2.Zero, new Vector2(150f, 44f), 26f, Palette.Ink);
        marker.SetActive(false);
        var done = Panel(scene, card.GameObject, "Done", BottomRight, new Vector2(-16f, -14f), new Vector2(130f, 44f), Color.FromHex("#3ccf7a"), 22f).GameObject;
        Label(scene, done, "Text", "已通关", Centre, Vector2.Zero, new Vector2(130f, 44f), 26f, Palette.Ink);
        done.SetActive(false);
        return button;
    }
}
