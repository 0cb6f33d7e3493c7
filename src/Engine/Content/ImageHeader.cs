/*
 * Finds an image's dimensions from the first bytes of the file. The opening bytes pick the format:
 * PNG and BMP sizes sit at fixed offsets in that first read, while a JPEG has to be walked segment
 * by segment on the same stream. Sizes from the three routes go through one check, so a returned
 * width and height are both above zero.
 */
using System.Buffers.Binary;

namespace Engine.Content;

/// <summary>Reads an image's pixel size from its file header without decoding it.</summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of a PNG, JPEG or BMP file.</summary>
    /// <exception cref="InvalidDataException">The header is not one of those formats or is cut short.</exception>
    public static (int Width, int Height) ReadSize(string path)
    {
        using FileStream stream = File.OpenRead(path);
        // 26 bytes cover the longest fixed header needed: BMP height ends at offset 26, PNG height
        // at 24. A shorter file yields a shorter slice, and the length tests below then keep reads
        // inside it.
        Span<byte> head = stackalloc byte[26];
        int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        head = head[..read];

        if (head.Length >= 24 && head[..8].SequenceEqual(PngSignature) && head.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return Checked(path, BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
        }

        if (head.Length >= 26 && head[0] == (byte)'B' && head[1] == (byte)'M')
        {
            // Rows stored top-down have a negative height; int.MinValue has no positive form and stays bad.
            int height = BinaryPrimitives.ReadInt32LittleEndian(head[22..]);
            return Checked(path, BinaryPrimitives.ReadInt32LittleEndian(head[18..]), height == int.MinValue ? height : Math.Abs(height));
        }

        if (head.Length >= 2 && head[0] == 0xFF && head[1] == 0xD8)
        {
            // The probe above has already consumed up to 26 bytes, so go back to just after the
            // two-byte start marker.
            stream.Position = 2;
            return ReadJpegSize(stream, path);
        }

        throw new InvalidDataException($"Image \"{path}\" is not a PNG, JPEG or BMP file, or its header is cut short.");
    }

    private static (int, int) ReadJpegSize(Stream stream, string path)
    {
        Span<byte> segment = stackalloc byte[7];
        while (true)
        {
            int marker = stream.ReadByte();
            if (marker < 0)
            {
                break;
            }

            if (marker != 0xFF)
            {
                continue;
            }

            // A marker may be padded with extra 0xFF bytes; the first other byte is its kind.
            int kind = stream.ReadByte();
            while (kind == 0xFF)
            {
                kind = stream.ReadByte();
            }

            // End of file, end of image or start of scan: no frame header came before the pixel
            // data.
            if (kind < 0 || kind == 0xD9 || kind == 0xDA)
            {
                break;
            }

            // These markers stand alone, with no length field to read or skip.
            if (kind is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                continue;
            }

            if (stream.ReadAtLeast(segment[..2], 2, throwOnEndOfStream: false) < 2)
            {
                break;
            }

            ushort length = BinaryPrimitives.ReadUInt16BigEndian(segment);
            // 0xC4, 0xC8 and 0xCC fall within the frame range but do not start a frame.
            bool isFrameHeader = kind is >= 0xC0 and <= 0xCF && kind is not (0xC4 or 0xC8 or 0xCC);
            if (isFrameHeader)
            {
                if (stream.ReadAtLeast(segment[..5], 5, throwOnEndOfStream: false) < 5)
                {
                    break;
                }

                // Sample precision comes first, then height before width: 08 01 E0 02 80 gives
                // 640x480.
                return Checked(path, BinaryPrimitives.ReadUInt16BigEndian(segment[3..]), BinaryPrimitives.ReadUInt16BigEndian(segment[1..]));
            }

            // The length counts its own two bytes, already read, so a length of 16 skips 14.
            stream.Seek(length - 2, SeekOrigin.Current);
        }

        throw new InvalidDataException($"JPEG image \"{path}\" has no frame header giving its size.");
    }

    private static (int, int) Checked(string path, int width, int height) =>
        width > 0 && height > 0
            ? (width, height)
            : throw new InvalidDataException($"Image \"{path}\" has a bad size {width}x{height} in its header.");
}
