namespace Engine.Storage;

/// <summary>The names of cache files kept under a hash of what they were made from.</summary>
public static class CacheFileName
{
    /// <summary>
    /// The bytes as lower-case hex digits, two a byte, in order. Written here: the runtime's own hex writer is
    /// compiled at its first call (it is vectorised, which no image holds), a millisecond of a start that names one file.
    /// </summary>
    public static string Hex(ReadOnlySpan<byte> bytes)
    {
        Span<char> digits = bytes.Length <= 64 ? stackalloc char[bytes.Length * 2] : new char[bytes.Length * 2];
        for (int i = 0; i < bytes.Length; i++)
        {
            digits[2 * i] = Digit(bytes[i] >> 4);
            digits[2 * i + 1] = Digit(bytes[i] & 0xF);
        }
        return new string(digits);
    }

    private static char Digit(int value) => (char)(value < 10 ? '0' + value : 'a' + value - 10);
}
