namespace HalvexFramework.Game;

/// <summary>No game flow yet: an event asking for game over, the main menu or a teleport ends without it. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGameFlow : IGameFlow
{
    internal static readonly NoGameFlow Instance = new();

    public void GameOver()
    {
    }

    public void LoadMainMenuScene()
    {
    }

    public void UseTeleport(int teleportID)
    {
    }
}
