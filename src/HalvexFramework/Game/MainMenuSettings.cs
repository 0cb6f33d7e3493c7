using Engine.Scenes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Game;

/// <summary>The project's single "mainMenu" record.</summary>
public class MainMenuSettings : DataRecordSettings
{
    /// <summary>The scene a new game loads.</summary>
    public string newGameScene = string.Empty;

    public LoadSceneMode newGameLoadSceneMode = LoadSceneMode.Single;

    public bool newGameLoadAsync;

    /// <summary>Stop all music at a new game.</summary>
    public bool newGameStopMusic = true;

    /// <summary>A combatant group template joins the player's group at a new game.</summary>
    public bool setStartGroup;

    public int startGroupID;

    /// <summary>The event a new game starts with.</summary>
    public HalvexGameEvent? startEvent;

    public bool useFadeOut = true;

    public FadeColorSettings fadeOut = new(0.5f, 0, 1);

    public bool useFadeIn = true;

    public FadeColorSettings fadeIn = new(0.5f, 1, 0);

    public MainMenuChoice menu = new();

    public MainMenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "mainMenu";
}
