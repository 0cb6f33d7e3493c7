namespace HalvexFramework;

/// <summary>A text could not be enciphered or deciphered: a missing key pair, a damaged text or the wrong key.</summary>
public sealed class CipherException : Exception
{
    public CipherException(string message)
        : base(message)
    {
    }

    public CipherException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
