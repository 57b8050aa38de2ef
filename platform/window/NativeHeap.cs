using System.Runtime.InteropServices;

namespace NetCafe.Platform.Window;

/// <summary>
/// Hands the native heap's free pages back to the system. Start-up frees a lot at once (glyph
/// images, atlas copies, the preparing threads' buffers); without this the process keeps it all.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): nothing to trim this way.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
