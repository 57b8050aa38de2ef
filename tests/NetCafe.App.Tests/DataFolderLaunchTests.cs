/*
 * Runs the built game as a child process and judges it by its exit code, its error output and the
 * files it leaves. Run covers the cases where the data folder is a plain file, has no home to live
 * in or is locked by another copy. The closed-stream cases start a shell themselves, since the
 * shell has to close the streams. Exit code 0 is expected throughout: such trouble is reported,
 * not fatal.
 */
using NetCafe.TestSupport;

namespace NetCafe.App.Tests;

/// <summary>Launches with a data folder that cannot be used, run as a player would, in a child process.</summary>
public sealed class DataFolderLaunchTests
{
    [Fact]
    public void A_data_dir_that_is_a_file_is_left_alone_and_the_console_says_settings_are_not_saved()
    {
        using var temp = new TempFolder();
        var file = temp.File("not-a-folder");
        File.WriteAllText(file, "keep me");

        var result = Run(["--headless", "--frames", "2", "--data-dir", file]);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Cannot write the log file", result.Error);
        Assert.Contains("preferences are kept in memory only", result.Error);
        Assert.Equal("keep me", File.ReadAllText(file));
    }

    [Fact]
    public void Without_a_home_folder_nothing_is_written_where_the_game_was_started()
    {
        const string home = "/nonexistent-netcafe-home";
        if (OperatingSystem.IsWindows()) return;
        using var started = new TempFolder();
        // Both variables matter: an XDG_DATA_HOME inherited from the tester's session could name a
        // usable folder even though HOME is broken.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

        var result = Run(["--headless", "--frames", "2"], environment, started.Path);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("No data folder", result.Error);
        Assert.Contains("memory only", result.Error);
        // The child's working directory was this empty folder, so a data file written to a
        // relative path would show up here.
        Assert.Empty(Directory.EnumerateFileSystemEntries(started.Path));
    }

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_and_never_touches_the_first_copys_files()
    {
        using var temp = new TempFolder();
        // Held by the test process until the method ends, so the child meets a folder in use for
        // its whole run. It is released before the temp folder, as using variables are disposed in
        // reverse order.
        using var first = NetCafe.Engine.Prefs.DataFolderLock.TryTake(temp.Path, out _);
        File.WriteAllText(temp.File("netcafe.log"), "the first copy's log");

        var result = Run(["--headless", "--frames", "30", "--data-dir", temp.Path]);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Another copy of the game is using the data folder", result.Error);
        // The exact list also fails on an extra file from the second copy; sorting makes it
        // independent of the file system's order.
        Assert.Equal(["netcafe.lock", "netcafe.log"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("the first copy's log", File.ReadAllText(temp.File("netcafe.log")));
    }

    [Theory]
    [InlineData(">&-")]
    [InlineData("2>&-")]
    [InlineData(">&- 2>&-")]
    public void Closed_console_streams_do_not_stop_the_game(string closing)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var game = ChildProcess.BakedPath(typeof(DataFolderLaunchTests).Assembly, "GameAppPath");
        var start = new System.Diagnostics.ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        start.ArgumentList.Add("-c");
        // With exec the game replaces the shell, so the exit code read below is the game's own.
        // The two arguments added next fill $0 and $1, which keeps paths with spaces whole, while
        // the closing text stays unquoted so the shell reads it as a redirection.
        start.ArgumentList.Add($"exec dotnet \"$0\" --headless --autoplay --verbose --data-dir \"$1\" {closing}");
        start.ArgumentList.Add(game);
        start.ArgumentList.Add(temp.Path);

        using var process = System.Diagnostics.Process.Start(start)!;
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(120)));

        Assert.Equal(0, process.ExitCode);
    }

    private static ChildProcess.Result Run(string[] args, Dictionary<string, string?>? environment = null, string? workingDirectory = null) =>
        ChildProcess.Run(ChildProcess.BakedPath(typeof(DataFolderLaunchTests).Assembly, "GameAppPath"), args, TimeSpan.FromSeconds(60), environment, workingDirectory);
}
