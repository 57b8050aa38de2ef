using System.Globalization;
using NetCafe.Engine.Core;
using Raylib_cs;

namespace NetCafe.Platform.Window;

/// <summary>Saves what has been drawn this frame to an image file; call after drawing, before the frame ends.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the back buffer to <paramref name="path"/> (PNG); false with a logged warning on failure.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (Raylib.ExportImage(image, full))
                {
                    Log.Info($"Screenshot saved to {full}.");
                    return true;
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            Log.Warning($"The screenshot could not be written to {full}.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>A new file name for a screenshot taken now, inside <paramref name="dataDir"/>'s screenshot folder.</summary>
    public static string NextPathIn(string dataDir)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        return Path.Combine(dataDir, "screenshots", $"netcafe-{stamp}.png");
    }
}
