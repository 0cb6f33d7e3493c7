using HalvexFramework.Game;

namespace HalvexFramework.Menu;

/// <summary>The menu screens: which of them are open, for the game-state conditions of HUDs and interactions.</summary>
internal sealed class MenuModule : IFrameworkModule, IOpenMenuScreens
{
    public void Install(FrameworkRun run) => run.OpenMenuScreens = this;

    // The handler is made at start-up; before that no screen is open.
    public bool IsMenuOpen(int screenID) => Halvex.Menu?.IsMenuOpen(screenID) ?? false;
}
