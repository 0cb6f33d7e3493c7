using Engine.Scenes;

namespace GameScripts;

/// <summary>The sample's own main-menu entries, called by name from the main menu's data.</summary>
public static class MainMenuCalls
{
    /// <summary>Opens the battle arena scene.</summary>
    public static void BattleArena() => SceneManager.LoadScene("03_Battle", LoadSceneMode.Single);

    /// <summary>Opens the grid arena scene.</summary>
    public static void GridArena() => SceneManager.LoadScene("04_GridArena", LoadSceneMode.Single);
}
