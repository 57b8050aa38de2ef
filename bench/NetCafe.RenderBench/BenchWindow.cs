using Raylib_cs;

namespace NetCafe.RenderBench;

/// <summary>The window both loops draw into: 1280x720, no frame pacing, 4x multisampling as the game asks for unless told otherwise.</summary>
public static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    public static bool Open(bool multisample)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (multisample) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "NetCafe render bench");
        Raylib.SetExitKey(KeyboardKey.Null);
        return Raylib.IsWindowReady();
    }
}
