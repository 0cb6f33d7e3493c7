/*
 * Asks the chosen combatants for their counter attack and writes the result to the event's
 * selected data through CombatantScopes. A Clear change ends the work before any combatant is
 * looked up. With all combatants the result is a list, otherwise the first combatant's counter
 * attack alone.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores the chosen combatants' counter attacks under a key.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SelectCounterAttackStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    public bool allCombatants;
    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];
    private readonly List<Combatant> members = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (!CombatantScopes.Cleared(baseEvent, selectedKey, changeType))
        {
            if (allCombatants)
            {
                usedObject.GetCombatant(baseEvent, found);
                CombatantScopes.Expand(found, combatantScope, members);
                var list = new List<AbilityShortcut>();
                foreach (Combatant combatant in found)
                {
                    // Combatants without a counter attack add nothing, and one already listed is
                    // not added again.
                    CombatantScopes.AddNew<AbilityShortcut>(list, combatant.Abilities.GetCounterAttack());
                }
                found.Clear();
                // The key gets a list even for one counter attack or none, so its readers must
                // expect both a list and a single ability.
                CombatantScopes.Write(baseEvent, selectedKey, list, changeType);
            }
            else if (usedObject.GetFirstCombatant(baseEvent)?.Abilities.GetCounterAttack() is { } counter)
            {
                // Reached only when there is a first combatant and it has a counter attack;
                // otherwise the key keeps its data.
                CombatantScopes.Write(baseEvent, selectedKey, counter, changeType);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => CombatantScopes.Details(selectedKey, changeType, () =>
        usedObject.GetInfoText() + (allCombatants ? " (all)" : string.Empty));
}
