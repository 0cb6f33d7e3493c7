namespace HalvexFramework.Game;

/// <summary>The project's single "mainMenu" record.</summary>
public class MainMenuSettings : DataRecordSettings
{
    /// <summary>Stop all music at a new game.</summary>
    public bool newGameStopMusic = true;

    /// <summary>A combatant group template joins the player's group at a new game.</summary>
    public bool setStartGroup;

    public int startGroupID;

    public MainMenuChoice menu = new();

    public MainMenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "mainMenu";
}
