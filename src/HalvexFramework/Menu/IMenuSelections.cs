using HalvexFramework.Combatants;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Menu;

/// <summary>The combatant choices of menus: who a screen is for, and who a button or an entry acts on.</summary>
public interface IMenuSelections
{
    /// <summary>Lets the player choose a member of the combatant's group; the answer is null when cancelled.</summary>
    void ChooseUser(CombatantSelection selection, Combatant combatant, bool canCancel, Action<Combatant?> selected);

    /// <summary>Lets the player choose for a button of the part; the part hears <see cref="BaseMenuPart.CombatantChoiceClosed"/>.</summary>
    void ChooseFor(CombatantSelection selection, MenuScreenItem item, BaseMenuPart parent);

    /// <summary>Lets the player choose the targets of the entry by its own selection; the part hears <see cref="BaseMenuPart.CombatantChoiceClosed"/>.</summary>
    void ChooseUse(IShortcut shortcut, BaseMenuPart parent, bool useAction);

    /// <summary>Lets the player choose who receives the entry; the part hears <see cref="BaseMenuPart.CombatantChoiceClosed"/>.</summary>
    void ChooseGive(CombatantSelection selection, IShortcut shortcut, BaseMenuPart parent, QuantityCall? quantity);

    /// <summary>Opens the shortcut slot menu for the entry; false when none opened.</summary>
    bool AssignShortcut(SubMenuItem item, IShortcut shortcut, BaseMenuPart parent, SubMenu? subMenu, bool useAction);
}
