using HalvexFramework.Combatants;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Events.Control;

/// <summary>Combatant choices that note every call and keep the answer to give later.</summary>
internal sealed class RecordingMenuSelections(List<string> log, Func<Combatant?, string> name) : IMenuSelections
{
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
}
