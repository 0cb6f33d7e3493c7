using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Menu;

/// <summary>
/// The menu screens: which of them are open, for the game-state conditions of HUDs and interactions; and the
/// combatant selections a shortcut used from a menu part opens.
/// </summary>
internal sealed class MenuModule : IFrameworkModule, IOpenMenuScreens, IShortcutUseSelection
{
    public void Install(FrameworkRun run)
    {
        run.OpenMenuScreens = this;
        run.ShortcutUseSelection = this;
    }

    // The handler is made at start-up; before that no screen is open.
    public bool IsMenuOpen(int screenID) => Halvex.Menu?.IsMenuOpen(screenID) ?? false;

    public void Show(int selectionID, IShortcut shortcut, BaseMenuPart menuOrigin, bool useAction) =>
        CombatantSelection.CallUse(selectionID, shortcut, menuOrigin, useAction);
}
