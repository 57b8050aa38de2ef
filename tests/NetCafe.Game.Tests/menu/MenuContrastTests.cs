/*
 * Measures text contrast on each screen listed in MenuLayoutTests.Screens, using a fresh host per
 * screen. Check takes the graphics in paint order and, for each label, walks back through what was
 * painted earlier until it meets a near-opaque plain colour. The layers found on the way are
 * blended into one backing colour, whose luminance is compared with the text's. Problems are
 * gathered over the whole run, so one failure message lists them for all screens.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

/// <summary>
/// Every text on every menu screen sits on a backing of its own: the graphics drawn under its
/// glyphs come down to a near-opaque plain colour before reaching the animated background (the
/// sky, the lightning, the rain, the 3D view), and that colour gives the text 4.5:1 (3:1 when large).
/// </summary>
public class MenuContrastTests
{
    /// <summary>
    /// Lowest alpha at which a plain colour ends the search; whatever lies below it is ignored.
    /// </summary>
    private const float Opaque = 0.9f;

    [Fact]
    public void Every_text_on_every_menu_screen_is_readable_on_its_own_backing()
    {
        var problems = new List<string>();
        foreach (var (screen, open) in MenuLayoutTests.Screens)
        {
            using var host = MenuHost.Start(before: () => MenuHost.Store((PrefKeys.OneTime, 1), (PrefKeys.UnlockLevelValue, 3)));
            open(host);
            host.Step(2);
            problems.AddRange(Check(host, screen));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Lazily yields one line per failing label, so the host must still be alive while the caller
    /// enumerates it.
    /// </summary>
    private static IEnumerable<string> Check(GameHost host, string screen)
    {
        var drawn = DrawOrder(host.Engine.ActiveScene!);
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not Label { Text.Length: > 0 } label || label.Text.Trim().Length == 0) continue;
            var text = TextBox(label);
            // Text scrolled out of its viewport is not on show, so only the part inside counts; a
            // label wholly outside ends up with zero size and is skipped next.
            if (label.GameObject.GetComponentInParent<ScrollRect>() is { } scroll) text = Clip(text, scroll.GetViewportScreenRect());
            if (text.Width < 1f || text.Height < 1f || !text.Overlaps(new UiRect(0f, 0f, UiScreen.Width, UiScreen.Height))) continue;
            var under = new List<Color>();
            var based = false;
            // Goes from the graphic just below the label downwards, so under is filled from the
            // top layer to the bottom one.
            for (var j = i - 1; j >= 0 && !based; j--)
            {
                var graphic = drawn[j];
                // A graphic that covers only part of the text can't serve as its backing, so it is
                // passed over.
                if (graphic is Label || !Covers(graphic.GetScreenRect(), text)) continue;
                var color = graphic.GetDisplayColor();
                if (color.A <= 0.01f) continue;
                // A sprite or any non-Image graphic has no single colour to measure, so the search
                // stops there and based stays false.
                if (graphic is not Image { Sprite: null }) break;
                under.Add(color);
                based = color.A >= Opaque;
            }
            var name = $"{screen}: \"{label.Text}\" ({label.GameObject.Name})";
            if (!based)
            {
                yield return name + " has no near-opaque backing of its own";
                continue;
            }
            var back = under[^1];
            // Blends from the bottom up. With half-transparent white over opaque black, under is
            // [white 0.5, black 1]: back starts black and becomes mid-grey 0.5.
            for (var k = under.Count - 2; k >= 0; k--) back = Color.Lerp(back, under[k].WithAlpha(1f), under[k].A);
            var ratio = Contrast(label.GetDisplayColor(), back);
            // Large text, from size 48 or from 38 when bold, passes at 3:1; the rest needs 4.5:1.
            var needed = label.FontSize >= 48f || (label.Bold && label.FontSize >= 38f) ? 3f : 4.5f;
            if (ratio < needed) yield return $"{name}: contrast {ratio:0.0}:1, needs {needed}:1";
        }
    }

    // The graphics as drawn: canvases by sort order, each one's objects parent first, children in order.
    private static List<Graphic> DrawOrder(Scene scene)
    {
        // OrderBy is stable, so canvases with equal SortOrder keep the order AllObjects gives
        // them.
        var canvases = scene.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Canvas>() is { Enabled: true }).Select(o => o.GetComponent<Canvas>()!)
            .OrderBy(c => c.SortOrder).ToList();
        var list = new List<Graphic>();
        foreach (var canvas in canvases) Walk(canvas.Transform, list, root: true);
        return list;
    }

    private static void Walk(Transform node, List<Graphic> list, bool root)
    {
        // A nested canvas ends the walk because DrawOrder gives each enabled canvas its own;
        // walking into it here would list its graphics twice and at the wrong depth.
        if (!node.GameObject.ActiveInHierarchy || (!root && node.GameObject.GetComponent<Canvas>() is not null)) return;
        if (node.GameObject.GetComponent<Graphic>() is { Enabled: true } graphic) list.Add(graphic);
        for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), list, root: false);
    }

    // Where the glyphs lie: the text's own extent placed in the label's box by its alignment.
    private static UiRect TextBox(Label label)
    {
        var rect = label.GetScreenRect();
        var scale = UiLayout.FrameOf(label.GameObject).PixelScale;
        var width = MathF.Min(rect.Width, label.PreferredWidth * scale);
        var height = MathF.Min(rect.Height, label.PreferredHeight * scale);
        // Alignment is read as a 3 by 3 grid in row order: value 5 gives column 2 and row 1, which
        // places the text at the right edge, halfway down.
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        // Column 0, 1 or 2 shifts by none, half or all of the spare width: an 80 wide text in a
        // 200 wide box at column 1 starts 60 in.
        var x = rect.X + (rect.Width - width) * column * 0.5f;
        var y = rect.Y + (rect.Height - height) * row * 0.5f;
        return new UiRect(x, y, width, height);
    }

    private static UiRect Clip(UiRect a, UiRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        // Rectangles that don't meet would give a negative size, so it is held at zero.
        return new UiRect(x, y, MathF.Max(0f, MathF.Min(a.X + a.Width, b.X + b.Width) - x), MathF.Max(0f, MathF.Min(a.Y + a.Height, b.Y + b.Height) - y));
    }

    /// <summary>
    /// One pixel of slack on each side keeps rounding from rejecting a backing that fits exactly.
    /// </summary>
    private static bool Covers(UiRect outer, UiRect inner) =>
        outer.X <= inner.X + 1f && outer.Y <= inner.Y + 1f && outer.X + outer.Width >= inner.X + inner.Width - 1f && outer.Y + outer.Height >= inner.Y + inner.Height - 1f;

    /// <summary>
    /// The lighter luminance goes on top, so the argument order doesn't matter; white against black
    /// gives 1.05 / 0.05 = 21.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
