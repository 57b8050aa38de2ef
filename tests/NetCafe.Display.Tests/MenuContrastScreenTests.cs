using System.Collections.Concurrent;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Reachability;
using NetCafe.Engine.Ui;
using NetCafe.Game.Shell;

namespace NetCafe.Display.Tests;

/// <summary>
/// The pixels behind every text of the animated menu screens, over several moments (the rain, the
/// lightning, the turning sunset): just above and below each line of text, within its width, the
/// drawn frame must stand off the text's colour by 4.5:1 (3:1 for large text). Where each text
/// lies comes from the same layout worked out headless at the window's size.
/// </summary>
public class MenuContrastScreenTests
{
    private const int Width = 1280, Height = 720;
    private const string Agree = "Canvas/AgreeForm/Panel/AgreeButton@0.3";
    private const string Links = "Canvas/LobbyPanel/Links/";

    // A screen: its name, when to shoot it (seconds after launch), the clicks that reach it, and the same walk headless.
    private static readonly (string Name, double[] Times, string[] Clicks, Action<GameHost> Open)[] Walks =
    {
        ("lobby", new[] { 6.2, 6.4, 7.5, 9.5 }, Array.Empty<string>(), _ => { }),
        ("settings", new[] { 6.5, 9.5 }, new[] { Links + "SettingsButton@5" }, h => h.Click(Links + "SettingsButton")),
        ("garage", new[] { 6.5, 8.5 }, new[] { Links + "GarageButton@5" }, h => h.Click(Links + "GarageButton")),
        ("vehicle-scene", new[] { 9.5, 11 }, new[] { "Canvas/LobbyPanel/PlayButton@5" }, h => { h.LoadScene(SceneNames.ScooterSelection); h.Step(3); }),
    };

    [SkippableFact]
    public void Every_text_stands_off_what_is_drawn_around_it_over_a_few_seconds_of_frames()
    {
        Skip.IfNot(GameApp.HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        var folder = Path.Combine(GameApp.ShotFolder, "contrast");
        Directory.CreateDirectory(folder);
        var shots = new ConcurrentDictionary<(string, double), PngImage>();
        var failures = new ConcurrentBag<string>();
        var runs = (from walk in Walks from time in walk.Times select (walk, time)).ToList();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 4) }, run =>
        {
            var (walk, time) = run;
            var name = $"{walk.Name}-{time:0.0}";
            var path = Path.Combine(folder, name + ".png");
            var dataDir = Path.Combine(folder, name + "-data");
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
            File.Delete(path);
            var args = new List<string> { "--window", $"{Width}x{Height}", "--screenshot", path, "--after", time.ToString(System.Globalization.CultureInfo.InvariantCulture), "--click", Agree };
            foreach (var click in walk.Clicks) args.AddRange(new[] { "--click", click });
            var result = GameApp.Run(dataDir, args.ToArray());
            if (result.ExitCode != 0 || !File.Exists(path)) failures.Add($"{name}: exit {result.ExitCode}, no screenshot");
            else shots[(walk.Name, time)] = PngImage.Load(path);
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));

        var problems = new List<string>();
        foreach (var walk in Walks)
        {
            var texts = TextsOf(walk.Open);
            Assert.NotEmpty(texts);
            foreach (var time in walk.Times)
                foreach (var text in texts)
                {
                    var ratio = WorstContrast(shots[(walk.Name, time)], text);
                    if (ratio < text.Needed) problems.Add($"{walk.Name} at {time:0.0} s: \"{text.Words}\" {ratio:0.0}:1, needs {text.Needed}:1");
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Room: how far above and below the glyphs the text's own box (its backing) still reaches, in pixels.
    private sealed record ShownText(string Words, UiRect Box, float Room, (float R, float G, float B) Color, float Needed);

    // The texts on top of the screen, with the box their glyphs fill, from a headless run at the same size.
    private static List<ShownText> TextsOf(Action<GameHost> open)
    {
        using var host = GameStatics.CreateHost();
        InternetReachability.Force(false);
        UiScreen.Resize(Width, Height);
        host.LoadScene(SceneNames.MainMenu);
        host.Step(2);
        open(host);
        host.Step(2);
        var texts = new List<ShownText>();
        var order = DrawOrder(host.Engine.ActiveScene!);
        var lastCover = order.Where(p => p.Key.GetComponent<RectTransform>() is { CoverWindow: true } && p.Key.GetComponent<Image>() is { Enabled: true }).Select(p => p.Value).DefaultIfEmpty(-1).Max();
        foreach (var (obj, index) in order)
        {
            if (obj.GetComponent<Label>() is not { Enabled: true } label || label.Text.Trim().Length == 0) continue;
            if (label.GetDisplayColor().A < 0.5f || obj.GetComponentInParent<ScrollRect>() is not null) continue;
            // Under a popup's or a page's shade a text is not meant to be read.
            if (index < lastCover) continue;
            var rect = label.GetScreenRect();
            var scale = UiLayout.FrameOf(obj).PixelScale;
            var width = MathF.Min(rect.Width, label.PreferredWidth * scale);
            var height = MathF.Min(rect.Height, label.Lines.Count * label.FontSize * scale);
            var column = (int)label.Alignment % 3;
            var row = (int)label.Alignment / 3;
            var box = new UiRect(rect.X + (rect.Width - width) * column * 0.5f, rect.Y + (rect.Height - height) * row * 0.5f, width, height);
            var color = label.GetDisplayColor();
            var large = label.FontSize >= 48f || (label.Bold && label.FontSize >= 38f);
            texts.Add(new ShownText(label.Text, box, (rect.Height - height) * 0.5f, (color.R, color.G, color.B), large ? 3f : 4.5f));
        }
        return texts;
    }

    // Every shown object with its place in the drawing: canvases by sort order, parents before children.
    private static Dictionary<SceneObject, int> DrawOrder(Scene scene)
    {
        var order = new Dictionary<SceneObject, int>();
        foreach (var canvas in scene.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Canvas>() is { Enabled: true }).OrderBy(o => o.GetComponent<Canvas>()!.SortOrder))
            Walk(canvas.Transform, order);
        return order;
    }

    private static void Walk(Transform node, Dictionary<SceneObject, int> order)
    {
        if (!node.GameObject.ActiveInHierarchy || order.ContainsKey(node.GameObject)) return;
        order[node.GameObject] = order.Count;
        for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), order);
    }

    // Bands a little above and below the text's glyphs, across its width; the tenth-worst-percent contrast.
    private static float WorstContrast(PngImage shot, ShownText text)
    {
        var ratios = new List<float>();
        var text_ = Luminance(text.Color.R, text.Color.G, text.Color.B);
        // Inside the text's own box, clear of the glyphs: what a reader sees the letters against.
        var gap = Math.Clamp(text.Room - 1f, 2f, MathF.Max(2f, text.Box.Height * 0.25f));
        foreach (var y in new[] { text.Box.Y - gap, text.Box.Y + text.Box.Height + gap })
        {
            var py = (int)y;
            if (py < 0 || py >= shot.Height) continue;
            for (var x = (int)text.Box.X; x < (int)(text.Box.X + text.Box.Width); x += 2)
            {
                if (x < 0 || x >= shot.Width) continue;
                var (r, g, b) = shot.Pixel(x, py);
                var l = Luminance(r / 255f, g / 255f, b / 255f);
                ratios.Add((MathF.Max(l, text_) + 0.05f) / (MathF.Min(l, text_) + 0.05f));
            }
        }
        if (ratios.Count == 0) return float.MaxValue;
        ratios.Sort();
        return ratios[ratios.Count / 10];
    }

    private static float Luminance(float r, float g, float b) => 0.2126f * Linear(r) + 0.7152f * Linear(g) + 0.0722f * Linear(b);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
