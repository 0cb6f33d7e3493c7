namespace HalvexFramework.Game;

/// <summary>No menu screen is ever open. The run's default until the menus install their own.</summary>
internal sealed class NoOpenMenuScreens : IOpenMenuScreens
{
    internal static readonly NoOpenMenuScreens Instance = new();

    public bool IsMenuOpen(int screenID) => false;
}
