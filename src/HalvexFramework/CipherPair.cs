namespace HalvexFramework;

/// <summary>A 32-byte key and a 32-byte initialisation vector for the 256-bit block cipher.</summary>
public sealed class CipherPair
{
    public const int Length = 32;

    private readonly byte[] key;
    private readonly byte[] iv;

    public CipherPair(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (key.Length != Length)
        {
            throw new ArgumentException($"The cipher key is {key.Length} bytes long; it must be {Length}.", nameof(key));
        }

        if (iv.Length != Length)
        {
            throw new ArgumentException($"The cipher IV is {iv.Length} bytes long; it must be {Length}.", nameof(iv));
        }

        this.key = key.ToArray();
        this.iv = iv.ToArray();
    }

    internal ReadOnlySpan<byte> Key => key;

    internal ReadOnlySpan<byte> IV => iv;

    // Never show key material in logs or debugger summaries.
    public override string ToString() => "CipherPair(32-byte key, 32-byte IV)";
}
