using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events;

/// <summary>Game over, main menu and teleports as notes in the log.</summary>
internal sealed class RecordingFlow(List<string> log) : IGameFlow
{
    public void GameOver() => log.Add("game over");

    public void LoadMainMenuScene() => log.Add("main menu");

    public void UseTeleport(int teleportID) => log.Add("teleport " + teleportID);
}
