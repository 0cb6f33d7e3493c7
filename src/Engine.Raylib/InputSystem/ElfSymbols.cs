using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Engine.Raylib.InputSystem;

/// <summary>Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableType = 2;

    /// <summary>The value of each name, in order; null when the file is no such ELF file or lacks one of them.</summary>
    public static ulong[]? Find(string path, params string[] names)
    {
        try
        {
            using SafeFileHandle file = File.OpenHandle(path);
            return Find(file, names);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static ulong[]? Find(SafeFileHandle file, string[] names)
    {
        long length = RandomAccess.GetLength(file);
        byte[] header = Read(file, 0, HeaderSize, length);
        if (header.Length == 0 || header[0] != 0x7f || header[1] != 'E' || header[2] != 'L' || header[3] != 'F'
            || header[4] != 2 || header[5] != 1)
        {
            return null;
        }
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (entrySize < SectionHeaderSize)
        {
            return null;
        }
        byte[] sections = Read(file, sectionsAt, (long)entrySize * count, length);
        if (sections.Length == 0)
        {
            return null;
        }
        for (int s = 0; s < count; s++)
        {
            ReadOnlySpan<byte> section = sections.AsSpan(s * entrySize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType)
            {
                continue;
            }
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= count)
            {
                return null;
            }
            ReadOnlySpan<byte> strings = sections.AsSpan((int)link * entrySize, SectionHeaderSize);
            byte[] symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]), length);
            byte[] text = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]), length);
            return Match(symbols, text, names);
        }
        return null;
    }

    private static ulong[]? Match(byte[] symbols, byte[] text, string[] names)
    {
        byte[][] wanted = [.. names.Select(Encoding.ASCII.GetBytes)];
        ulong[] values = new ulong[names.Length];
        int found = 0;
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbols.AsSpan(at));
            if (nameAt >= text.Length)
            {
                continue;
            }
            ReadOnlySpan<byte> rest = text.AsSpan((int)nameAt);
            int end = rest.IndexOf((byte)0);
            ReadOnlySpan<byte> name = end < 0 ? rest : rest[..end];
            for (int i = 0; i < wanted.Length; i++)
            {
                if (values[i] == 0 && name.SequenceEqual(wanted[i]))
                {
                    values[i] = BinaryPrimitives.ReadUInt64LittleEndian(symbols.AsSpan(at + 8));
                    found += values[i] != 0 ? 1 : 0;
                }
            }
        }
        return found == names.Length ? values : null;
    }

    // Empty when the range does not lie within the file: a damaged file reads as having no symbols.
    private static byte[] Read(SafeFileHandle file, long offset, long count, long length)
    {
        if (offset < 0 || count <= 0 || count > int.MaxValue || offset > length - count)
        {
            return [];
        }
        byte[] buffer = new byte[count];
        return RandomAccess.Read(file, buffer, offset) == count ? buffer : [];
    }
}
