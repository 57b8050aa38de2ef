/*
 * Launches the game once for every pairing of a window size and a walk, several at a time, and
 * checks the pictures only after all launches have ended. A walk is a list of timed clicks plus
 * the time of the shot, and its name together with the size keys the file, the data folder and the
 * loaded image. A separate test drives a live window with xdotool, to cover real mouse input that
 * the scripted clicks do not use, and reads the result from the game's log.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using NetCafe.TestSupport;

namespace NetCafe.Display.Tests;

/// <summary>
/// Starts the game at the four window sizes the menus must hold at, walks to each menu screen
/// with scripted clicks and checks what it draws: not blank, the background reaching every edge,
/// and each screen different from the lobby. The shots stay in the temp folder for a look.
/// </summary>
public class MenuScreenTests
{
    public static readonly string ShotFolder = Path.Combine(GameApp.ShotFolder, "menus");

    /// <summary>
    /// Comes first in every walk, because each run starts with an emptied data folder and so meets
    /// the consent form.
    /// </summary>
    private const string Agree = "Canvas/AgreeForm/Panel/AgreeButton@0.3";
    // Times are real seconds with wide margins: on a busy machine frames are slow and the game's
    // scaled waits (3 s splash, 2 s loading screens) end later than the clock says.
    private const string LobbyPlay = "Canvas/LobbyPanel/PlayButton@5";
    private const string Ride = "Canvas/SelectionPanel/Bottom/BikeSelectButton@10";

    /// <summary>
    /// The shot time has to lie after the walk's last click. "loading" shoots only 0.8 seconds
    /// after Play to catch the screen in passing, while "levels-page2" clicks at 14.5 and shoots at
    /// 16. The "lobby" entry must stay, since the other walks are compared with it by name.
    /// </summary>
    private static readonly (string Name, float After, string[] Clicks)[] Walks =
    {
        ("lobby", 6.5f, Array.Empty<string>()),
        ("settings", 6.5f, new[] { "Canvas/LobbyPanel/Links/SettingsButton@5" }),
        ("privacy", 6.5f, new[] { "Canvas/LobbyPanel/Links/PrivacyButton@5" }),
        ("levels-page1", 14.5f, new[] { LobbyPlay, Ride }),
        ("levels-page2", 16f, new[] { LobbyPlay, Ride, "Canvas/LevelSelection/NextPage@14.5" }),
        ("garage", 6.5f, new[] { "Canvas/LobbyPanel/Links/GarageButton@5" }),
        ("vehicle-scene-popup", 11.5f, new[] { LobbyPlay, "Canvas/SelectionPanel/Bottom/WatchAdButton@10" }),
        ("loading", 5.8f, new[] { LobbyPlay }),
    };

    /// <summary>
    /// The shapes run from 4:3 (1920x1440) to wider than 2.3:1 (2560x1080), so a background fitted
    /// to one shape leaves bare edges at another.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = { (1024, 600), (1280, 720), (2560, 1080), (1920, 1440) };

    [SkippableFact]
    public void Every_menu_screen_fills_the_window_at_every_size()
    {
        Skip.IfNot(GameApp.HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        Directory.CreateDirectory(ShotFolder);
        var runs = (from size in Sizes from walk in Walks select (size, walk)).ToList();
        // Workers on several threads write to both collections. Failures are gathered instead of
        // asserted inside the loop, so that one message lists every failed run.
        var failures = new ConcurrentBag<string>();
        var shots = new ConcurrentDictionary<string, PngImage>();
        // A quarter of the processors, but at least two: 8 processors give 2 games at once and 16
        // give 4. More games would slow the frames that the click times rely on.
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 4) }, run =>
        {
            var (size, walk) = run;
            var name = $"{walk.Name}-{size.Width}x{size.Height}";
            var path = Path.Combine(ShotFolder, name + ".png");
            var dataDir = Path.Combine(ShotFolder, name + "-data");
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
            File.Delete(path);
            var args = new List<string> { "--window", $"{size.Width}x{size.Height}", "--screenshot", path, "--after", walk.After.ToString(System.Globalization.CultureInfo.InvariantCulture), "--click", Agree };
            foreach (var click in walk.Clicks) args.AddRange(new[] { "--click", click });
            var result = GameApp.Run(dataDir, args.ToArray());
            if (result.ExitCode != 0 || !File.Exists(path))
            {
                failures.Add($"{name}: exit {result.ExitCode}, no screenshot\n{result.Error}");
                return;
            }
            shots[name] = PngImage.Load(path);
        });
        // This must come before the checks below, because a failed run leaves no entry in shots
        // and the lookup by name would throw instead of showing the game's error.
        Assert.True(failures.IsEmpty, string.Join("\n", failures));

        foreach (var (size, walk) in runs)
        {
            var name = $"{walk.Name}-{size.Width}x{size.Height}";
            var shot = shots[name];
            Assert.Equal((size.Width, size.Height), (shot.Width, shot.Height));
            Assert.True(Screens.Variety(shot, 0, 0, shot.Width, shot.Height) > 20, $"{name} is nearly one colour.");
            // The strip is a fortieth of the height, 15 pixels at 600 and 36 at 1440, and the same
            // thickness is used for the left and right edges.
            var band = Math.Max(4, shot.Height / 40);
            foreach (var (x0, y0, x1, y1) in new[] { (0, 0, shot.Width, band), (0, shot.Height - band, shot.Width, shot.Height), (0, 0, band, shot.Height), (shot.Width - band, 0, shot.Width, shot.Height) })
            {
                var black = Screens.FractionWhere(shot, x0, y0, x1, y1, p => p.R < 6 && p.G < 6 && p.B < 6);
                Assert.True(black < 0.05, $"{name}: the background does not reach an edge ({black:P0} black).");
            }
            // The lobby is left out because its difference from itself is nothing.
            if (walk.Name != "lobby")
                Assert.True(Screens.Difference(shots[$"lobby-{size.Width}x{size.Height}"], shot) > 0.05, $"{name} looks like the lobby: the walk did not get there.");
        }
    }

    [SkippableFact]
    public void A_click_whose_press_and_release_come_between_two_frames_still_agrees()
    {
        Skip.IfNot(GameApp.HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed.");
        var dataDir = Path.Combine(ShotFolder, "quick-click-data");
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        var app = ChildProcess.BakedPath(typeof(GameApp).Assembly, "GameAppPath");
        // The process is started here and not through GameApp.Run, because the test has to click
        // while the game is still running.
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { app, "--data-dir", dataDir, "--window", "1280x720", "--screenshot", Path.Combine(ShotFolder, "quick-click.png"), "--after", "12" })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        string? window = null;
        // Polls up to 100 times with a 100 ms pause, so the window gets at least 10 seconds to
        // appear. If the search lists several windows, the last one is used.
        for (var i = 0; i < 100 && string.IsNullOrEmpty(window); i++)
        {
            Thread.Sleep(100);
            window = Xdotool("search", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        }
        Assert.False(string.IsNullOrEmpty(window), "The game window did not appear.");
        // A window that can be found may not have drawn its form yet, so the click waits a little
        // longer.
        Thread.Sleep(1500);
        // The agree button's centre at 1280x720; xdotool presses and releases at once.
        Xdotool("mousemove", "--window", window!, "793", "620", "click", "1");
        // The log is read only once the game has ended by itself after its shot at 12 seconds; the
        // 30 seconds leave room for a slow start.
        Assert.True(game.WaitForExit(30_000));
        var log = File.ReadAllText(Path.Combine(dataDir, "netcafe.log"));
        Assert.Contains("Scene 'MainMenu' opened", log);
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("/usr/bin/xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Output is read to its end before waiting, since a child blocked on a full pipe would
        // never exit. The exit code is not looked at: a search that finds nothing just gives empty
        // text, which the polling loop expects.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(5000);
        return output;
    }
}
