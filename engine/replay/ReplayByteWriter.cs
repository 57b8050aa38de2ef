using System.Buffers.Binary;
using System.Text;

namespace NetCafe.Engine.Replay;

/// <summary>Appends varints, floats and texts to a growable byte buffer that is reused between chunks.</summary>
public sealed class ReplayByteWriter(int capacity)
{
    private byte[] buffer = new byte[capacity];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);
    public byte[] Buffer => buffer;

    public void Clear() => Length = 0;

    public void Byte(byte value)
    {
        Ensure(1);
        buffer[Length++] = value;
    }

    public void VarUInt(ulong value)
    {
        Ensure(10);
        while (value >= 0x80)
        {
            buffer[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        buffer[Length++] = (byte)value;
    }

    public void VarInt(long value) => VarUInt((ulong)((value << 1) ^ (value >> 63)));

    public void Int32(int value)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(Length), value);
        Length += 4;
    }

    /// <summary>Whole numbers (pixels, most pointer moves) take one or two bytes; others five.</summary>
    public void CompactFloat(float value)
    {
        if (IsSmallWhole(value))
        {
            var whole = (long)value;
            VarUInt((ulong)((whole << 1) ^ (whole >> 63)) << 1);
            return;
        }
        RawFloat(value);
    }

    /// <summary>The float's four bytes, read back by <see cref="ReplayByteReader.CompactFloat(out bool)"/> as not whole.</summary>
    public void RawFloat(float value)
    {
        VarUInt(1);
        Int32(BitConverter.SingleToInt32Bits(value));
    }

    /// <summary>A whole number small enough that sums and differences of two stay exact in a float.</summary>
    public static bool IsSmallWhole(float value) =>
        value == MathF.Round(value) && MathF.Abs(value) < (1 << 22) && !(value == 0f && float.IsNegative(value));

    public void Text(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        if (count > ReplayLimits.MaxText) throw new ArgumentException($"A replay text is limited to {ReplayLimits.MaxText} bytes.", nameof(value));
        VarUInt((ulong)count);
        Ensure(count);
        Length += Encoding.UTF8.GetBytes(value, buffer.AsSpan(Length));
    }

    private void Ensure(int more)
    {
        if (Length + more <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + more));
    }
}
