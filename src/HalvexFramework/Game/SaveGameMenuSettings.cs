using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>The project's save-game menu settings.</summary>
public class SaveGameMenuSettings : DataRecordSettings
{
    /// <summary>Keep the chosen language in the preference store.</summary>
    public bool storeOptionLanguage;

    public bool storeOptionGlobalVolume;
    public bool storeOptionSoundVolume;
    public bool storeOptionMusicVolume;

    public bool saveTime = true;
    public bool saveGroups = true;
    public bool saveFactions = true;
    public bool saveLogs = true;
    public bool saveQuests = true;
    public bool saveBestiary = true;

    /// <summary>With <see cref="saveGroups"/>: the scene, the area and the visited areas.</summary>
    public bool saveGroupPosition = true;

    /// <summary>Blocked input keys, control maps and HUDs.</summary>
    public bool saveBlockStates = true;

    /// <summary>Which global game variables are saved: None, those listed, or all but those listed.</summary>
    public Selector gameVariableSelector = Selector.All;

    [HalvexEditorInfo(isVariableField = true)]
    public string[] gameVariableList = [];

    /// <summary>Whether object variables are kept during the game (Game) and in save games (Save).</summary>
    public SaveOption objectVariableOption = SaveOption.Save;

    public SaveGameMenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "saveGameMenu";

    public bool CanSaveGameVariable(string key)
    {
        bool listed = Array.IndexOf(gameVariableList, key) >= 0;
        return listed ? gameVariableSelector != Selector.All : gameVariableSelector == Selector.All;
    }
}
