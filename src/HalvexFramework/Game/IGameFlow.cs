namespace HalvexFramework.Game;

/// <summary>Where an ended event sends the game: game over, the main menu or a teleport.</summary>
public interface IGameFlow
{
    void GameOver();

    void LoadMainMenuScene();

    /// <summary>Uses the teleport with the index in the teleports list.</summary>
    void UseTeleport(int teleportID);
}
