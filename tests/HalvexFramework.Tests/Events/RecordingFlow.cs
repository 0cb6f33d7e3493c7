using HalvexFramework.Controls;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events;

/// <summary>Game over, main menu and teleports as notes in the log; keys pressed as the test says.</summary>
internal sealed class RecordingFlow(List<string> log) : IGameFlow, IKeyInput
{
    public HashSet<int> Pressed { get; } = [];

    public void GameOver() => log.Add("game over");

    public void LoadMainMenuScene() => log.Add("main menu");

    public void UseTeleport(int teleportID) => log.Add("teleport " + teleportID);

    public bool GetButton(int inputKey) => Pressed.Contains(inputKey);

    public bool GetMenuCancel() => false;
}
