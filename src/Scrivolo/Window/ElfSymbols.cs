/*
 * Looks up symbol values by reading an ELF file's tables from disk, without loading the library.
 * Read checks the header, takes the first full symbol table among the sections, loads it with the
 * string table it links to, and passes both to Find, which compares names as bytes. Values come
 * back as stored in the file, and a name that is not found is left out of the result.
 */
using System.Text;

namespace Scrivolo.Desktop.Window;

/// <summary>Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file (a Linux shared library).</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The values of those of <paramref name="names"/> that the file's full symbol table holds; throws <see cref="InvalidDataException"/> for a file of another kind.</summary>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        using var file = File.OpenHandle(path);
        var header = Bytes(file, 0, 64);
        // Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian); the
        // fixed offsets used below hold only for the 64-bit layout.
        if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file.");
        var sectionsAt = (long)BitConverter.ToUInt64(header, 0x28);
        int sectionSize = BitConverter.ToUInt16(header, 0x3A), sectionCount = BitConverter.ToUInt16(header, 0x3C);
        var sections = Bytes(file, sectionsAt, sectionSize * sectionCount);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BitConverter.ToUInt32(section[4..]) != SymbolTable)
                continue;
            var symbols = Bytes(file, (long)BitConverter.ToUInt64(section[0x18..]), (int)BitConverter.ToUInt64(section[0x20..]));
            // The field at 0x28 is the index of the section that holds this table's names, so it
            // is multiplied by the header size to find that section's header.
            var strings = sections.AsSpan((int)BitConverter.ToUInt32(section[0x28..]) * sectionSize, sectionSize);
            var text = Bytes(file, (long)BitConverter.ToUInt64(strings[0x18..]), (int)BitConverter.ToUInt64(strings[0x20..]));
            return Find(symbols, text, names);
        }
        throw new InvalidDataException($"{path} has no symbol table.");
    }

    private static Dictionary<string, ulong> Find(byte[] symbols, byte[] text, IReadOnlyCollection<string> names)
    {
        var wanted = names.ToDictionary(name => name, name => Encoding.ASCII.GetBytes(name));
        var found = new Dictionary<string, ulong>(names.Count);
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            // An entry begins with its name's offset in the string table; its value is the eight
            // bytes at offset 8.
            var start = (int)BitConverter.ToUInt32(symbols, at);
            if (start >= text.Length)
                continue;
            var rest = text.AsSpan(start);
            // A name ends at a zero byte. Without one IndexOf gives -1, which Max turns into an
            // empty name.
            var name = rest[..Math.Max(0, rest.IndexOf((byte)0))];
            foreach (var (key, bytes) in wanted)
                if (name.SequenceEqual(bytes))
                    found[key] = BitConverter.ToUInt64(symbols, at + 8);
        }
        return found;
    }

    private static byte[] Bytes(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int count)
    {
        var bytes = new byte[count];
        var read = 0;
        while (read < count)
        {
            // A read may return fewer bytes than asked for, so the loop goes on until the buffer
            // is full.
            var n = RandomAccess.Read(file, bytes.AsSpan(read), offset + read);
            if (n == 0)
                throw new InvalidDataException("The ELF file ends inside one of its tables.");
            read += n;
        }
        return bytes;
    }
}
