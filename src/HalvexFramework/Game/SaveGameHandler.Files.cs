/*
 * Moves save-game text between the XML parser and the store the settings select: preferences,
 * files or custom functions. Reading runs from TryReadDocument through ReadStored, which fetches
 * the raw text, and Decode, which undoes cipher and compression, to XMLParser. The retry slot
 * bypasses the store and takes its text from retryData. Expected failures while reading come back
 * as false with a reason for the caller to report, whereas the three save methods log their own
 * and return false.
 */
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;
using HalvexFramework.XML;

namespace HalvexFramework.Game;

public partial class SaveGameHandler
{
    /// <summary>
    /// Looks up flags recorded earlier and does not touch the slot itself, so the answer is only as
    /// fresh as the two arrays. An index outside them counts as unreadable.
    /// </summary>
    private bool IsReadable(int index)
    {
        if (index >= 0)
        {
            return index < fileReadable.Length && fileReadable[index];
        }
        // Auto-save slots count downwards from -2: index -2 gives k = 0 and -4 gives k = 2. The
        // retry slot, -1, gives k = -1, which the lower bound turns into false.
        int k = AUTOSAVE_INDEX - index;
        return k >= 0 && k < autoReadable.Length && autoReadable[k];
    }

    /// <summary>
    /// Reads, deciphers, decompresses and parses the whole slot and checks that it is a save game. True with none
    /// for an empty slot; false with the reason for a slot that holds no readable save game.
    /// </summary>
    private bool TryReadDocument(int index, out DataObject? document, out string? reason)
    {
        document = null;
        reason = null;
        string text;
        if (index == RETRY_INDEX)
        {
            if (retryData.Length == 0)
            {
                // Without a retry text the last slot stands in. A negative lastIndex gives true
                // with no document; otherwise the index passed on is 0 or higher, so the recursion
                // goes one level deep.
                return lastIndex < 0 || TryReadDocument(lastIndex, out document, out reason);
            }
            // The retry text is kept compressed but not enciphered, so it skips Decode and its
            // cipher step.
            if (!Decompress(retryData, out text, out reason))
            {
                return false;
            }
        }
        else
        {
            if (!FileExists(index))
            {
                return true;
            }
            if (!ReadStored(index, out string? stored, out reason) || !Decode(stored!, out text, out reason))
            {
                return false;
            }
        }
        DataObject? parsed = new XMLParser(text).ParseWhole(out string root, out reason);
        if (parsed == null)
        {
            return false;
        }
        // Only the prefix is compared because the rest of the name varies by slot, as in savegame0
        // and savegameAUTO1.
        if (!root.StartsWith("savegame", StringComparison.Ordinal) || parsed.GetFile("game") == null)
        {
            reason = "its document (root \"" + XMLParser.Excerpt(root) + "\") is no save game with a \"game\" part";
            return false;
        }
        document = parsed;
        return true;
    }

    // A stored text is plain when it begins like a document; otherwise it is deciphered. A compressed text that
    // was stored plain is not a cipher text, so it is decompressed as it stands.
    private bool Decode(string stored, out string text, out string? reason)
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
            // Decompressing without an error is not proof enough, so the result must also begin
            // like a document. If it does not, the cipher's message is the one reported.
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
        // With no compression handler this returns true and the deciphered text unchanged, leaving
        // the parser and the root check to judge it.
        return Decompress(deciphered, out text, out reason);
    }

    /// <summary>
    /// Text that begins like a document passes through untouched, so uncompressed saves stay
    /// readable while a handler is set. On failure the text is still the input and must not be
    /// used.
    /// </summary>
    private bool Decompress(string stored, out string text, out string? reason)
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

    private bool ReadStored(int index, out string? text, out string? reason)
    {
        text = null;
        reason = null;
        // A null Settings matches no named case and ends in the default, which is why the custom
        // case can use Settings without a check.
        switch (Settings?.saveGameType)
        {
            case SaveGameType.Preferences:
                text = Preferences.GetString(GetFileName(index));
                return true;
            case SaveGameType.File:
                // Only I/O and access failures become a reason; other exceptions reach the caller.
                try
                {
                    text = File.ReadAllText(FilePath(index), Utf8);
                    return true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    reason = "the file cannot be read: " + e.Message;
                    return false;
                }
            case SaveGameType.Custom:
                // The lookup is repeated on each read while no function is found, so one
                // registered later is still picked up.
                if (customLoad == null)
                {
                    LoadCustomFunctions();
                }
                if (customLoad == null)
                {
                    reason = "no custom load function \"" + Settings!.loadFunctionName + "\" is registered under \"" + Settings.className + "\"";
                    return false;
                }
                try
                {
                    text = customLoad(index);
                }
                catch (Exception e)
                {
                    Log.Warning("Error occured while calling custom load function: " + e.Message);
                    reason = "the custom load function failed";
                    return false;
                }
                // Null must fail here because TryReadDocument hands the text to Decode as
                // non-null.
                if (text == null)
                {
                    reason = "the custom load function gave no text";
                    return false;
                }
                return true;
            default:
                reason = "the save-game type stores nothing";
                return false;
        }
    }

    private bool SavePreference(int index, string text)
    {
        string key = GetFileName(index);
        // Read before SetString overwrites it. Null marks a key that did not exist, so the
        // rollback deletes it and the slot does not look occupied.
        string? previous = Preferences.HasKey(key) ? Preferences.GetString(key) : null;
        Preferences.SetString(key, text);
        if (Preferences.Save())
        {
            return true;
        }
        // The store could not reach the disk: the slot keeps the save it had, as a file slot does.
        if (previous != null)
        {
            Preferences.SetString(key, previous);
        }
        else
        {
            Preferences.DeleteKey(key);
        }
        Log.Error(Describe(index) + " cannot be saved: the preference store could not be written.");
        return false;
    }

    // A new file replaces the old one only once it is wholly on disk, so a failed write keeps the old save.
    private bool SaveToFile(int index, string text)
    {
        string path = FilePath(index);
        // ReadStored reads files with the same Utf8 encoding, so the two must change together.
        if (SafeFileWriter.Write(path, stream => stream.Write(Utf8.GetBytes(text)), out string reason))
        {
            return true;
        }
        Log.Error(Describe(index) + " cannot be saved to \"" + path + "\": " + reason + " The previous save is kept.");
        return false;
    }

    /// <summary>Removes the temporary files of file saves that were killed before they were renamed.</summary>
    public static void RemoveUnfinishedSaves() =>
        SafeFileWriter.RemoveTemporaries(Application.persistentDataPath, "savegame*.save*" + SafeFileWriter.TemporaryExtension);

    private bool SaveCustom(int index, string text)
    {
        if (customSave == null)
        {
            LoadCustomFunctions();
        }
        if (customSave == null)
        {
            Log.Error(Describe(index) + " cannot be saved: no custom save function \"" + Settings!.saveFunctionName
                + "\" is registered under \"" + Settings.className + "\".");
            return false;
        }
        try
        {
            // Returning without an exception is the only sign of success.
            customSave(index, text);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("Error occured calling custom save function: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Decode catches this exception, so a missing handler becomes a reason, and a compressed but
    /// unenciphered text still gets its chance.
    /// </summary>
    private static ISecurityHandler Cipher() =>
        HalvexCore.SecurityHandler ?? throw new CipherException("no cipher handler is set (the framework is not started).");

    /// <summary>
    /// Slot 3 becomes savegame3.save. The search pattern in RemoveUnfinishedSaves relies on this
    /// prefix and extension.
    /// </summary>
    private static string FilePath(int index) => Path.Combine(Application.persistentDataPath, GetFileName(index) + ".save");

    /// <summary>
    /// Gives the player's number beside the stored name: index 0 reads as slot 1 ("savegame0").
    /// </summary>
    private string Describe(int index) =>
        "Save game slot " + GetFileNumberText(index) + " (\"" + GetFileName(index) + "\")";
}
