/*
 * Runs the game twice, once with a data folder it cannot use and once with a usable one, and
 * compares how much amber each frame has in its top-left corner.
 */
namespace NetCafe.Display.Tests;

/// <summary>A data folder that cannot be used is said on screen, not only in a log nobody can open.</summary>
public class NotSavedNoticeTests
{
    private static readonly string ShotFolder = GameApp.ShotFolder;

    [SkippableFact]
    public void An_unusable_data_folder_shows_a_notice_in_the_corner_and_a_good_one_does_not()
    {
        Skip.IfNot(GameApp.HasDisplay, "No display: set DISPLAY (CI runs these under xvfb-run).");
        Directory.CreateDirectory(ShotFolder);
        // A plain file sits at the path given as the data folder, so no directory can be created
        // there.
        var blocker = Path.Combine(ShotFolder, "data-dir-is-a-file");
        File.WriteAllText(blocker, "");
        var good = Path.Combine(ShotFolder, "notice-good-data");
        if (Directory.Exists(good)) Directory.Delete(good, recursive: true);

        var withNotice = Shot("notice-shown.png", blocker);
        var without = Shot("notice-absent.png", good);

        static double Amber(PngImage shot) => Screens.FractionWhere(shot, 0, 0, 480, 110, p => p.R > 200 && p.G is > 150 and < 220 && p.B < 120);
        Assert.True(Amber(withNotice) > 0.005, "The notice's amber frame should show in the top-left corner.");
        // The limit is five times lower than the one for a shown notice, so a borderline amount of
        // amber fails one of the two checks.
        Assert.True(Amber(without) < 0.001, "No notice when settings are saved.");
    }

    private static PngImage Shot(string name, string dataDir)
    {
        var path = Path.Combine(ShotFolder, name);
        File.Delete(path);
        var result = GameApp.Run(dataDir, "--window", "1280x720", "--screenshot", path, "--after", "1");
        // The unusable folder must not stop the game: both runs have to exit with 0 and save a
        // frame.
        Assert.True(result.ExitCode == 0 && File.Exists(path), $"The game exited with {result.ExitCode}:\n{result.Error}");
        return PngImage.Load(path);
    }
}
