/*
 * Answers combatant selection requests without opening a dialog: the four Choose methods report
 * the cancelled choice before they return, so a caller must have its own state ready before the
 * call.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Menu;

/// <summary>No combatant selection dialog: every choice is cancelled at once.</summary>
internal sealed class NoMenuSelections : IMenuSelections
{
    internal static readonly NoMenuSelections Instance = new();

    public void ChooseUser(CombatantSelection selection, Combatant combatant, bool canCancel, Action<Combatant?> selected) => selected(null);

    public void ChooseFor(CombatantSelection selection, MenuScreenItem item, BaseMenuPart parent) => parent.CombatantChoiceClosed(true);

    public void ChooseUse(IShortcut shortcut, BaseMenuPart parent, bool useAction) => parent.CombatantChoiceClosed(true);

    public void ChooseGive(CombatantSelection selection, IShortcut shortcut, BaseMenuPart parent, QuantityCall? quantity) =>
        parent.CombatantChoiceClosed(true);

    /// <summary>
    /// The false result is the only answer here: the parent gets no CombatantChoiceClosed call,
    /// unlike in the Choose methods.
    /// </summary>
    public bool AssignShortcut(SubMenuItem item, IShortcut shortcut, BaseMenuPart parent, SubMenu? subMenu, bool useAction) => false;
}
