namespace HalvexFramework.Game;

/// <summary>The project's single "mainMenu" record.</summary>
public class MainMenuSettings : DataRecordSettings
{
    public MainMenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "mainMenu";
}
