using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Scenes;
using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The project's save-game settings: the slots, where and how they are stored, what a save game holds,
/// the slot info texts, the load fades and the save, load and save-point menus.
/// </summary>
public class SaveGameMenuSettings : DataRecordSettings
{
    public int saveSlots = 3;
    public int autoSaveSlots = 1;
    public LoadSceneMode loadSceneMode = LoadSceneMode.Single;
    public bool loadAsync;

    public SaveGameType saveGameType = SaveGameType.File;

    /// <summary>With <see cref="SaveGameType.Custom"/>: the class name under which the game registered its storage functions.</summary>
    public string className = string.Empty;
    public string saveFunctionName = string.Empty;
    public string loadFunctionName = string.Empty;
    public string existsFunctionName = string.Empty;
    public string deleteFunctionName = string.Empty;
    public bool encryptData;

    /// <summary>Keep the chosen language in the preference store.</summary>
    public bool storeOptionLanguage;
    public bool storeOptionGlobalVolume;
    public bool storeOptionSoundVolume;
    public bool storeOptionMusicVolume;

    /// <summary>Keep the text speed in the preference store, beside the volumes, so the next start reads it back.</summary>
    public bool storeOptionTextSpeed;

    public bool useFadeOut = true;
    public FadeColorSettings fadeOut = new();
    public bool useFadeIn = true;
    public FadeColorSettings fadeIn = new();

    public bool saveStatistics = true;
    public bool saveTime = true;
    public bool saveGroups = true;
    public bool saveFactions = true;
    public bool saveLogs = true;
    public bool saveQuests = true;
    public bool saveBestiary = true;
    public bool saveBattleGains = true;
    public bool savePlayerMaxBattleGroupSize = true;

    /// <summary>With <see cref="saveGroups"/>: the scene, the area and the visited areas, the camera, the music and the member positions.</summary>
    public bool saveGroupPosition = true;
    public bool saveCameraPosition = true;
    public bool saveMusic = true;

    /// <summary>The scene a load opens when the save game names none.</summary>
    public string saveSceneName = string.Empty;
    public int saveSpawnID;

    /// <summary>Blocked input keys, control maps and HUDs.</summary>
    public bool saveBlockStates = true;

    public SaveOption boxSaveOption = SaveOption.Save;
    public SaveOption itemSaveOption = SaveOption.Save;
    public SaveOption dropSaveOption = SaveOption.None;
    public SaveOption battlesSaveOption = SaveOption.Save;
    public SaveOption shopsSaveOption = SaveOption.Save;

    /// <summary>Whether object variables are kept during the game (Game) and in save games (Save).</summary>
    public SaveOption objectVariableOption = SaveOption.Save;
    public CombatantSaveOption saveSpawnedCombatants = CombatantSaveOption.None;
    public bool saveScenePosition = true;

    public bool saveItems = true;
    public bool saveWeapons = true;
    public bool saveArmors = true;
    public bool saveRecipes = true;
    public bool saveMoney = true;
    public bool aiBehaviours = true;
    public bool aiRulesets = true;

    /// <summary>Which global game variables are saved: None, those listed, or all but those listed.</summary>
    public Selector gameVariableSelector = Selector.All;

    [HalvexEditorInfo(isVariableField = true)]
    public string[] gameVariableList = [];

    /// <summary>Info of a used slot; its text is the template of the info stored in the save game.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public LanguageContent[] fileInfo = LanguageTexts.Of(static () => new LanguageContent("File %"));

    [HalvexEditorArray(HalvexDataType.Language)]
    public LanguageContent[] emptyInfo = LanguageTexts.Of(static () => new LanguageContent("Empty %"));

    /// <summary>The name of an auto-save slot; "%" becomes its number.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] autoFileName = LanguageTexts.Of("AUTO %");

    public bool showAutoSaveMessage;
    public int autoBoxID;
    public float autoVisibilityTime = 3;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] autoSaveMessage = LanguageTexts.Of("Autosave");

    public SaveGameChoice saveMenu = new();
    public LoadGameChoice loadMenu = new();
    public DeleteSaveFileSetting deleteFile = new();

    /// <summary>A save point shows the save-point menu instead of the save menu.</summary>
    public bool showSPChoice = true;
    public SavePointChoice savePoint = new();

    public SaveGameMenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "saveGameMenu";

    public bool IsPreferences => saveGameType == SaveGameType.Preferences;

    public bool IsFile => saveGameType == SaveGameType.File;

    public bool IsCustom => saveGameType == SaveGameType.Custom;

    /// <summary>A new content of the used-slot info in the current language; the caller may change it.</summary>
    public GUIContent GetFileInfo() => LanguageTexts.Current(fileInfo)?.GetContent() ?? new GUIContent();

    /// <summary>A new content of the empty-slot info in the current language.</summary>
    public GUIContent GetEmptyInfo() => LanguageTexts.Current(emptyInfo)?.GetContent() ?? new GUIContent();

    /// <summary>The name of auto-save slot k, with "%" replaced by k + 1.</summary>
    public string GetAutoName(int k) =>
        LanguageTexts.Text(autoFileName).Replace("%", (k + 1L).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public void ShowAutoSaveMessage() =>
        DialogueBoxes.ShowInfo(autoBoxID, LanguageTexts.Text(autoSaveMessage), autoVisibilityTime);

    public bool CanSaveGameVariable(string key)
    {
        bool listed = Array.IndexOf(gameVariableList, key) >= 0;
        return listed ? gameVariableSelector != Selector.All : gameVariableSelector == Selector.All;
    }
}
