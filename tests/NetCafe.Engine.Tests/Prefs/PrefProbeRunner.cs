/*
 * Starts the probe program under the dotnet host with a store path, key and value, and returns its
 * exit code and output. Run finds the host and the probe first, then reads both output streams
 * while it waits, for at most a minute.
 */
using System.Diagnostics;
using System.Reflection;

namespace NetCafe.Engine.Tests.Prefs;

/// <summary>Runs the NetCafe.PrefProbe child process, whose path the build bakes into this assembly.</summary>
public static class PrefProbeRunner
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(string storePath, string key, int value)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(storePath);
        start.ArgumentList.Add(key);
        start.ArgumentList.Add(value.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using Process process = Process.Start(start)!;
        // Both streams are read while the child runs. If one were left alone, its pipe could fill
        // up and block the child until the timeout.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            // The whole tree is killed, so no process started by the probe stays behind holding
            // the store file.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the preference probe did not finish within a minute");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// The path comes from an assembly metadata attribute. A missing attribute and a missing file
    /// both stop here with a message that shows the path, before any process is started.
    /// </summary>
    private static string ProbePath()
    {
        string? path = typeof(PrefProbeRunner).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == "PrefProbePath")?.Value;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
            throw new FileNotFoundException($"the preference probe was not built (looked for '{path}')");
        return path;
    }

    /// <summary>
    /// Tries the host named by the environment, then the current process if it is dotnet itself,
    /// and last the plain name, which the system looks up on its path.
    /// </summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet")
            return self;
        return "dotnet";
    }
}
