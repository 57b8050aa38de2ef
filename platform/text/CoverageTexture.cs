using System.Runtime.InteropServices;
using Raylib_cs;

namespace NetCafe.Platform.Text;

/// <summary>
/// Makes a one-channel texture read as white with its channel as alpha (a texture swizzle), so a
/// glyph atlas takes one byte a pixel instead of two. Main thread, window open.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv;

    static CoverageTexture()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        // Swizzles are core from OpenGL 3.3, the version the window asks for.
        if (NativeLibrary.TryLoad(library, out var gl)
            && NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind)
            && NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var parameters))
        {
            BindTexture = (delegate* unmanaged<int, uint, void>)bind;
            TexParameteriv = (delegate* unmanaged<int, int, int*, void>)parameters;
        }
    }

    public static bool CanUpload => BindTexture is not null;

    public static void ReadAsAlpha(Texture2D texture)
    {
        var swizzle = stackalloc int[] { One, One, One, Red };
        BindTexture(Texture2D, texture.Id);
        TexParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        BindTexture(Texture2D, 0);
    }
}
