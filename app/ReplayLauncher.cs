/*
 * Plays a recorded run again and reports whether it ended as recorded. Run opens the file,
 * prepares a player on a fresh host, then lets GameReplay step it headless or InWindow drive it
 * from the window's frame callback. Both ways give a report and a matched flag, and only a match
 * yields exit code 0.
 */
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Replay;
using NetCafe.Game.Monkey;
using NetCafe.Game.Shell;
using NetCafe.Platform;

namespace NetCafe.App;

/// <summary>--replay FILE: plays a recording back on memory-only stores, headless or in a window, and says whether it reached the recorded end.</summary>
internal static class ReplayLauncher
{
    public static int Run(LaunchOptions options)
    {
        var path = options.ReplayPath!;
        ReplayFileReader reader;
        try
        {
            // Opened before the host is created, so an unreadable file ends the run with nothing
            // to take down.
            reader = ReplayFileReader.Open(path);
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            SafeConsole.ErrorLine($"{path} cannot be replayed: {e.Message}.");
            return ExitCodes.Failed;
        }
        using var host = GameStatics.CreateHost(GameLauncher.HeadlessFrameSeconds);
        Log.Verbose = options.Verbose;
        using var player = GameReplay.Prepare(host, reader);
        var started = DateTimeOffset.FromUnixTimeMilliseconds(player.Header.StartedUnixMs).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
        SafeConsole.OutLine($"Replaying {path}: {player.Header.Note}, recorded {started}, seed {player.Header.Seed}.");
        // A different build is only announced; the replay goes on.
        if (!player.BuildMatches)
            SafeConsole.OutLine($"This recording was made by another build ({player.Header.BuildId}; this is {ReplayBuild.Id}); the checkpoints will tell whether it still replays the same.");
        string report;
        bool matched;
        try
        {
            // Format errors can also surface during play. They are reported as an unusable file
            // below, while any other exception is shown in full as a fault of the game.
            if (options.Headless) report = GameReplay.PlayHeadless(host, player, out matched);
            else (report, matched) = InWindow(host.Engine, player, options);
        }
        catch (Exception e) when (e is not ReplayFormatException)
        {
            // The fault the recording was kept for: show it where it happened.
            SafeConsole.OutLine($"At frame {player.Frame} of the recording the game threw: {e}");
            return ExitCodes.Failed;
        }
        catch (ReplayFormatException e)
        {
            SafeConsole.ErrorLine($"{path} cannot be replayed: {e.Message}.");
            return ExitCodes.Failed;
        }
        SafeConsole.OutLine(report);
        return matched ? ExitCodes.Ok : ExitCodes.Failed;
    }

    private static (string, bool) InWindow(GameEngine engine, ReplayPlayer player, LaunchOptions options)
    {
        string? report = null;
        // True means there is a frame to play. As it has already been prepared, the first callback
        // below must not ask the player again, or a frame of the recording would be passed over.
        var matched = false;
        // The first frame opens the recorded scene; the window wants one to show from the start.
        var skipFirst = player.BeforeFrame();
        var code = DesktopHost.Run(engine, new DesktopOptions
        {
            DataDir = Path.GetTempPath(),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Verbose = options.Verbose,
            BeforeFrame = _ =>
            {
                if (skipFirst)
                {
                    skipFirst = false;
                    return;
                }
                // Once the report is set, later callbacks do nothing. Otherwise false from the
                // player marks the recording's end, where the report is made and the engine quits.
                if (report is not null || player.BeforeFrame()) return;
                report = player.Report(out matched);
                engine.RunQuit();
            },
        });
        // Still null when the window closed early. The match result is discarded here, so matched
        // stays false and the run counts as failed.
        report ??= $"The window closed at frame {player.Frame}, before the recording's end." + Environment.NewLine + player.Report(out _);
        // A matching replay also needs the window itself to have ended with Ok.
        return (report, matched && code == ExitCodes.Ok);
    }
}
