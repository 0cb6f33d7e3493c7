/*
 * Turns text into a marked, reversed form and back, so that "ab" is stored as "ciphered:ba".
 * SaveGame and LoadGame forward to SaveData and LoadData, which also count their calls.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.DataFiles;

/// <summary>A stand-in cipher that marks and reverses the text, and refuses text it did not make.</summary>
internal sealed class MarkingCipher : ISecurityHandler
{
    private const string Mark = "ciphered:";

    public int Calls { get; private set; }

    public string SaveGame(string text) => SaveData(text);

    public string LoadGame(string text) => LoadData(text);

    public string SaveData(string text)
    {
        Calls++;
        return text.Length == 0 ? text : Mark + new string(text.Reverse().ToArray());
    }

    public string LoadData(string text)
    {
        Calls++;
        // Empty text carries no mark, so it must return before the mark test, which would refuse
        // it.
        if (text.Length == 0)
        {
            return text;
        }

        if (!text.StartsWith(Mark, StringComparison.Ordinal))
        {
            throw new CipherException("The project data text does not decipher to an enclosed text: wrong key or damaged text.");
        }

        return new string(text[Mark.Length..].Reverse().ToArray());
    }
}
