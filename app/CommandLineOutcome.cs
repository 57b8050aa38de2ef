namespace NetCafe.App;

/// <summary>
/// What parsing the command line came to: options to run with, or text to print and an exit code
/// (help, a version, or what was wrong).
/// </summary>
public sealed record CommandLineOutcome(LaunchOptions? Options, int ExitCode, string Output, string Error)
{
    public static CommandLineOutcome Run(LaunchOptions options) => new(options, ExitCodes.Ok, "", "");
}
