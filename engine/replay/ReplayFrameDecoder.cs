/*
 * Rebuilds the recorded input frame by frame from stored changes. Read updates the fields from one
 * frame's bytes, and Apply then copies them into an InputState. Held keys, pointer, axes and frame
 * duration carry over when their flag is absent, while look, scroll and physical key fall back to
 * nothing, so frames must be read in order from the first. The parts are read in the order
 * ReplayFrameEncoder.Write puts them.
 */
using System.Numerics;
using NetCafe.Engine.Inputs;

namespace NetCafe.Engine.Replay;

/// <summary>Reads frames back into the input they recorded; every index and count is checked against the format's bounds.</summary>
internal sealed class ReplayFrameDecoder
{
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly List<string> axisNames = new();
    private readonly float[] axisValues = new float[ReplayLimits.MaxAxes];
    private uint deltaTicks;
    private Vector2 pointer;
    private Vector2 look;
    private float scroll;
    private Key physicalKey;

    public float DeltaSeconds => deltaTicks / ReplayLimits.DeltaTicksPerSecond;

    public void Read(ReplayByteReader r, ref ReplayFrameExtras extras)
    {
        extras = default;
        var flags = (ReplayFrameFlags)r.Byte();
        if ((flags & ReplayFrameFlags.Delta) != 0)
        {
            // The sum is a long, so a bad change shows as a negative number instead of wrapping:
            // 100 ticks with a change of -130 gives -30 and is refused.
            var next = deltaTicks + r.VarInt();
            if (next is < 0 or > ReplayLimits.MaxDeltaTicks) throw new ReplayFormatException($"a frame lasts {next / ReplayLimits.DeltaTicksPerSecond} s");
            deltaTicks = (uint)next;
        }
        if ((flags & ReplayFrameFlags.Extras) != 0) ReadExtras(r, ref extras);
        if ((flags & ReplayFrameFlags.Keys) != 0)
        {
            var changes = r.VarUInt();
            if (changes >= (ulong)held.Length) throw new ReplayFormatException($"a frame changes {changes} keys");
            for (var i = 0UL; i < changes; i++)
            {
                var k = r.Byte();
                if (k == 0 || k >= held.Length) throw new ReplayFormatException($"key {k} does not exist");
                // The list names keys that changed, without their new state, so a flip yields it.
                held[k] = !held[k];
            }
        }
        if ((flags & ReplayFrameFlags.Pointer) != 0) pointer = new Vector2(r.CompactFloat(), r.CompactFloat());
        // Both parts are read before look is replaced, so X and Y build on the previous frame's
        // values. Without the flag look becomes zero, which is then the base for the next frame.
        look = (flags & ReplayFrameFlags.Look) != 0 ? new Vector2(LookPart(r, look.X), LookPart(r, look.Y)) : Vector2.Zero;
        scroll = (flags & ReplayFrameFlags.Scroll) != 0 ? r.CompactFloat() : 0f;
        if ((flags & ReplayFrameFlags.Axes) != 0)
        {
            var changes = r.VarUInt();
            if (changes > ReplayLimits.MaxAxes) throw new ReplayFormatException($"a frame changes {changes} axes");
            for (var i = 0UL; i < changes; i++)
            {
                var id = r.VarUInt();
                // An id equal to the number of known axes introduces a new one, and its name
                // follows. With two axes known, id 1 is an existing axis, 2 reads a name and 3 is
                // refused.
                if (id == (ulong)axisNames.Count && id < ReplayLimits.MaxAxes) axisNames.Add(r.Text());
                else if (id >= (ulong)axisNames.Count) throw new ReplayFormatException($"axis {id} was never named");
                axisValues[id] = r.CompactFloat();
            }
        }
        physicalKey = Key.None;
        if ((flags & ReplayFrameFlags.PhysicalKey) != 0)
        {
            var k = r.Byte();
            if (k >= held.Length) throw new ReplayFormatException($"key {k} does not exist");
            physicalKey = (Key)k;
        }
    }

    private static float LookPart(ReplayByteReader r, float before)
    {
        var value = r.CompactFloat(out var whole);
        // A whole value is a change and any other is absolute: after 5, a whole 3 gives 8, while
        // 2.5 gives 2.5.
        return whole ? before + value : value;
    }

    public void Apply(InputState state)
    {
        // Writes every key from 1 up, changed or not, and every axis named so far; an axis not yet
        // named is left as the state has it.
        for (var k = 1; k < held.Length; k++) state.SetHeld((Key)k, held[k]);
        for (var i = 0; i < axisNames.Count; i++) state.SetAxis(axisNames[i], axisValues[i]);
        state.PointerPosition = pointer;
        state.LookDelta = look;
        state.ScrollDelta = scroll;
        state.PhysicalKeyDown = physicalKey;
    }

    private static void ReadExtras(ReplayByteReader r, ref ReplayFrameExtras extras)
    {
        // Tagged parts follow until a zero byte, in any order; a repeated tag overwrites the
        // earlier part.
        for (var tag = r.Byte(); tag != 0; tag = r.Byte())
        {
            switch (tag)
            {
                case ReplayFrameExtras.OpenTag:
                    extras.HasOpen = true;
                    extras.OpenScene = r.BoundedInt(-1, 10_000, "the scene");
                    extras.OpenLevel = r.BoundedInt(-1_000_000, 1_000_000, "the level");
                    break;
                case ReplayFrameExtras.PrefsBeforeOpenTag:
                    extras.PrefsBeforeOpen = [.. ReplayHeader.ReadPrefs(r)];
                    break;
                case ReplayFrameExtras.PrefsTag:
                    extras.Prefs = [.. ReplayHeader.ReadPrefs(r)];
                    break;
                case ReplayFrameExtras.ScreenTag:
                    extras.HasScreen = true;
                    extras.ScreenWidth = r.BoundedInt(1, 16_384, "the screen width");
                    extras.ScreenHeight = r.BoundedInt(1, 16_384, "the screen height");
                    break;
                case ReplayFrameExtras.CheckpointTag:
                    extras.HasCheckpoint = true;
                    extras.Checkpoint = new ReplayCheckpoint(r.BoundedInt(-1, 10_000, "the scene"), r.BoundedInt(-1_000_000, 1_000_000, "the level"), r.VarInt());
                    break;
                default:
                    // A part carries no length, so one of unknown kind cannot be skipped.
                    throw new ReplayFormatException($"a frame holds a part of unknown kind {tag}");
            }
        }
    }
}
