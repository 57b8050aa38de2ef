/*
 * Turns the input state of successive frames into the bytes ReplayFrameDecoder reads. Write first
 * compares the state with the remembered previous frame to build the flag byte, then writes the
 * flagged parts and updates what it remembers. The remembered fields mirror the decoder's and both
 * sides start at zero, so one encoder must see the frames of a recording in order. A frame encoded
 * but not stored would leave later differences resting on the wrong base.
 */
using System.Numerics;
using NetCafe.Engine.Inputs;

namespace NetCafe.Engine.Replay;

/// <summary>Writes each frame as its differences from the frame before; allocates only when a new axis name first appears.</summary>
internal sealed class ReplayFrameEncoder
{
    private readonly bool[] held = new bool[(int)Key.Count];
    /// <summary>
    /// Ids are handed out from 0 in order of first appearance, which is how the decoder recognises
    /// a new axis.
    /// </summary>
    private readonly Dictionary<string, int> axisIds = new(StringComparer.Ordinal);
    private readonly float[] axisValues = new float[ReplayLimits.MaxAxes];
    /// <summary>
    /// The changed arrays are parallel and hold this frame's axis changes; entries past the count
    /// CollectAxisChanges returns are leftovers.
    /// </summary>
    private readonly int[] changedAxes = new int[ReplayLimits.MaxAxes];
    private readonly float[] changedValues = new float[ReplayLimits.MaxAxes];
    private readonly bool[] changedIsNew = new bool[ReplayLimits.MaxAxes];
    private readonly string?[] changedNames = new string?[ReplayLimits.MaxAxes];
    private uint deltaTicks;
    private Vector2 pointer;
    private Vector2 look;

    public void Write(ReplayByteWriter w, uint frameDeltaTicks, InputState state, in ReplayFrameExtras extras)
    {
        var flags = ReplayFrameFlags.None;
        if (frameDeltaTicks != deltaTicks) flags |= ReplayFrameFlags.Delta;
        var keyChanges = 0;
        for (var k = 1; k < held.Length; k++)
            if (state.IsHeld((Key)k) != held[k]) keyChanges++;
        if (keyChanges > 0) flags |= ReplayFrameFlags.Keys;
        if (state.PointerPosition != pointer) flags |= ReplayFrameFlags.Pointer;
        if (state.LookDelta != Vector2.Zero) flags |= ReplayFrameFlags.Look;
        if (state.ScrollDelta != 0f) flags |= ReplayFrameFlags.Scroll;
        // This also registers new names and stores the new values, so it must run once a frame and
        // its results must be written below.
        var axisChanges = CollectAxisChanges(state);
        if (axisChanges > 0) flags |= ReplayFrameFlags.Axes;
        if (state.PhysicalKeyDown != Key.None) flags |= ReplayFrameFlags.PhysicalKey;
        if (extras.Any) flags |= ReplayFrameFlags.Extras;

        w.Byte((byte)flags);
        if ((flags & ReplayFrameFlags.Delta) != 0)
        {
            // The cast makes the subtraction signed: going from 100 ticks to 70 gives -30, where
            // uint arithmetic would wrap.
            w.VarInt((long)frameDeltaTicks - deltaTicks);
            deltaTicks = frameDeltaTicks;
        }
        // Extras go before the keys although their flag is the highest bit; the decoder expects
        // this order.
        if ((flags & ReplayFrameFlags.Extras) != 0) WriteExtras(w, extras);
        if ((flags & ReplayFrameFlags.Keys) != 0)
        {
            w.VarUInt((ulong)keyChanges);
            for (var k = 1; k < held.Length; k++)
            {
                var now = state.IsHeld((Key)k);
                if (now == held[k]) continue;
                held[k] = now;
                w.Byte((byte)k);
            }
        }
        if ((flags & ReplayFrameFlags.Pointer) != 0)
        {
            pointer = state.PointerPosition;
            w.CompactFloat(pointer.X);
            w.CompactFloat(pointer.Y);
        }
        if ((flags & ReplayFrameFlags.Look) != 0)
        {
            LookPart(w, state.LookDelta.X, look.X);
            LookPart(w, state.LookDelta.Y, look.Y);
        }
        // Set even when nothing was written, so after a still frame the next change is measured
        // from zero, as in the decoder.
        look = state.LookDelta;
        if ((flags & ReplayFrameFlags.Scroll) != 0) w.CompactFloat(state.ScrollDelta);
        if ((flags & ReplayFrameFlags.Axes) != 0)
        {
            w.VarUInt((ulong)axisChanges);
            for (var i = 0; i < axisChanges; i++)
            {
                w.VarUInt((ulong)changedAxes[i]);
                if (changedIsNew[i]) w.Text(changedNames[i]!);
                w.CompactFloat(changedValues[i]);
                changedNames[i] = null;
            }
        }
        if ((flags & ReplayFrameFlags.PhysicalKey) != 0) w.Byte((byte)state.PhysicalKeyDown);
    }

    // A moving mouse moves much like it did the frame before: whole pixels go as the change, which
    // packs smaller; anything else goes as it is, so the value read back is exactly the value.
    private static void LookPart(ReplayByteWriter w, float now, float before)
    {
        // With 5 before, 8 is written as 3, while 2.5 is written as itself.
        if (ReplayByteWriter.IsSmallWhole(now) && ReplayByteWriter.IsSmallWhole(before)) w.CompactFloat(now - before);
        else w.RawFloat(now);
    }

    private int CollectAxisChanges(InputState state)
    {
        var count = 0;
        var axes = state.GetAxes();
        while (axes.MoveNext())
        {
            var (name, value) = axes.Current;
            var isNew = false;
            if (!axisIds.TryGetValue(name, out var id))
            {
                // Once MaxAxes names are known, further axes are left out of the recording, while
                // known ones still go in.
                if (axisIds.Count >= ReplayLimits.MaxAxes) continue;
                id = axisIds.Count;
                axisIds.Add(name, id);
                isNew = true;
            }
            // Comparing bits lets a repeated NaN count as unchanged and tells 0 from -0. A new
            // axis is kept even at value 0, because the decoder needs its name.
            if (!isNew && BitConverter.SingleToInt32Bits(axisValues[id]) == BitConverter.SingleToInt32Bits(value)) continue;
            axisValues[id] = value;
            changedAxes[count] = id;
            changedValues[count] = value;
            changedIsNew[count] = isNew;
            changedNames[count] = isNew ? name : null;
            count++;
        }
        return count;
    }

    private static void WriteExtras(ReplayByteWriter w, in ReplayFrameExtras extras)
    {
        if (extras.HasOpen)
        {
            w.Byte(ReplayFrameExtras.OpenTag);
            w.VarInt(extras.OpenScene);
            w.VarInt(extras.OpenLevel);
        }
        if (extras.PrefsBeforeOpen is { Count: > 0 } before)
        {
            w.Byte(ReplayFrameExtras.PrefsBeforeOpenTag);
            ReplayHeader.WritePrefs(w, before);
        }
        if (extras.Prefs is { Count: > 0 } prefs)
        {
            w.Byte(ReplayFrameExtras.PrefsTag);
            ReplayHeader.WritePrefs(w, prefs);
        }
        if (extras.HasScreen)
        {
            w.Byte(ReplayFrameExtras.ScreenTag);
            w.VarInt(extras.ScreenWidth);
            w.VarInt(extras.ScreenHeight);
        }
        if (extras.HasCheckpoint)
        {
            w.Byte(ReplayFrameExtras.CheckpointTag);
            w.VarInt(extras.Checkpoint.SceneIndex);
            w.VarInt(extras.Checkpoint.Level);
            w.VarInt(extras.Checkpoint.RandomDraws);
        }
        // No part uses tag 0, so it marks the end for ReadExtras.
        w.Byte(0);
    }
}
