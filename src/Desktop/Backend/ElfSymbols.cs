/*
 * Looks up symbol values by name, straight from the file on disk. Find checks the file header,
 * walks the section headers to a symbol table, loads it with the string table it links to, and
 * lets Match fill in the results. Those keep the order of the names asked for. An unsupported
 * header or a missing table leaves nulls, while a section reaching past the end of the file throws
 * InvalidDataException, so callers must handle both.
 */
using System.Buffers.Binary;
using System.Text;

namespace ToyHeap.Desktop.Backend;

/// <summary>
/// Reads addresses from the full symbol table of a 64-bit little-endian ELF shared library: the table that also
/// lists the functions a library keeps to itself, which the dynamic linker cannot find.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The full table has type 2; the dynamic linker's smaller table has another type and is
    /// skipped.
    /// </summary>
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;

    /// <summary>The offsets from the library's load address of the symbols named, or null for each one not listed.</summary>
    public static long?[] Find(string path, params string[] names)
    {
        var found = new long?[names.Length];
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[64];
        // Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian); the
        // fixed offsets below hold for that layout alone.
        if (file.Read(header) != header.Length || !header[..4].SequenceEqual("\u007fELF"u8)
            || header[4] != 2 || header[5] != 1)
            return found;
        long sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(header[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        if (sectionSize < 64 || sectionCount == 0) return found;

        var sections = Read(file, sectionsAt, sectionSize * sectionCount);
        for (int i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            var symbols = Read(file, BinaryPrimitives.ReadInt64LittleEndian(section[0x18..]), BinaryPrimitives.ReadInt64LittleEndian(section[0x20..]));
            // A symbol holds only an offset for its name; the link is the index of the section
            // with the text.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount) return found;
            var strings = sections.AsSpan(link * sectionSize, sectionSize);
            var text = Read(file, BinaryPrimitives.ReadInt64LittleEndian(strings[0x18..]), BinaryPrimitives.ReadInt64LittleEndian(strings[0x20..]));
            Match(symbols, text, names, found);
        }
        return found;
    }

    private static void Match(byte[] symbols, byte[] text, string[] names, long?[] found)
    {
        var wanted = names.Select(Encoding.ASCII.GetBytes).ToArray();
        // A partial entry at the end is ignored: 50 bytes give entries at 0 and 24.
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            long value = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
            // Value 0 marks symbols without an address here, such as imports, and name offset 0
            // means no name.
            if (value == 0 || nameAt <= 0 || nameAt >= text.Length) continue;
            var rest = text.AsSpan(nameAt);
            // Names end at a zero byte; without one, IndexOf gives -1 and the name is taken as
            // empty.
            var name = rest[..Math.Max(0, rest.IndexOf((byte)0))];
            for (int i = 0; i < wanted.Length; i++)
                if (found[i] == null && name.SequenceEqual(wanted[i])) found[i] = value;
        }
    }

    private static byte[] Read(FileStream file, long offset, long length)
    {
        // Offset and length come from the file itself, so they are checked before the buffer is
        // allocated.
        if (offset < 0 || length < 0 || offset + length > file.Length || length > int.MaxValue) throw new InvalidDataException("a section lies outside the file");
        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
