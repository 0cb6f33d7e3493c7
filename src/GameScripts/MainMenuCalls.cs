using Engine.Scenes;
using GameScripts.Services;

namespace GameScripts;

/// <summary>The sample's own main-menu entries, called by name from the main menu's data.</summary>
public static class MainMenuCalls
{
    /// <summary>The sample's loading screen, which loads the scene named before it.</summary>
    public const string LoadingScene = "Loading";

    /// <summary>Opens the battle arena scene through the loading screen.</summary>
    public static void BattleArena() => LoadThroughLoadingScreen("03_Battle");

    /// <summary>Opens the grid arena scene through the loading screen.</summary>
    public static void GridArena() => LoadThroughLoadingScreen("04_GridArena");

    /// <summary>Shows the loading screen, which loads the scene in the background behind its bar.</summary>
    public static void LoadThroughLoadingScreen(string sceneName)
    {
        GameServices.Running.LoadNext(sceneName);
        SceneManager.LoadScene(LoadingScene, LoadSceneMode.Single);
    }
}
