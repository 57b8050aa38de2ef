namespace NetCafe.Engine.Replay;

/// <summary>The first byte of a frame: which parts follow; a frame like the one before is this byte alone.</summary>
[Flags]
internal enum ReplayFrameFlags : byte
{
    None = 0,
    Delta = 1,
    Keys = 2,
    Pointer = 4,
    Look = 8,
    Scroll = 16,
    Axes = 32,
    PhysicalKey = 64,
    Extras = 128,
}
