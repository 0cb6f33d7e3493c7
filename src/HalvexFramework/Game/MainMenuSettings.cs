using Engine.Scenes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Game;

/// <summary>The project's single "mainMenu" record.</summary>
public class MainMenuSettings : DataRecordSettings
{
    /// <summary>The main-menu scene; reaching it ends the running game. Empty: no scene is the main menu's.</summary>
    public string mainMenuScene = string.Empty;

    public LoadSceneMode mainMenuLoadSceneMode = LoadSceneMode.Single;

    public bool mainMenuLoadAsync;

    /// <summary>Open the main menu when its scene is reached.</summary>
    public bool autoCall;

    /// <summary>Seconds of engine time before the main menu opens; 0 or less waits one frame.</summary>
    public float waitTime;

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

    /// <summary>The question that leaves a running game for the main menu.</summary>
    public ExitChoice exitChoice = new();

    public MainMenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "mainMenu";
}
