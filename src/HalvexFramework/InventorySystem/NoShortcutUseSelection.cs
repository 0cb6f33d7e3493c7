using HalvexFramework.Menu.Parts;

namespace HalvexFramework.InventorySystem;

/// <summary>No combatant selections: a shortcut used from a menu opens nothing. The run's default until a subsystem installs its own.</summary>
internal sealed class NoShortcutUseSelection : IShortcutUseSelection
{
    internal static readonly NoShortcutUseSelection Instance = new();

    public void Show(int selectionID, IShortcut shortcut, BaseMenuPart menuOrigin, bool useAction)
    {
    }
}
