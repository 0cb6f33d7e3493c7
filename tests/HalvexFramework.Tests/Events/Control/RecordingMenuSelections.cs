/*
 * Takes requests for a combatant choice, logs them in one line each and leaves the answer to the
 * test. ChooseUser keeps its callback in Choice, while the other calls keep the menu part that
 * asked in Parent. Each property holds only the latest request, so a test has to read it before it
 * causes the next one.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Events.Control;

/// <summary>Combatant choices that note every call and keep the answer to give later.</summary>
internal sealed class RecordingMenuSelections(List<string> log, Func<Combatant?, string> name) : IMenuSelections
{
    /// <summary>
    /// Stays null until ChooseUser is called, and nothing here invokes it: the choice is open until
    /// the test answers.
    /// </summary>
    public Action<Combatant?>? Choice { get; private set; }

    public BaseMenuPart? Parent { get; private set; }

    public void ChooseUser(CombatantSelection selection, Combatant combatant, bool canCancel, Action<Combatant?> selected)
    {
        log.Add($"choose from {name(combatant)} by {selection.RealID}, cancel {canCancel}");
        Choice = selected;
    }

    public void ChooseFor(CombatantSelection selection, MenuScreenItem item, BaseMenuPart parent)
    {
        log.Add($"choose for {item.type} by {selection.RealID}");
        Parent = parent;
    }

    public void ChooseUse(IShortcut shortcut, BaseMenuPart parent, bool useAction)
    {
        // useAction is not logged, so a test cannot tell its two values apart from here.
        log.Add($"choose use of {shortcut.GetName()}");
        Parent = parent;
    }

    public void ChooseGive(CombatantSelection selection, IShortcut shortcut, BaseMenuPart parent, QuantityCall? quantity)
    {
        // quantity is neither logged nor called, so no amount is ever asked for.
        log.Add($"choose give of {shortcut.GetName()} by {selection.RealID}");
        Parent = parent;
    }

    public bool AssignShortcut(SubMenuItem item, IShortcut shortcut, BaseMenuPart parent, SubMenu? subMenu, bool useAction)
    {
        log.Add($"assign {shortcut.GetName()}");
        Parent = parent;
        // Reports success for every shortcut, so callers only ever see the path of a completed
        // assignment.
        return true;
    }
}
