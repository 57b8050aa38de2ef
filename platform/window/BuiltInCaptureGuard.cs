using Raylib_cs;

namespace NetCafe.Platform.Window;

/// <summary>
/// The native library saves its own capture on F12 (and a recording on Ctrl+F12) into the working
/// directory while the frame ends. On those frames the working directory points at a scratch
/// folder that is emptied afterwards, so nothing lands beside the player's files.
/// </summary>
public sealed class BuiltInCaptureGuard : IDisposable
{
    private string? scratch;
    private string? savedDirectory;

    /// <summary>Call right before the frame ends.</summary>
    public void BeforeEndFrame()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F12)) return;
        try
        {
            scratch ??= Directory.CreateTempSubdirectory("netcafe-capture-").FullName;
            savedDirectory = Directory.GetCurrentDirectory();
            Directory.SetCurrentDirectory(scratch);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savedDirectory = null;
        }
    }

    /// <summary>Call right after the frame ended.</summary>
    public void AfterEndFrame()
    {
        if (savedDirectory is null) return;
        try
        {
            Directory.SetCurrentDirectory(savedDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old directory vanished; the scratch folder stays current.
        }
        savedDirectory = null;
        Empty();
    }

    public void Dispose()
    {
        try
        {
            if (scratch is not null && Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temp cleaner.
        }
    }

    private void Empty()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(scratch!)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still being written; the next capture frame or Dispose takes it.
        }
    }
}
