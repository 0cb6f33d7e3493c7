using System.Globalization;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.XML;

namespace HalvexFramework.Game;

/// <summary>
/// Turns the running game into one save-game document, stores it in a slot (a file, a preference or the
/// game's own functions, plain or enciphered), lists the slots with their infos and loads a slot back: what
/// must exist before the scene changes first, the rest once the saved scene has loaded.
/// </summary>
public class SaveGameHandler
{
    public const int RETRY_INDEX = -1;
    public const int AUTOSAVE_INDEX = -2;

    /// <summary>The most slots of each kind that are listed: a hostile count must not make listing exhaust memory.</summary>
    public const int MaxSlots = 1000;

    private const int NoSave = -10;

    // The first read of a file slot for its list entry; read again four times as long while the header goes on.
    private const int HeaderChunk = 4096;

    // The end of a file slot read for its root's end tag.
    private const int EndChunk = 256;

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private readonly SaveTextCodec codec = new();
    private readonly SaveSlotStorage storage = new();
    private bool isLoading;
    private GUIContent[]? fileInfos;
    private GUIContent[]? autoInfo;
    private bool[] fileReadable = [];
    private bool[] autoReadable = [];
    private bool filesChanged = true;
    private string retryData = string.Empty;
    private int lastIndex = AUTOSAVE_INDEX;
    private int saveCount;
    private int latestSaveIndex = NoSave;
    private int latestTimestamp;
    private int warnedSlots;
    private int warnedAutoSlots;
    private readonly LoadedRotation cameraRotation = new();
    private readonly OrderedDictionary<string, ISaveData> customDataPreLoad = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, ISaveData> customDataPostLoad = new(StringComparer.Ordinal);

    public SaveGameHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.saveGame, this))
        {
            return;
        }
        RemoveUnfinishedSaves();
    }

    /// <summary>Removes the temporary files of file saves that were killed before they were renamed.</summary>
    public static void RemoveUnfinishedSaves() => SaveSlotStorage.RemoveUnfinishedSaves();

    /// <summary>What saving and loading ask of the subsystems around the document.</summary>
    public SaveGameParts Parts { get; set; } = new();

    /// <summary>The clock of the save time stamps.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public int LastIndex => lastIndex;

    public bool IsLoading => isLoading;

    public int SaveCount => saveCount;

    /// <summary>The slot with the newest time stamp found by the last scan of the slots; -10 for none.</summary>
    public int LatestSaveIndex => latestSaveIndex;

    public bool RetryAvailable => retryData.Length > 0 || lastIndex >= 0;

    private static SaveGameMenuSettings? Settings => Halvex.SaveGameMenu;

    private int SlotCount => Bounded("saveSlots", Settings?.saveSlots ?? 0, ref warnedSlots);

    private int AutoSlotCount => Bounded("autoSaveSlots", Settings?.autoSaveSlots ?? 0, ref warnedAutoSlots);

    /// <summary>"savegame" and the index for the normal and retry slots; "savegameAUTO", then "savegameAUTO1", ... below.</summary>
    public static string GetFileName(int index)
    {
        if (index > AUTOSAVE_INDEX)
        {
            return "savegame" + index.ToString(CultureInfo.InvariantCulture);
        }
        if (index == AUTOSAVE_INDEX)
        {
            return "savegameAUTO";
        }
        return "savegameAUTO" + (AUTOSAVE_INDEX - (long)index).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether a preference key is shaped as a save slot's: "savegame" and a number, or "savegameAUTO" and an optional one.</summary>
    public static bool IsSlotKey(string key)
    {
        if (!key.StartsWith("savegame", StringComparison.Ordinal))
        {
            return false;
        }
        ReadOnlySpan<char> rest = key.AsSpan("savegame".Length);
        if (rest.StartsWith("AUTO", StringComparison.Ordinal))
        {
            rest = rest["AUTO".Length..];
            return rest.IsEmpty || long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out _);
        }
        return !rest.IsEmpty && long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    /// <summary>The slot as the player counts it: the index plus 1, or the auto-save slot's name.</summary>
    public string GetFileNumberText(int index) => NumberText(index);

    private static string NumberText(int index)
    {
        if (index > AUTOSAVE_INDEX)
        {
            return (index + 1L).ToString(CultureInfo.InvariantCulture);
        }
        return Settings?.GetAutoName(AUTOSAVE_INDEX - index) ?? string.Empty;
    }

    /// <summary>Starts the save count over for a new game.</summary>
    public void Clear()
    {
        saveCount = 0;
    }

    public void SetCompression(ICompressionHandler? handler) => codec.SetCompression(handler);

    /// <summary>Adds custom save data under a name, restored before the scene change or once the scene has loaded.</summary>
    public void RegisterCustomData(string name, ISaveData saveData, bool beforeSceneLoad)
    {
        OrderedDictionary<string, ISaveData> map = beforeSceneLoad ? customDataPreLoad : customDataPostLoad;
        if (map.ContainsKey(name))
        {
            Log.Warning("Warning: Custom save data with name '" + name + "' already registered ("
                + (beforeSceneLoad ? "before" : "after") + " scene load).");
        }
        map[name] = saveData;
    }

    public void UnregisterCustomData(string name, bool beforeSceneLoad)
    {
        (beforeSceneLoad ? customDataPreLoad : customDataPostLoad).Remove(name);
    }

    /// <summary>Marks the slot infos for rebuilding, as after a change of language.</summary>
    public void FilesChanged()
    {
        filesChanged = true;
    }

    /// <summary>Saves the running game to a slot; only a stored save counts and tells the save menu.</summary>
    public bool Save(int index)
    {
        filesChanged = true;
        string text;
        try
        {
            text = GetSaveData(saveCount + 1).GetDataFile(GetFileName(index), false).GetXML();
        }
        catch (Exception e)
        {
            // Content that cannot write itself fails this save, not the menu or event that asked for it.
            Log.Error(Describe(index) + " cannot be saved: the running game cannot be written: " + e.Message + " The previous save is kept.");
            return false;
        }
        if (!SaveFile(index, text))
        {
            return false;
        }
        saveCount++;
        if (index >= 0)
        {
            Settings?.saveMenu.SavedGame();
        }
        return true;
    }

    /// <summary>The document of the running game, as the next save would write it.</summary>
    public DataObject GetSaveData() => GetSaveData(saveCount + 1);

    /// <summary>Stores a document text in a slot; false, with an error naming the slot, when it could not be stored.</summary>
    public bool SaveFile(int index, string text)
    {
        if (!codec.Compress(text, out text, out string? failure))
        {
            Log.Error(Describe(index) + " cannot be saved: it cannot be compressed: " + failure);
            return false;
        }
        if (index == RETRY_INDEX)
        {
            lastIndex = index;
            retryData = text;
            return true;
        }
        SaveGameMenuSettings? settings = Settings;
        if (settings == null)
        {
            Log.Error(Describe(index) + " cannot be saved: the framework is not started.");
            return false;
        }
        if (settings.encryptData)
        {
            try
            {
                text = SaveTextCodec.Encipher(text);
            }
            catch (Exception e)
            {
                // Not only the cipher's own refusals: a text the cipher cannot encode fails the save the same way.
                Log.Error(Describe(index) + " cannot be saved: " + e.Message);
                return false;
            }
        }
        bool stored = storage.Store(index, text, settings.saveGameType);
        // A slot that was not written is not the last one: a retry must not load what it still holds.
        if (stored)
        {
            lastIndex = index;
        }
        return stored;
    }

    /// <summary>Whether a slot holds a save game; the retry slot falls back to the last slot.</summary>
    public bool FileExists(int index)
    {
        if (index == RETRY_INDEX)
        {
            return retryData.Length > 0 || (lastIndex >= 0 && FileExists(lastIndex));
        }
        return storage.Exists(index);
    }

    /// <summary>Whether any auto-save or normal slot holds a save game.</summary>
    public bool FileExists()
    {
        SaveGameMenuSettings? settings = Settings;
        if (settings == null)
        {
            return false;
        }
        for (int k = 0; k < AutoSlotCount; k++)
        {
            if (FileExists(AUTOSAVE_INDEX - k))
            {
                return true;
            }
        }
        for (int i = 0; i < SlotCount; i++)
        {
            if (FileExists(i))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The parsed document of a slot; an empty one for an empty slot, and for one that cannot be read (logged).</summary>
    public DataObject LoadFile(int index)
    {
        if (TryReadDocument(index, out DataObject? document, out string? reason))
        {
            return document ?? new DataObject();
        }
        Log.Error(Describe(index) + " cannot be read: " + reason);
        return new DataObject();
    }

    /// <summary>
    /// Loads a slot: the whole slot is read and checked first, and only a readable save game clears the running
    /// game; then the scene change to the saved scene starts. False when nothing was loaded.
    /// </summary>
    public bool Load(int index)
    {
        if (!FileExists(index))
        {
            return false;
        }
        if (!TryReadDocument(index, out DataObject? document, out string? reason) || document == null)
        {
            Log.Error(Describe(index) + " cannot be loaded: " + (reason ?? "it holds no save game")
                + "; the running game is kept.");
            filesChanged = true;
            return false;
        }
        // The scene is checked with the rest before anything is cleared: a load that cannot reach it changes nothing.
        string sceneName = SceneToLoad(document, out _, false);
        if (!SceneManager.CanLoadScene(sceneName, out string sceneReason))
        {
            Log.Error(Describe(index) + " cannot be loaded: its scene \"" + sceneName + "\" cannot be loaded: " + sceneReason.TrimEnd('.')
                + "; the running game is kept.");
            return false;
        }
        Halvex.Clear(false, false);
        Settings?.saveMenu.Drop();
        Halvex.Game.Running = false;
        Halvex.Plugins?.OnLoadGame();
        lastIndex = index;
        SetLoadData(document);
        return true;
    }

    /// <summary>Restores what must exist before the scene change and starts the change to the saved scene.</summary>
    public void SetLoadData(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        SaveGameMenuSettings? settings = Settings;
        isLoading = true;
        string sceneName = SceneToLoad(data, out int spawnID, true);

        if (data.Contains<int>("saveCount"))
        {
            int count = saveCount;
            data.Get("saveCount", ref count);
            if (count >= 0)
            {
                saveCount = count;
            }
            else
            {
                Log.Warning("Save game: \"saveCount\" " + count.ToString(CultureInfo.InvariantCulture) + " is negative; "
                    + saveCount.ToString(CultureInfo.InvariantCulture) + " is kept.");
            }
        }
        Restore("game", () => Halvex.Game.LoadGame(data.GetFile("game")));
        if (settings?.saveStatistics ?? true)
        {
            Restore("statistic", () => Halvex.Statistic?.LoadGame(data.GetFile("statistic")));
        }
        if (data.GetFile("customDataPreLoad") is { } preLoad)
        {
            LoadCustomData(customDataPreLoad, preLoad, "customDataPreLoad");
        }

        var changerObject = new GameObject("_LoadSceneChanger");
        SceneChanger changer = changerObject.AddComponent<SceneChanger>();
        changer.LoadSaveGame(sceneName, data, spawnID);
        if (settings != null)
        {
            settings.loadMenu.LoadSaveGame(changer);
        }
        else
        {
            changer.StartEvent();
        }
    }

    // The saved scene when the document holds the player's position, else the scene of the settings at their spawn point.
    private static string SceneToLoad(DataObject data, out int spawnID, bool warn)
    {
        SaveGameMenuSettings? settings = Settings;
        string sceneName = settings?.saveSceneName ?? string.Empty;
        spawnID = settings?.saveSpawnID ?? 0;
        if ((settings?.saveGroups ?? true) && (settings?.saveGroupPosition ?? true) && data.Contains<string>("scenename"))
        {
            string saved = string.Empty;
            data.Get("scenename", ref saved);
            if (saved.Length > 0)
            {
                sceneName = saved;
                spawnID = -1;
            }
            else if (warn)
            {
                Log.Warning("Save game: \"scenename\" is empty; the scene \"" + sceneName + "\" of the save-game settings is loaded.");
            }
        }
        return sceneName;
    }

    /// <summary>Finishes a load once the saved scene has loaded: custom data, groups, camera and music, then the global events.</summary>
    public void Loaded(DataObject? data)
    {
        SaveGameMenuSettings? settings = Settings;
        if (data != null)
        {
            if (data.GetFile("customDataPostLoad") is { } postLoad)
            {
                LoadCustomData(customDataPostLoad, postLoad, "customDataPostLoad");
            }
            if (settings?.saveGroups ?? true)
            {
                Restore("groups", () => Parts.LoadGroups(data.GetFile("groups")));
                Camera? camera = Halvex.Game.Camera;
                if (camera != null)
                {
                    Parts.AddCameraControl(camera);
                }
                if (settings?.saveGroupPosition ?? true)
                {
                    if ((settings?.saveCameraPosition ?? true) && camera != null)
                    {
                        LoadCamera(data, camera);
                    }
                    if (settings?.saveMusic ?? true)
                    {
                        LoadMusic(data);
                    }
                }
                Halvex.Control.PlaceCameraControls();
            }
        }
        Restore("global events", Parts.RestartGlobalEvents);
        isLoading = false;
    }

    /// <summary>Empties a slot; the retry slot also forgets the last slot.</summary>
    public void DeleteFile(int index)
    {
        if (index == RETRY_INDEX)
        {
            lastIndex = AUTOSAVE_INDEX;
            retryData = string.Empty;
        }
        else if (FileExists(index))
        {
            storage.Delete(index);
        }
        CreateInfos();
    }

    /// <summary>The info of a configured slot, rebuilt first when the slots changed.</summary>
    public GUIContent GetFileInfo(int index)
    {
        if (filesChanged || fileInfos == null || autoInfo == null || (index >= 0 && index < fileInfos.Length && fileInfos[index] == null))
        {
            CreateInfos();
        }
        if (index > AUTOSAVE_INDEX)
        {
            return index >= 0 && index < fileInfos!.Length ? fileInfos[index] : new GUIContent();
        }
        int k = AUTOSAVE_INDEX - index;
        return k < autoInfo!.Length ? autoInfo[k] : new GUIContent();
    }

    /// <summary>Rebuilds every slot info and finds the newest save: normal slots in order, then the auto-save slots.</summary>
    public void CreateInfos()
    {
        filesChanged = false;
        latestSaveIndex = NoSave;
        latestTimestamp = -1;
        int slots = SlotCount;
        int autoSlots = AutoSlotCount;
        fileInfos = new GUIContent[slots];
        fileReadable = new bool[slots];
        for (int i = 0; i < slots; i++)
        {
            fileInfos[i] = CreateFileInfo(i, out fileReadable[i]);
        }
        autoInfo = new GUIContent[autoSlots];
        autoReadable = new bool[autoSlots];
        for (int k = 0; k < autoSlots; k++)
        {
            autoInfo[k] = CreateFileInfo(AUTOSAVE_INDEX - k, out autoReadable[k]);
        }
    }

    public GUIContent CreateFileInfo(int index) => CreateFileInfo(index, out _);

    /// <summary>Appends the slot entries of a save or load list and their slot indices, and the cancel entry.</summary>
    public void GetFileList(bool isLoad, bool allAutoSlots, List<ChoiceContent> choices, List<int> indices,
        AddCancelButton cancelButton, CustomChoiceSkin fileSkin, CustomChoiceSkin emptySkin)
    {
        SaveGameMenuSettings? settings = Settings;
        if (settings == null)
        {
            return;
        }
        if (isLoad)
        {
            for (int k = 0; k < AutoSlotCount; k++)
            {
                int index = AUTOSAVE_INDEX - k;
                bool exists = FileExists(index);
                if (exists || allAutoSlots)
                {
                    var info = new GUIContent(GetFileInfo(index));
                    choices.Add(new ChoiceContent(info, exists && IsReadable(index)));
                    indices.Add(index);
                }
            }
        }
        for (int i = 0; i < SlotCount; i++)
        {
            // The info comes first: it rebuilds what is known of the slots.
            var info = new GUIContent(GetFileInfo(i));
            choices.Add(new ChoiceContent(info, !isLoad || (FileExists(i) && IsReadable(i))));
            indices.Add(i);
        }
        cancelButton.AddButton(null, choices, indices);
    }

    /// <summary>One entry per auto-save slot, then the default cancel entry.</summary>
    public ChoiceContent[] GetAutoSaveSlotChoice()
    {
        int slots = AutoSlotCount;
        var choices = new ChoiceContent[slots + 1];
        for (int k = 0; k < slots; k++)
        {
            choices[k] = new ChoiceContent(new GUIContent(GetFileInfo(AUTOSAVE_INDEX - k)));
        }
        choices[slots] = DialogueBoxes.CancelButton();
        return choices;
    }

    /// <summary>Whether the newest readable save can be continued.</summary>
    public bool HasContinue()
    {
        if (filesChanged)
        {
            CreateInfos();
        }
        return latestSaveIndex != NoSave && FileExists(latestSaveIndex);
    }

    public bool Continue() => latestSaveIndex != NoSave && Load(latestSaveIndex);

    /// <summary>Finds the custom storage functions the game registered under the names of the settings.</summary>
    public void LoadCustomFunctions() => storage.LoadCustomFunctions();

    private DataObject GetSaveData(int count)
    {
        SaveGameMenuSettings? settings = Settings;
        GameHandler game = Halvex.Game;
        var data = new DataObject();
        data.Set("savetimestamp", TimeStamp());
        data.Set("saveCount", count);
        data.Set("game", game.SaveGame());
        if ((settings?.saveStatistics ?? true) && Halvex.Statistic is { } statistic)
        {
            data.Set("statistic", statistic.SaveGame());
        }

        // The template's placeholders are filled in after its text codes, so inserted names stay as typed.
        // Every code is filled in, a code the document cannot fill with nothing, so that none becomes the slot number.
        List<(string Token, string Value)> values = SaveInfoText.EmptyCodes();
        SaveInfoText.Fill(values, "%s", count.ToString(CultureInfo.InvariantCulture));
        if (settings?.saveTime ?? true)
        {
            SaveInfoText.Fill(values, "%t", game.GetTimeString());
        }
        if (settings?.saveGroups ?? true)
        {
            if (game.ActiveGroup.Leader is { } leader)
            {
                SaveInfoText.Fill(values, "%n", leader.GetName());
                SaveInfoText.Fill(values, "%l", leader.Status.Level.ToString(CultureInfo.InvariantCulture));
                SaveInfoText.Fill(values, "%cl", leader.Class.Level.ToString(CultureInfo.InvariantCulture));
                SaveInfoText.Fill(values, "%c", leader.Class.Current?.GetName() ?? string.Empty);
            }
            if (Parts.SaveGroups() is { } groups)
            {
                data.Set("groups", groups);
            }
            if (settings?.saveGroupPosition ?? true)
            {
                data.Set("scenename", SceneManager.GetActiveScene().name);
                SaveInfoText.Fill(values, "%a", Halvex.Areas?.GetName(game.AreaID) ?? string.Empty);
                if ((settings?.saveMusic ?? true) && Parts.MusicPlaying && Parts.SaveMusic() is { } music)
                {
                    data.Set("music", music);
                }
                if ((settings?.saveCameraPosition ?? true) && game.Camera is { } camera)
                {
                    Vector3 position = camera.transform.position;
                    Vector3 rotation = cameraRotation.Read(camera.transform);
                    data.Set("campos", new[] { position.x, position.y, position.z });
                    data.Set("camrot", new[] { rotation.x, rotation.y, rotation.z });
                    data.Set("camfov", camera.fieldOfView);
                }
            }
        }
        string template = TextSystem.TextHelper.ReplaceSpecials(settings?.GetFileInfo().text ?? string.Empty);
        data.Set("fileInfo", SaveInfoText.FillIn(template, values));
        if (customDataPreLoad.Count > 0)
        {
            data.Set("customDataPreLoad", SaveCustomData(customDataPreLoad));
        }
        if (customDataPostLoad.Count > 0)
        {
            data.Set("customDataPostLoad", SaveCustomData(customDataPostLoad));
        }
        return data;
    }

    // Warned once for each count above the bound.
    private static int Bounded(string key, int count, ref int warned)
    {
        if (count <= MaxSlots)
        {
            return Math.Max(0, count);
        }
        if (warned != count)
        {
            warned = count;
            Log.Warning("Save-game settings: \"" + key + "\" " + count.ToString(CultureInfo.InvariantCulture) + " is above the bound of "
                + MaxSlots.ToString(CultureInfo.InvariantCulture) + " slots; " + MaxSlots.ToString(CultureInfo.InvariantCulture) + " are listed.");
        }
        return MaxSlots;
    }

    private int TimeStamp()
    {
        double seconds = (Clock.GetLocalNow().DateTime - Epoch).TotalSeconds;
        return (int)Math.Clamp(Math.Truncate(seconds), int.MinValue, int.MaxValue);
    }

    private static DataObject SaveCustomData(OrderedDictionary<string, ISaveData> map)
    {
        var data = new DataObject();
        foreach (KeyValuePair<string, ISaveData> entry in map)
        {
            data.Set(entry.Key, entry.Value.SaveGame());
        }
        return data;
    }

    private void LoadCustomData(OrderedDictionary<string, ISaveData> map, DataObject data, string key)
    {
        foreach (KeyValuePair<string, ISaveData> entry in map)
        {
            Restore(key + "/" + entry.Key, () => entry.Value.LoadGame(data.GetFile(entry.Key)));
        }
    }

    // The document was checked before anything was cleared; a part that still fails is reported and the rest goes on.
    private void Restore(string part, Action restore)
    {
        try
        {
            restore();
        }
        catch (Exception e)
        {
            Log.Error(Describe(lastIndex) + ": restoring \"" + part + "\" failed: " + e.Message);
        }
    }

    private void LoadCamera(DataObject data, Camera camera)
    {
        if (ReadVector(data, "campos", out Vector3 position))
        {
            camera.transform.position = position;
        }
        if (ReadVector(data, "camrot", out Vector3 rotation))
        {
            cameraRotation.Apply(camera.transform, rotation);
        }
        if (data.Contains<float>("camfov"))
        {
            float fov = camera.fieldOfView;
            data.Get("camfov", ref fov);
            if (float.IsFinite(fov) && fov > 0 && fov < 180)
            {
                camera.fieldOfView = fov;
            }
            else
            {
                Log.Warning("Save game: \"camfov\" " + fov.ToString(CultureInfo.InvariantCulture) + " is no field of view; the camera keeps its own.");
            }
        }
    }

    private static bool ReadVector(DataObject data, string key, out Vector3 vector)
    {
        vector = Vector3.zero;
        if (!data.Get(key, out float[] values) || values.Length == 0)
        {
            return false;
        }
        if (values.Length < 3 || !float.IsFinite(values[0]) || !float.IsFinite(values[1]) || !float.IsFinite(values[2]))
        {
            Log.Warning("Save game: \"" + key + "\" holds no three finite numbers; the camera keeps its own.");
            return false;
        }
        vector = new Vector3(values[0], values[1], values[2]);
        return true;
    }

    private void LoadMusic(DataObject data)
    {
        if (data.Contains<int>("musicID"))
        {
            int id = -1;
            data.Get("musicID", ref id);
            if (id >= 0)
            {
                float time = 0;
                data.Get("musictime", ref time);
                Restore("music", () => Parts.PlayMusic(id, float.IsFinite(time) && time > 0 ? time : 0));
            }
            return;
        }
        // The music as saved: what plays now (the main menu's, say) stops, and a game saved in silence loads silent.
        DataObject? music = data.GetFile("music");
        Restore("music", () =>
        {
            Parts.StopMusic();
            if (music != null)
            {
                Parts.LoadMusic(music);
            }
        });
    }

    private GUIContent CreateFileInfo(int index, out bool readable)
    {
        SaveGameMenuSettings? settings = Settings;
        GUIContent info;
        readable = false;
        if (FileExists(index))
        {
            info = settings?.GetFileInfo() ?? new GUIContent();
            if (TryReadInfo(index, out DataObject? document, out string? reason) && document != null)
            {
                readable = true;
                string text = string.Empty;
                document.Get("fileInfo", ref text);
                info.text = text;
                int stamp = 0;
                document.Get("savetimestamp", ref stamp);
                if (stamp > latestTimestamp)
                {
                    latestSaveIndex = index;
                    latestTimestamp = stamp;
                }
            }
            else
            {
                // Listed with the slot text, its codes empty, and never offered for loading.
                info.text = SaveInfoText.FillIn(info.text, SaveInfoText.EmptyCodes());
                Log.Warning(Describe(index) + " cannot be read: " + reason);
            }
        }
        else
        {
            info = settings?.GetEmptyInfo() ?? new GUIContent();
        }
        info.text = info.text.Replace("%", GetFileNumberText(index), StringComparison.Ordinal);
        return info;
    }

    private bool IsReadable(int index)
    {
        if (index >= 0)
        {
            return index < fileReadable.Length && fileReadable[index];
        }
        int k = AUTOSAVE_INDEX - index;
        return k >= 0 && k < autoReadable.Length && autoReadable[k];
    }

    /// <summary>
    /// What a slot's list entry shows, without reading the whole save where its form allows: the values of its
    /// document's root (the info text and the time stamp among them) from the start of a plain file slot, read until
    /// the root's first part; the save counts as readable when that part is "game" and the text ends with the root's
    /// end tag. A slot stored otherwise is decoded whole and its document read up to its first part the same way; a
    /// document whose first part is another is read whole.
    /// </summary>
    private bool TryReadInfo(int index, out DataObject? header, out string? reason)
    {
        header = null;
        reason = null;
        if (index == RETRY_INDEX || !FileExists(index))
        {
            return TryReadDocument(index, out header, out reason);
        }
        string? text = null;
        bool whole = false;
        for (int length = HeaderChunk; !whole; length = length > int.MaxValue / 4 ? int.MaxValue : length * 4)
        {
            if (!storage.ReadStart(index, length, out text, out whole, out reason))
            {
                return false;
            }
            if (!text!.StartsWith("<savegame", StringComparison.Ordinal))
            {
                // Enciphered or compressed: only the whole text decodes.
                if (!whole && !storage.Read(index, out text, out reason))
                {
                    return false;
                }
                if (!codec.Decode(text!, out text, out reason))
                {
                    return false;
                }
                whole = true;
            }
            header = new XMLParser(text).ParseHeader(out string root, out string? first, out bool complete, out reason);
            if (!complete && !whole)
            {
                continue;
            }
            if (header == null)
            {
                return false;
            }
            if (first != null && first != "game")
            {
                // Not the order this handler writes: the start is read as a whole document first, so that a
                // damaged one is refused without reading the rest; a start that reads cleanly needs the rest.
                var lead = new XMLParser(whole ? text : text[..(text.LastIndexOf('\n') + 1)]);
                if (!whole && lead.ParseWhole(out _, out reason) == null && lead.FoundDamage)
                {
                    header = null;
                    return false;
                }
                return TryReadDocument(index, out header, out reason);
            }
            if (!root.StartsWith("savegame", StringComparison.Ordinal) || first == null)
            {
                header = null;
                reason = "its document (root \"" + XMLParser.Excerpt(root) + "\") is no save game with a \"game\" part";
                return false;
            }
            string? end = text;
            if (!whole && !storage.ReadEnd(index, EndChunk, out end, out reason))
            {
                header = null;
                return false;
            }
            if (!end!.AsSpan().TrimEnd().EndsWith("</" + root + ">", StringComparison.Ordinal))
            {
                header = null;
                reason = "the text ends before the end tag of \"" + XMLParser.Excerpt(root) + "\"";
                return false;
            }
            return true;
        }
        return false;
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
                return lastIndex < 0 || TryReadDocument(lastIndex, out document, out reason);
            }
            if (!codec.Decompress(retryData, out text, out reason))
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
            if (!storage.Read(index, out string? stored, out reason) || !codec.Decode(stored!, out text, out reason))
            {
                return false;
            }
        }
        DataObject? parsed = new XMLParser(text).ParseWhole(out string root, out reason);
        if (parsed == null)
        {
            return false;
        }
        if (!root.StartsWith("savegame", StringComparison.Ordinal) || parsed.GetFile("game") == null)
        {
            reason = "its document (root \"" + XMLParser.Excerpt(root) + "\") is no save game with a \"game\" part";
            return false;
        }
        document = parsed;
        return true;
    }

    internal static string Describe(int index) =>
        "Save game slot " + NumberText(index) + " (\"" + GetFileName(index) + "\")";
}
