/*
 * Turns save-game and project-data text into enciphered Base64 and back, with a separate key pair
 * for each kind. Both directions check for empty text first, then for the key pair, and finish in
 * the one cipher routine, which works on whole 32-byte blocks. Deciphering then strips the padding
 * and braces. The only state held is the key set given at construction, and failures found here
 * are reported as CipherException with the kind of text named.
 */
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace HalvexFramework;

/// <summary>
/// Rijndael with a 256-bit block and key, CBC, zero padding, Base64 text. The text is
/// enclosed in braces before enciphering so the padding can be told from the text.
/// </summary>
public sealed class SecurityHandler : ISecurityHandler
{
    /// <summary>
    /// In bytes; the engine takes bits, so it is multiplied by 8 there.
    /// </summary>
    private const int BlockSize = 32;
    private const string SaveSlot = "save game";
    private const string DataSlot = "project data";

    // Strict decoding: a wrong key yields invalid UTF-8 far more often than valid text.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly SecurityKeys keys;

    /// <summary>
    /// Either pair inside the keys may be null: that is reported only when non-empty text needs it.
    /// </summary>
    public SecurityHandler(SecurityKeys keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = keys;
    }

    public string SaveGame(string text) => EncryptRijndael(text, keys.Save, SaveSlot);

    /// <summary>
    /// Null text falls through to the deciphering, which returns an empty string for it.
    /// </summary>
    public string LoadGame(string text)
    {
        // Saves written without enciphering are plain XML whose root is the slot name.
        if (text is not null && text.StartsWith("<savegame", StringComparison.Ordinal))
        {
            return text;
        }

        return DecryptRijndael(text, keys.Save, SaveSlot);
    }

    public string SaveData(string text) => EncryptRijndael(text, keys.Project, DataSlot);

    public string LoadData(string text) => DecryptRijndael(text, keys.Project, DataSlot);

    private static string EncryptRijndael(string? text, CipherPair? pair, string slot)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        // Looked up only after the empty check, so empty text passes without a configured key.
        CipherPair keyPair = Require(pair, slot);
        int length;
        try
        {
            // Two more bytes for the braces. The strict encoder throws here on a broken surrogate,
            // before any plain text is copied.
            length = StrictUtf8.GetByteCount(text) + 2;
        }
        catch (EncoderFallbackException e)
        {
            // A lone surrogate has no UTF-8 form; report it as this handler's error, not the encoder's.
            throw new CipherException($"The {slot} text holds a broken surrogate pair at index {e.Index} and cannot be enciphered.", e);
        }
        // Rounds up to whole blocks, the rest staying zero as padding: 3 text bytes give length 5
        // and a 32-byte buffer, 30 give 32 with no padding, 31 give 33 and so 64.
        byte[] plain = new byte[(length + BlockSize - 1) / BlockSize * BlockSize];
        try
        {
            plain[0] = (byte)'{';
            StrictUtf8.GetBytes(text, plain.AsSpan(1));
            plain[length - 1] = (byte)'}';
            return Convert.ToBase64String(Run(true, keyPair, plain));
        }
        finally
        {
            Array.Clear(plain);
        }
    }

    private static string DecryptRijndael(string? text, CipherPair? pair, string slot)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        CipherPair keyPair = Require(pair, slot);
        byte[] data;
        try
        {
            data = Convert.FromBase64String(text);
        }
        catch (FormatException e)
        {
            throw new CipherException($"The {slot} text is not Base64.", e);
        }

        // Text of white space only gets past the empty check and decodes to zero bytes, so that
        // length is refused here too.
        if (data.Length == 0 || data.Length % BlockSize != 0)
        {
            throw new CipherException($"The {slot} text is {data.Length} bytes long, not a whole number of {BlockSize}-byte blocks.");
        }

        byte[] plain = Run(false, keyPair, data);
        try
        {
            return GetEnclosed(plain, slot);
        }
        finally
        {
            Array.Clear(plain);
        }
    }

    private static string GetEnclosed(byte[] plain, string slot)
    {
        // Only zeros after the closing brace are dropped, so zeros that end the text itself
        // survive. For "{abc}" and 27 zeros, end becomes 5 and the 3 bytes from index 1 are the
        // text.
        int end = plain.Length;
        while (end > 0 && plain[end - 1] == 0)
        {
            end--;
        }

        // A UTF-8 byte order mark before the opening brace is skipped.
        int start = plain.AsSpan(0, end).StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        if (end - start < 2 || plain[start] != (byte)'{' || plain[end - 1] != (byte)'}')
        {
            throw WrongKey(slot, null);
        }

        try
        {
            return StrictUtf8.GetString(plain, start + 1, end - start - 2);
        }
        catch (DecoderFallbackException e)
        {
            throw WrongKey(slot, e);
        }
    }

    private static byte[] Run(bool encrypt, CipherPair pair, byte[] input)
    {
        // No padding scheme is attached, so the input must be whole blocks, which both callers
        // ensure.
        var cipher = new BufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockSize * 8)));
        // A copy, so clearing it afterwards leaves the pair's key usable for the next call.
        byte[] key = pair.Key.ToArray();
        try
        {
            cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), pair.IV));
            return cipher.DoFinal(input);
        }
        finally
        {
            Array.Clear(key);
            cipher.Reset();
        }
    }

    private static CipherPair Require(CipherPair? pair, string slot) =>
        pair ?? throw new CipherException(
            $"No {slot} key pair is configured: set it in the project's {SecurityKeys.FileName} or the environment.");

    private static CipherException WrongKey(string slot, Exception? inner)
    {
        const string reason = "does not decipher to an enclosed text: wrong key or damaged text";
        return inner is null
            ? new CipherException($"The {slot} text {reason}.")
            : new CipherException($"The {slot} text {reason}.", inner);
    }
}
