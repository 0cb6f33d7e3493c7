using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>The project's save-game menu settings.</summary>
public class SaveGameMenuSettings : DataRecordSettings
{
    /// <summary>Keep the chosen language in the preference store.</summary>
    public bool storeOptionLanguage;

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
