using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// The shortcut lists a class or a combatant definition brings: how many, and the default shortcuts and auto slot
/// rules that join or replace the shortcut settings' own. Stored in the class's or definition's own data.
/// </summary>
public sealed class ShortcutListSettings : BaseData
{
    public bool ownShortcutListCount;

    public int shortcutListCount = 1;

    public bool replaceDefaultShortcuts;

    public ShortcutSlotAssignment[] defaultShortcut = [];

    public bool replaceDefaultAutoAddSlots;

    public AutoShortcutSlots[] autoAddShortcuts = [];

    public bool replaceDefaultAutoArrangeSlots;

    public AutoShortcutSlots[] autoArrangeShortcuts = [];
}
