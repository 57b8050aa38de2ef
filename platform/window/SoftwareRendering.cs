namespace NetCafe.Platform.Window;

/// <summary>Guesses, before the window opens, whether OpenGL will run on the CPU (Mesa's llvmpipe).</summary>
public static class SoftwareRendering
{
    /// <summary>True when software rendering is forced, or on Linux when there is no GPU render node.</summary>
    public static bool IsLikely()
    {
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (forced is "1" or "true" or "yes") return true;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is "llvmpipe" or "softpipe") return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return !Directory.Exists("/dev/dri") || !Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
