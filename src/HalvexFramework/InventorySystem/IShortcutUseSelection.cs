using HalvexFramework.Menu.Parts;

namespace HalvexFramework.InventorySystem;

/// <summary>The menus' choice of whom a shortcut used from a menu part goes to; the menus fill it at install.</summary>
public interface IShortcutUseSelection
{
    /// <summary>Opens combatant selection <paramref name="selectionID"/> (a bad index opens the first) for the use of the shortcut.</summary>
    void Show(int selectionID, IShortcut shortcut, BaseMenuPart menuOrigin, bool useAction);
}
