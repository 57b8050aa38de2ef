/*
 * Opens each menu screen from a fresh launch and checks its geometry: controls against each other
 * and the window edges, then label text against its box. Screens holds the recipe for reaching
 * each screen and is shared with MenuContrastTests. Check works only on what Reachable returns, so
 * controls hidden behind a popup don't count as overlapping it. Problems are collected over all
 * screens before the assertion, so one run reports the lot.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

/// <summary>Every menu screen at six window shapes: by the controls' own rectangles, none overlaps another and none leaves the window's safe area.</summary>
public class MenuLayoutTests
{
    private const string Links = MenuHost.Lobby + "/Links/";

    /// <summary>
    /// Besides common shapes these include extremes: 1800x600 is three times as wide as high, and
    /// 720x1280 is upright.
    /// </summary>
    public static TheoryData<int, int> Sizes => new()
    {
        { 1024, 600 }, { 1280, 720 }, { 2560, 1080 }, { 1920, 1440 }, { 1800, 600 }, { 720, 1280 },
    };

    // How to reach each screen from a fresh lobby.
    internal static readonly (string Screen, Action<GameHost> Open)[] Screens =
    {
        ("lobby", _ => { }),
        ("exit popup", h => h.Click(Links + "ExitButton")),
        ("settings", h => h.Click(Links + "SettingsButton")),
        ("privacy", h => h.Click(Links + "PrivacyButton")),
        ("garage", h => h.Click(Links + "GarageButton")),
        ("levels", h => OpenLevels(h, 0)),
        ("levels page 2", h => OpenLevels(h, 1)),
        ("vehicle scene", h => Load(h, SceneNames.ScooterSelection)),
        ("consent", h => Load(h, SceneNames.Consent)),
        ("service", h => h.Click(Links + "ServiceButton")),
        ("controls", h => h.Click(Links + "ControlsButton")),
        ("about", h => h.Click(Links + "AboutButton")),
        ("privacy, delete asked once", h => { h.Click(Links + "PrivacyButton"); h.Click("Canvas/PrivacyPolicyPanel/Card/DeleteButton"); }),
    };

    private static void Load(GameHost host, string scene)
    {
        host.LoadScene(scene);
        host.Step(3);
    }

    private static void OpenLevels(GameHost host, int page)
    {
        // Swaps the panels directly instead of going through the vehicle scene, then turns pages
        // until LevelIndex reaches the one asked for.
        host.Get(MenuHost.Lobby).SetActive(false);
        host.Get(MenuHost.Levels).SetActive(true);
        while (MainMenuGame.Instance!.LevelIndex < page) MainMenuGame.Instance.NextLevelInterface(true);
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_two_controls_overlap_and_none_leaves_the_safe_area(int width, int height)
    {
        var problems = new List<string>();
        foreach (var (screen, open) in Screens)
        {
            // These stored values must be set before the menu loads; level buttons that stay
            // locked may not be interactable, and Reachable would leave them out.
            using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.OneTime, 1), (PrefKeys.UnlockLevelValue, 3)));
            // Resized and stepped before the screen opens, so the screen is built for this window;
            // the Step after open lets its own layout settle.
            UiScreen.Resize(width, height);
            host.Step();
            open(host);
            host.Step();
            problems.AddRange(Check(host, screen));
        }
        Assert.True(problems.Count == 0, $"{width}x{height}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void No_text_runs_outside_its_box_on_any_screen()
    {
        var problems = new List<string>();
        foreach (var (screen, open) in Screens)
        {
            using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.OneTime, 1), (PrefKeys.UnlockLevelValue, 3)));
            open(host);
            host.Step(2);
            foreach (var obj in host.Engine.ActiveScene!.AllObjects())
            {
                if (!obj.ActiveInHierarchy || obj.GetComponent<Label>() is not { Enabled: true, Text.Length: > 0 } label) continue;
                // A label with FitHeightToText sets its height from its text, so a comparison with
                // its box would say nothing.
                if (obj.GetComponent<FitHeightToText>() is not null) continue;
                // The local rectangle is used because PreferredWidth and PreferredHeight are in
                // the label's own units, before any scaling to screen pixels.
                var box = label.GameObject.GetComponent<RectTransform>()!.GetLocalRect();
                if (label.PreferredWidth > box.Width + 1f || label.PreferredHeight > box.Height + 1f)
                    problems.Add($"{screen}: \"{label.Text}\" ({Path(obj)}) needs {label.PreferredWidth:0}x{label.PreferredHeight:0}, has {box.Width:0}x{box.Height:0}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The problems of the screen on top: controls that cross each other or come within 2% of an edge.</summary>
    internal static IEnumerable<string> Check(GameHost host, string screen)
    {
        var controls = Reachable(host);
        var margin = 0.02f;
        // The margin comes off both sides: at 1280x720 the area starts at 25.6, 14.4 and measures
        // 1228.8 by 691.2.
        var safe = new UiRect(UiScreen.Width * margin, UiScreen.Height * margin, UiScreen.Width * (1f - 2f * margin), UiScreen.Height * (1f - 2f * margin));
        for (var i = 0; i < controls.Count; i++)
        {
            var a = UiLayout.GetScreenRect(controls[i].GameObject);
            if (!Inside(a, safe)) yield return $"{screen}: {Path(controls[i].GameObject)} {a} leaves the safe area";
            // Starting at i + 1 compares each pair once and no control with itself.
            for (var j = i + 1; j < controls.Count; j++)
            {
                // A control placed inside another overlaps it by design.
                if (controls[i].Transform.IsChildOf(controls[j].Transform) || controls[j].Transform.IsChildOf(controls[i].Transform)) continue;
                var b = UiLayout.GetScreenRect(controls[j].GameObject);
                if (Intersects(a, b)) yield return $"{screen}: {Path(controls[i].GameObject)} overlaps {Path(controls[j].GameObject)}";
            }
        }
    }

    // What a player can point at now: shown, interactable and not covered at its centre.
    private static List<Selectable> Reachable(GameHost host)
    {
        var events = EventSystem.EnsureFor(host.Engine);
        var found = new List<Selectable>();
        foreach (var obj in host.Engine.ActiveScene!.AllObjects())
        {
            if (!obj.ActiveInHierarchy || obj.GetComponent<Selectable>() is not { } control || !control.IsInteractable()) continue;
            // Skips controls that belong to the FocusNavigator's own objects, which are not part
            // of the screen under test.
            if (obj.GetComponentInParent<FocusNavigator>() is not null) continue;
            var rect = UiLayout.GetScreenRect(obj);
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            // The hit may land on a child such as a caption, so the nearest Selectable above it is
            // compared. A popup or panel over the centre returns another control or none, and the
            // covered one is left out.
            if (events.Raycast(rect.Center)?.GetComponentInParent<Selectable>() == control) found.Add(control);
        }
        return found;
    }

    /// <summary>
    /// Half a pixel of slack on each edge absorbs rounding from layout scaling.
    /// </summary>
    private static bool Inside(UiRect a, UiRect b) => a.X >= b.X - 0.5f && a.Y >= b.Y - 0.5f && a.X + a.Width <= b.X + b.Width + 0.5f && a.Y + a.Height <= b.Y + b.Height + 0.5f;

    /// <summary>
    /// Controls must cross by more than half a pixel on both axes, so neighbours that share an edge
    /// don't count.
    /// </summary>
    private static bool Intersects(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    /// <summary>
    /// Builds the path from the root down by recursion, to name the object in a failure message.
    /// </summary>
    private static string Path(SceneObject obj) => obj.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + obj.Name : obj.Name;
}
