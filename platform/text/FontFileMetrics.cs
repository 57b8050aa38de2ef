using System.Buffers.Binary;

namespace NetCafe.Platform.Text;

/// <summary>Vertical metrics read from an OpenType file's 'head' and 'hhea' tables.</summary>
public readonly record struct FontFileMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Used when the file cannot be read: a line 1.2 em tall.</summary>
    public static readonly FontFileMetrics Fallback = new(1000, 950, -250);

    /// <summary>Height of one line in em (ascender to descender), the native rasteriser's size unit.</summary>
    public float LineHeightEm => (float)(Ascender - Descender) / UnitsPerEm;

    /// <summary>Distance from the top of a line to the baseline, in em.</summary>
    public float AscentEm => (float)Ascender / UnitsPerEm;

    /// <summary>Reads the metrics; <see cref="Fallback"/> when the tables are missing or damaged.</summary>
    public static FontFileMetrics Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return Fallback;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int unitsPerEm = 0, ascender = 0, descender = 0;
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + 16 * i;
            if (record + 16 > file.Length) return Fallback;
            var tag = file.Slice(record, 4);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(file[(record + 8)..]);
            if (offset > int.MaxValue - 64 || offset + 64 > file.Length) continue;
            var table = file[(int)offset..];
            if (tag.SequenceEqual("head"u8)) unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(table[18..]);
            else if (tag.SequenceEqual("hhea"u8))
            {
                ascender = BinaryPrimitives.ReadInt16BigEndian(table[4..]);
                descender = BinaryPrimitives.ReadInt16BigEndian(table[6..]);
            }
        }
        return unitsPerEm > 0 && ascender > descender ? new FontFileMetrics(unitsPerEm, ascender, descender) : Fallback;
    }
}
