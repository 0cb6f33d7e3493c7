namespace HalvexFramework.Game;

/// <summary>
/// The stored text form of a save game: passed through an optional compressor, and enciphered when the settings
/// ask. Reading takes a text that begins like a document as it stands and deciphers any other, so plain and
/// enciphered slots read side by side.
/// </summary>
public sealed class SaveTextCodec
{
    private const string PlainStart = "<savegame";

    private ICompressionHandler? compressionHandler;

    public void SetCompression(ICompressionHandler? handler)
    {
        compressionHandler = handler;
    }

    /// <summary>The text compressed when a compressor is set; false with the compressor's message when it fails.</summary>
    public bool Compress(string text, out string compressed, out string? failure)
    {
        compressed = text;
        failure = null;
        if (compressionHandler == null)
        {
            return true;
        }
        try
        {
            compressed = compressionHandler.CompressString(text);
            return true;
        }
        catch (Exception e)
        {
            failure = e.Message;
            return false;
        }
    }

    /// <summary>The enciphered text; throws when the cipher refuses it or none is set.</summary>
    public static string Encipher(string text) => Cipher().SaveGame(text);

    // A stored text is plain when it begins like a document; otherwise it is deciphered. A compressed text that
    // was stored plain is not a cipher text, so it is decompressed as it stands.
    public bool Decode(string stored, out string text, out string? reason)
    {
        reason = null;
        text = stored;
        if (stored.StartsWith(PlainStart, StringComparison.Ordinal))
        {
            return true;
        }
        string deciphered;
        try
        {
            deciphered = Cipher().LoadGame(stored);
        }
        catch (CipherException e)
        {
            if (compressionHandler != null && Decompress(stored, out string plain, out _) && plain.StartsWith(PlainStart, StringComparison.Ordinal))
            {
                text = plain;
                return true;
            }
            reason = e.Message;
            return false;
        }
        if (deciphered.StartsWith(PlainStart, StringComparison.Ordinal))
        {
            text = deciphered;
            return true;
        }
        return Decompress(deciphered, out text, out reason);
    }

    /// <summary>The text decompressed when a compressor is set and it does not begin like a document; false with the reason when that fails.</summary>
    public bool Decompress(string stored, out string text, out string? reason)
    {
        reason = null;
        text = stored;
        if (compressionHandler == null || stored.StartsWith(PlainStart, StringComparison.Ordinal))
        {
            return true;
        }
        try
        {
            text = compressionHandler.DecompressString(stored);
            return true;
        }
        catch (Exception e)
        {
            reason = "it cannot be decompressed: " + e.Message;
            return false;
        }
    }

    private static ISecurityHandler Cipher() =>
        HalvexCore.SecurityHandler ?? throw new CipherException("no cipher handler is set (the framework is not started).");
}
