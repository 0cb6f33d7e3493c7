using System.Buffers.Binary;

namespace Engine.Content;

/// <summary>Reads a RIFF WAVE file's format and sample count from its chunks without reading the samples.</summary>
public static class WaveHeader
{
    /// <exception cref="InvalidDataException">Not a WAVE file, or its format or data chunk is missing.</exception>
    public static (int Channels, int Frequency, int Samples) Read(string path)
    {
        using FileStream stream = File.OpenRead(path);
        Span<byte> buffer = stackalloc byte[16];
        if (stream.ReadAtLeast(buffer[..12], 12, throwOnEndOfStream: false) < 12
            || !buffer[..4].SequenceEqual("RIFF"u8) || !buffer.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"Audio file \"{path}\" is not a RIFF WAVE file.");
        }

        int channels = 0, frequency = 0, blockAlign = 0;
        while (stream.ReadAtLeast(buffer[..8], 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(buffer[4..]);
            if (buffer[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(buffer, 16, throwOnEndOfStream: false) < 16)
                {
                    break;
                }

                channels = BinaryPrimitives.ReadUInt16LittleEndian(buffer[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(buffer[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(buffer[12..]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (buffer[..4].SequenceEqual("data"u8))
            {
                if (blockAlign <= 0)
                {
                    break;
                }

                // Streams written while recording may leave the size unset; take what the file holds.
                long available = stream.Length - stream.Position;
                long bytes = size == 0 || size > available ? available : size;
                return (channels, frequency, (int)Math.Min(bytes / blockAlign, int.MaxValue));
            }
            else
            {
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }

        throw new InvalidDataException($"WAVE file \"{path}\" has no format chunk before its data chunk.");
    }
}
