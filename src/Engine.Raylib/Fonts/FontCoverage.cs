/*
 * Reads a font file's table directory and character map, all big-endian, and gathers the code
 * points that lead to a glyph other than 0. Read checks the header and hands the map to ReadCmap,
 * which picks the Unicode subtables and passes each to the reader for its format. Both readers add
 * to the same set, so the result is the union of the subtables. FontCache keeps that set per file
 * and consults it before rasterising a font again with more characters.
 */
using System.Buffers.Binary;

namespace Engine.Raylib.Fonts;

/// <summary>
/// The code points a font file has glyphs for, read from its character map (formats 4 and 12, the ones fonts ship
/// for Unicode): the window library draws a stand-in for any other without saying so.
/// </summary>
public static class FontCoverage
{
    /// <summary>The mapped code points; empty when the file has no Unicode map it can read.</summary>
    public static HashSet<int> Read(ReadOnlySpan<byte> data)
    {
        var covered = new HashSet<int>();
        if (!FontFileCheck.LooksLikeFont(data))
            return covered;
        // The header check has proved that the directory and each table's range lie inside the
        // data, so the slices below stay in bounds.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> entry = data.Slice(12 + 16 * i, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(entry) != 0x636D6170u) // "cmap"
                continue;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            ReadCmap(data.Slice(offset, length), covered);
        }
        return covered;
    }

    private static void ReadCmap(ReadOnlySpan<byte> cmap, HashSet<int> covered)
    {
        if (cmap.Length < 4)
            return;
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        // The record count comes from the file, so the loop also stops at the last whole 8-byte
        // record.
        for (int i = 0; i < count && 4 + 8 * i + 8 <= cmap.Length; i++)
        {
            ReadOnlySpan<byte> record = cmap.Slice(4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            // Unicode platform, or Windows with Unicode BMP (1) or full repertoire (10).
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
                continue;
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            if (offset + 4 > cmap.Length)
                continue;
            ReadOnlySpan<byte> table = cmap[(int)offset..];
            switch (BinaryPrimitives.ReadUInt16BigEndian(table))
            {
                case 4:
                    ReadFormat4(table, covered);
                    break;
                case 12:
                    ReadFormat12(table, covered);
                    break;
            }
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, HashSet<int> covered)
    {
        // Cut to its own length, so glyph lookups cannot stray into the bytes after this subtable.
        int length = Math.Min(BinaryPrimitives.ReadUInt16BigEndian(table[2..]), table.Length);
        table = table[..length];
        // The field holds twice the segment count. With 2 segments the arrays start at 14, 20, 24
        // and 28; the extra 2 before the starts skip a padding word.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        int ends = 14;
        int starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments;
        int rangeOffsets = deltas + 2 * segments;
        if (rangeOffsets + 2 * segments > table.Length)
            return;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeOffsets + 2 * s)..]);
            // 0xFFFF only closes the segment list and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 16 bits: code point 65 with delta -36 gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own place in the array: entry at 28,
                    // offset 4 and the fourth code point give 28 + 4 + 6 = 38.
                    int at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                    if (at + 2 > table.Length)
                        break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // Zero means no glyph and must stay zero; adding the delta would make it look
                    // covered.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    covered.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, HashSet<int> covered)
    {
        if (table.Length < 16)
            return;
        // Held as long so that 12 * g cannot overflow on a huge count.
        long groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (long g = 0; g < groups && 16 + 12 * g + 12 <= table.Length; g++)
        {
            ReadOnlySpan<byte> group = table.Slice((int)(16 + 12 * g), 12);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(group);
            // Capped at the last Unicode code point, which bounds the loop and keeps the cast to
            // int valid.
            uint end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), 0x10FFFFu);
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Glyphs rise with code points, so a group starting at glyph 0 loses only its first
            // one.
            for (uint c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                    covered.Add((int)c);
            }
        }
    }
}
