using System.Text;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Storage;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// Where the texts of the numbered save slots are kept, by the settings' save-game type: preference keys named
/// after the slots, files in the persistent data folder written whole before they replace the old ones, or the
/// game's own functions, looked up by the names of the settings on first use.
/// </summary>
public sealed class SaveSlotStorage
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private Action<int, string>? customSave;
    private Func<int, string?>? customLoad;
    private Func<int, bool>? customExists;
    private Action<int>? customDelete;

    private static SaveGameMenuSettings? Settings => Halvex.SaveGameMenu;

    /// <summary>The file of a file slot: the slot's name with ".save" in the persistent data folder.</summary>
    public static string FilePath(int index) => Path.Combine(Application.persistentDataPath, SaveGameHandler.GetFileName(index) + ".save");

    /// <summary>Removes the temporary files of file saves that were killed before they were renamed.</summary>
    public static void RemoveUnfinishedSaves() =>
        SafeFileWriter.RemoveTemporaries(Application.persistentDataPath, "savegame*.save*" + SafeFileWriter.TemporaryExtension);

    /// <summary>Finds the custom storage functions the game registered under the names of the settings.</summary>
    public void LoadCustomFunctions()
    {
        SaveGameMenuSettings? settings = Settings;
        if (settings == null)
        {
            return;
        }
        customSave ??= EngineFunctionRegistry.Find<Action<int, string>>(settings.className, settings.saveFunctionName);
        customLoad ??= EngineFunctionRegistry.Find<Func<int, string?>>(settings.className, settings.loadFunctionName);
        customExists ??= EngineFunctionRegistry.Find<Func<int, bool>>(settings.className, settings.existsFunctionName);
        customDelete ??= EngineFunctionRegistry.Find<Action<int>>(settings.className, settings.deleteFunctionName);
    }

    /// <summary>Whether the slot holds a text.</summary>
    public bool Exists(int index)
    {
        switch (Settings?.saveGameType)
        {
            case SaveGameType.Preferences:
                return Preferences.HasKey(SaveGameHandler.GetFileName(index));
            case SaveGameType.File:
                return File.Exists(FilePath(index));
            case SaveGameType.Custom:
                if (customExists == null)
                {
                    LoadCustomFunctions();
                }
                if (customExists == null)
                {
                    return false;
                }
                try
                {
                    return customExists(index);
                }
                catch (Exception e)
                {
                    Log.Warning("Error occured while calling custom file exists function: " + e.Message);
                    return false;
                }
            default:
                return false;
        }
    }

    /// <summary>Stores the text in the slot; false, with an error naming the slot, when it could not be stored.</summary>
    public bool Store(int index, string text, SaveGameType type) => type switch
    {
        SaveGameType.Preferences => SavePreference(index, text),
        SaveGameType.File => SaveToFile(index, text),
        SaveGameType.Custom => SaveCustom(index, text),
        _ => false,
    };

    /// <summary>The slot's text; false with the reason when it cannot be read.</summary>
    public bool Read(int index, out string? text, out string? reason)
    {
        text = null;
        reason = null;
        switch (Settings?.saveGameType)
        {
            case SaveGameType.Preferences:
                text = Preferences.GetString(SaveGameHandler.GetFileName(index));
                return true;
            case SaveGameType.File:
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

    /// <summary>
    /// The first <paramref name="length"/> characters of a file slot's text, or all of it when it is shorter; the whole
    /// text of a slot kept elsewhere. <paramref name="whole"/> tells whether the text given is all the slot holds.
    /// </summary>
    public bool ReadStart(int index, int length, out string? text, out bool whole, out string? reason)
    {
        if (Settings?.saveGameType != SaveGameType.File)
        {
            whole = true;
            return Read(index, out text, out reason);
        }
        text = null;
        reason = null;
        whole = false;
        try
        {
            using var reader = new StreamReader(FilePath(index), Utf8, detectEncodingFromByteOrderMarks: true);
            char[] buffer = new char[length];
            int read = reader.ReadBlock(buffer, 0, length);
            whole = reader.Peek() < 0;
            text = new string(buffer, 0, read);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "the file cannot be read: " + e.Message;
            return false;
        }
    }

    /// <summary>About the last <paramref name="length"/> characters of a file slot's text; the whole text of a slot kept elsewhere.</summary>
    public bool ReadEnd(int index, int length, out string? text, out string? reason)
    {
        if (Settings?.saveGameType != SaveGameType.File)
        {
            return Read(index, out text, out reason);
        }
        text = null;
        reason = null;
        try
        {
            using var file = new FileStream(FilePath(index), FileMode.Open, FileAccess.Read, FileShare.Read);
            long from = Math.Max(0, file.Length - length);
            file.Seek(from, SeekOrigin.Begin);
            byte[] bytes = new byte[file.Length - from];
            file.ReadExactly(bytes);
            // A character cut at the window's start decodes as a stand-in; only the end is looked at.
            text = Utf8.GetString(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "the file cannot be read: " + e.Message;
            return false;
        }
    }

    /// <summary>Empties the slot; a failure is logged and the slot is left as it is.</summary>
    public void Delete(int index)
    {
        switch (Settings?.saveGameType)
        {
            case SaveGameType.Preferences:
                Preferences.DeleteKey(SaveGameHandler.GetFileName(index));
                break;
            case SaveGameType.File:
                try
                {
                    File.Delete(FilePath(index));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error(SaveGameHandler.Describe(index) + " cannot be deleted: " + e.Message);
                }
                break;
            case SaveGameType.Custom:
                if (customDelete == null)
                {
                    LoadCustomFunctions();
                }
                try
                {
                    customDelete?.Invoke(index);
                }
                catch (Exception e)
                {
                    Log.Warning("Error occured while calling custom delete function: " + e.Message);
                }
                break;
        }
    }

    private static bool SavePreference(int index, string text)
    {
        string key = SaveGameHandler.GetFileName(index);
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
        Log.Error(SaveGameHandler.Describe(index) + " cannot be saved: the preference store could not be written.");
        return false;
    }

    // A new file replaces the old one only once it is wholly on disk, so a failed write keeps the old save.
    private static bool SaveToFile(int index, string text)
    {
        string path = FilePath(index);
        if (SafeFileWriter.Write(path, stream => stream.Write(Utf8.GetBytes(text)), out string reason))
        {
            return true;
        }
        Log.Error(SaveGameHandler.Describe(index) + " cannot be saved to \"" + path + "\": " + reason + " The previous save is kept.");
        return false;
    }

    private bool SaveCustom(int index, string text)
    {
        if (customSave == null)
        {
            LoadCustomFunctions();
        }
        if (customSave == null)
        {
            Log.Error(SaveGameHandler.Describe(index) + " cannot be saved: no custom save function \"" + Settings!.saveFunctionName
                + "\" is registered under \"" + Settings.className + "\".");
            return false;
        }
        try
        {
            customSave(index, text);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("Error occured calling custom save function: " + e.Message);
            return false;
        }
    }
}
