namespace HalvexFramework.Game;

/// <summary>The project's save-game menu settings.</summary>
public class SaveGameMenuSettings : DataRecordSettings
{
    /// <summary>Keep the chosen language in the preference store.</summary>
    public bool storeOptionLanguage;

    public SaveGameMenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "saveGameMenu";
}
