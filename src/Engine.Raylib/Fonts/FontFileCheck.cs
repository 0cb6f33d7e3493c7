using System.Buffers.Binary;

namespace Engine.Raylib.Fonts;

/// <summary>
/// A look at a font file's header before the library parses it: its TrueType reader trusts the
/// data and can crash the process on junk, where a check can still report the file.
/// </summary>
public static class FontFileCheck
{
    public static bool LooksLikeFont(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
            return false;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType 1.0, Apple "true" and OpenType "OTTO" outlines.
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
            return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + 16 * tables > data.Length)
            return false;
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> entry = data.Slice(12 + 16 * i, 16);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset > (uint)data.Length || length > (uint)data.Length - offset)
                return false;
        }
        return true;
    }
}
