/*
 * Find takes the address of an exported function as an anchor, looks up which file is mapped
 * there, and reads both symbols from that file's table. The distance between them is the same in
 * the file and in memory, which gives the wanted address. A missing symbol yields 0, while a
 * failed library load, export lookup or file read throws; MouseButtonEvents catches such errors
 * and stays off.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace NetCafe.Platform.Inputs;

/// <summary>
/// Finds a function of the loaded raylib library that it does not export, by its name in the
/// library file's ELF symbol table: the load address of the library (from an exported function)
/// plus the symbol's offset. Linux only; 0 when the file has no such symbol.
/// </summary>
internal static class NativeSymbols
{
    private const string Anchor = "InitWindow";

    public static nint Find(string name)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        // Resolved through the Raylib_cs assembly so that the search matches the one its own
        // native calls use.
        var handle = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var anchorAddress = NativeLibrary.GetExport(handle, Anchor);
        var path = MappedFileOf(anchorAddress);
        if (path is null) return 0;
        var symbols = ReadSymbols(File.ReadAllBytes(path), Anchor, name);
        if (symbols[0] == 0 || symbols[1] == 0) return 0;
        // With the anchor at 0x1000 in the file and 0x7f0000001000 in memory, a symbol at 0x2500
        // lies at 0x7f0000002500.
        return anchorAddress - (nint)symbols[0] + (nint)symbols[1];
    }

    private static string? MappedFileOf(nint address)
    {
        // Each line begins with a hexadecimal range such as 7f00-7f80, whose end is exclusive, and
        // closes with the file path if the range is backed by one.
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            var start = Convert.ToUInt64(line[..dash], 16);
            var end = Convert.ToUInt64(line[(dash + 1)..space], 16);
            if ((ulong)address < start || (ulong)address >= end) continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..].Trim();
        }
        return null;
    }

    // ELF64 little-endian: section headers, .symtab and its string table.
    private static ulong[] ReadSymbols(byte[] elf, params string[] names)
    {
        var values = new ulong[names.Length];
        // Anything but a 64-bit little-endian ELF file leaves the values at 0, which Find reads as
        // not found.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return values;
        var sectionOffset = (long)BitConverter.ToUInt64(elf, 0x28);
        var sectionSize = BitConverter.ToUInt16(elf, 0x3A);
        var sectionCount = BitConverter.ToUInt16(elf, 0x3C);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = sectionOffset + s * sectionSize;
            if (BitConverter.ToUInt32(elf, (int)header + 4) != 2) continue; // SHT_SYMTAB
            var offset = (long)BitConverter.ToUInt64(elf, (int)header + 0x18);
            var size = (long)BitConverter.ToUInt64(elf, (int)header + 0x20);
            var link = BitConverter.ToUInt32(elf, (int)header + 0x28);
            var entrySize = (long)BitConverter.ToUInt64(elf, (int)header + 0x38);
            // The symbol table's link field is the index of the section with its names; that
            // section's file offset is the base for the name offsets.
            var strings = (long)BitConverter.ToUInt64(elf, (int)(sectionOffset + link * sectionSize) + 0x18);
            for (var entry = offset; entry + entrySize <= offset + size; entry += entrySize)
            {
                var nameAt = strings + BitConverter.ToUInt32(elf, (int)entry);
                var value = BitConverter.ToUInt64(elf, (int)entry + 8);
                for (var i = 0; i < names.Length; i++)
                    if (values[i] == 0 && NameIs(elf, nameAt, names[i])) values[i] = value;
            }
        }
        return values;
    }

    private static bool NameIs(byte[] elf, long at, string name)
    {
        if (at + name.Length >= elf.Length) return false;
        for (var i = 0; i < name.Length; i++)
            if (elf[at + i] != (byte)name[i]) return false;
        // The closing zero makes it a whole-name match, so InitWindow does not match a longer name
        // that begins the same way.
        return elf[at + name.Length] == 0;
    }
}
