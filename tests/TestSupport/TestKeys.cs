using HalvexFramework;

namespace TestSupport;

/// <summary>Key material made from a seed, so tests never carry a real key; Base64 as the environment and security files hold it.</summary>
public static class TestKeys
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
