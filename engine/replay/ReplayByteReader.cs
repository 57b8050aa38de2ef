/*
 * Decodes values one after another from the array given to Reset, moving Position past each. The
 * bytes carry no field names or types, so callers must read in the order and with the kinds that
 * were written. Position is not rolled back when a read throws.
 */
using System.Buffers.Binary;
using System.Text;

namespace NetCafe.Engine.Replay;

/// <summary>Reads what <see cref="ReplayByteWriter"/> wrote; running past the end or a malformed value is a <see cref="ReplayFormatException"/>.</summary>
public sealed class ReplayByteReader
{
    private byte[] data = [];
    private int end;

    public int Position { get; private set; }
    public bool AtEnd => Position >= end;

    /// <summary>
    /// Keeps the array itself, not a copy; length may be shorter than the array, and bytes beyond
    /// it are never read.
    /// </summary>
    public void Reset(byte[] bytes, int length)
    {
        data = bytes;
        end = length;
        Position = 0;
    }

    public byte Byte()
    {
        if (Position >= end) throw Truncated();
        return data[Position++];
    }

    /// <summary>
    /// Seven bits per byte, lowest first, with the high bit meaning more follow: 0xAC 0x02 is 44 +
    /// (2 &lt;&lt; 7) = 300. A tenth byte that still continues is rejected.
    /// </summary>
    public ulong VarUInt()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new ReplayFormatException("a number in the recording is malformed");
    }

    public long VarInt()
    {
        var raw = VarUInt();
        // Undoes the zigzag that keeps small negatives short: raw 3 gives 1 ^ -1 = -2, raw 4 gives
        // 2.
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    public int BoundedInt(int min, int max, string what)
    {
        var value = VarInt();
        if (value < min || value > max) throw new ReplayFormatException($"{what} {value} is outside {min}..{max}");
        return (int)value;
    }

    public int Int32()
    {
        if (Position + 4 > end) throw Truncated();
        var value = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(Position));
        Position += 4;
        return value;
    }

    public float CompactFloat() => CompactFloat(out _);

    public float CompactFloat(out bool whole)
    {
        var raw = VarUInt();
        // A raw 1 announces four float bytes; whole numbers are shifted left once more and so are
        // even: 12 becomes 6, then 3.
        whole = raw != 1;
        if (raw == 1) return BitConverter.Int32BitsToSingle(Int32());
        if ((raw & 1) != 0) throw new ReplayFormatException("a number in the recording is malformed");
        raw >>= 1;
        var value = (long)(raw >> 1) ^ -(long)(raw & 1);
        if (value is <= -(1L << 24) or >= 1L << 24) throw new ReplayFormatException("a number in the recording is malformed");
        return value;
    }

    public string Text()
    {
        var count = VarUInt();
        // Checked before the casts to int, which a huge count would overflow.
        if (count > ReplayLimits.MaxText) throw new ReplayFormatException($"a text of {count} bytes is longer than {ReplayLimits.MaxText}");
        if (Position + (int)count > end) throw Truncated();
        var text = Encoding.UTF8.GetString(data, Position, (int)count);
        Position += (int)count;
        return text;
    }

    private static ReplayFormatException Truncated() => new("a record ends early");
}
