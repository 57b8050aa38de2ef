using System.Diagnostics;

namespace NetCafe.Engine.Tests.Analytics;

/// <summary>Builds and runs the analytics probe console program as a child process.</summary>
internal static class AnalyticsProbeProcess
{
    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(30);

#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    /// <summary>Runs the probe until it kills itself; gives its exit code and what it printed.</summary>
    public static (int ExitCode, string Output) Run(string queuePath, string eventId)
    {
        var project = Path.Combine(RepositoryRoot(), "tests", "NetCafe.AnalyticsProbe", "NetCafe.AnalyticsProbe.csproj");
        var output = Path.Combine(Path.GetDirectoryName(project)!, "bin", Configuration, "net10.0");
        var build = RunDotnet(BuildTimeout, "build", project, "-c", Configuration, "--nologo", "-v", "q", "-nodeReuse:false");
        Assert.True(build.ExitCode == 0, "probe build failed:\n" + build.Output);
        return RunDotnet(RunTimeout, "exec", Path.Combine(output, "NetCafe.AnalyticsProbe.dll"), queuePath, eventId);
    }

    private static (int ExitCode, string Output) RunDotnet(TimeSpan timeout, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"dotnet {arguments[0]} did not finish in {timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "NetCafe.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }
}
