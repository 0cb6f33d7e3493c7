using System.Buffers.Binary;
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A 128-bit hash of a bake's inputs, written as 32 lower-case hex digits. The cache needs only to tell apart
/// inputs that differ by accident, not by design; a cryptographic hash cost a start the cryptography library and
/// its native one, loaded for this alone.
/// </summary>
internal static class BakeHash
{
    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
    private const ulong Prime3 = 0x165667B19E3779F9UL;
    private const ulong Prime4 = 0x85EBCA77C2B2AE63UL;
    private const string Digits = "0123456789abcdef";

    public static string Hex(ReadOnlySpan<byte> data)
    {
        // Two lanes of different rounds over the same words, each folded with the length at the end.
        ulong a = 0x243F6A8885A308D3UL;
        ulong b = 0x13198A2E03707344UL;
        int i = 0;
        for (; i + 8 <= data.Length; i += 8)
        {
            ulong word = BinaryPrimitives.ReadUInt64LittleEndian(data.Slice(i, 8));
            a = BitOperations.RotateLeft(a + word * Prime2, 31) * Prime1;
            b = BitOperations.RotateLeft(b ^ (word * Prime4), 27) * Prime3 + Prime2;
        }
        ulong tail = 0;
        for (int shift = 0; i < data.Length; i++, shift += 8)
        {
            tail |= (ulong)data[i] << shift;
        }
        a = BitOperations.RotateLeft(a + tail * Prime2, 31) * Prime1;
        b = BitOperations.RotateLeft(b ^ (tail * Prime4), 27) * Prime3 + Prime2;
        ulong length = (ulong)data.Length;
        ulong high = Avalanche(a ^ length ^ BitOperations.RotateLeft(b, 17));
        ulong low = Avalanche(b + length * Prime1 + high);

        Span<char> text = stackalloc char[32];
        Write(text, high);
        Write(text[16..], low);
        return new string(text);
    }

    private static ulong Avalanche(ulong h)
    {
        h ^= h >> 33;
        h *= Prime2;
        h ^= h >> 29;
        h *= Prime3;
        h ^= h >> 32;
        return h;
    }

    private static void Write(Span<char> text, ulong value)
    {
        for (int k = 15; k >= 0; k--)
        {
            text[k] = Digits[(int)(value & 0xF)];
            value >>= 4;
        }
    }
}
