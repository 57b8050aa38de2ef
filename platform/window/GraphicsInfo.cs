using System.Runtime.InteropServices;

namespace NetCafe.Platform.Window;

/// <summary>The OpenGL renderer and version of the open window, for the log's run header.</summary>
internal static unsafe class GraphicsInfo
{
    private const int GlRenderer = 0x1F01;
    private const int GlVersion = 0x1F02;

    /// <summary>"llvmpipe (LLVM 19.1.7, 256 bits), OpenGL 4.5 (Core Profile) Mesa 25.0.7", or "unknown". Main thread, window open.</summary>
    public static string Describe()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out var getString))
            return "unknown";
        var get = (delegate* unmanaged<int, byte*>)getString;
        var renderer = Marshal.PtrToStringUTF8((nint)get(GlRenderer));
        var version = Marshal.PtrToStringUTF8((nint)get(GlVersion));
        return renderer is null ? "unknown" : $"{renderer}, OpenGL {version}";
    }
}
