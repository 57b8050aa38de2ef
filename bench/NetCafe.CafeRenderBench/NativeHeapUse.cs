using System.Runtime.InteropServices;

namespace NetCafe.CafeRenderBench;

/// <summary>Bytes the native heap has handed out and not had back (glibc; the software renderer's share lives here), or NaN elsewhere.</summary>
internal static class NativeHeapUse
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static double Megabytes()
    {
        if (unavailable) return double.NaN;
        try
        {
            var info = mallinfo2();
            return ((double)info.InUse + info.Mapped) / (1024.0 * 1024.0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return double.NaN;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, OrdBlocks, SmallBlocks, MappedBlocks, Mapped, UsmBlocks, FreeSmallBlocks, InUse, Free, KeepCost;
    }

    [DllImport("libc")]
    private static extern MallInfo2 mallinfo2();
}
