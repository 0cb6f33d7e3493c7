namespace HalvexFramework.Tests;

/// <summary>Key material generated per test run from a seed; never a shipped key.</summary>
internal static class TestKeys
{
    public static byte[] Bytes(int seed)
    {
        byte[] bytes = new byte[CipherPair.Length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public static CipherPair Pair(int seed) => new(Bytes(seed), Bytes(seed + 1000));

    public static string Base64(int seed) => Convert.ToBase64String(Bytes(seed));
}
