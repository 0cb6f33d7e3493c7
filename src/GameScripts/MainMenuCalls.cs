using Engine.Scenes;

namespace GameScripts;

/// <summary>The sample's own main-menu entries, called by name from the main menu's data.</summary>
public static class MainMenuCalls
{
    /// <summary>Opens the battle arena scene.</summary>
    public static void BattleArena() => SceneManager.LoadScene("03_Battle", LoadSceneMode.Single);
}
