namespace NetCafe.App;

/// <summary>The process exit codes of the game.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game could not run: no display, no window, a screenshot not written.</summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong; nothing was started.</summary>
    public const int BadCommandLine = 2;
}
