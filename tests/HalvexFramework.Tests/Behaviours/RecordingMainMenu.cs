using HalvexFramework.Game;

namespace HalvexFramework.Tests.Behaviours;

/// <summary>A main menu that counts how often it is shown.</summary>
internal sealed class RecordingMainMenu : MainMenuChoice
{
    public int Shown { get; private set; }

    public override void Show() => Shown++;
}
