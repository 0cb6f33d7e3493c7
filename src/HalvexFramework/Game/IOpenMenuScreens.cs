namespace HalvexFramework.Game;

/// <summary>Which menu screens are open, for the game-state conditions; the menus fill it at install.</summary>
public interface IOpenMenuScreens
{
    bool IsMenuOpen(int screenID);
}
