using EngineColor = NetCafe.Engine.Render.Color;
using RlColor = Raylib_cs.Color;

namespace NetCafe.Platform.Ui;

/// <summary>Engine colours (floats) to the native library's bytes.</summary>
public static class ColorConversion
{
    public static RlColor ToNative(this EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
