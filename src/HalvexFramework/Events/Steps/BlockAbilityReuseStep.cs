/*
 * Gathers ability IDs, either from the selected data or from the fixed abilityID, then the block
 * time and the combatants, and hands them all to ReuseBlockSteps.Apply. Both lists live on the
 * step and are not cleared on entry, so each run has to leave them empty for the next.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Blocks the reuse of an ability (or of each ability under a key) on the chosen combatants for turns or seconds;
/// None removes the blocks of those abilities.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BlockAbilityReuseStep : BaseEventStep
{
    public EventObjectSetting useObject = new();
    public bool useSelectedData;
    public StringValue? selectedKey;
    public int abilityID;
    public EndAfter reuseType = EndAfter.None;
    public UseBlockScope reuseScope = UseBlockScope.Single;
    public EventFloat? reuseAfter;

    private readonly List<Combatant> found = [];
    private readonly List<int> ids = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (useSelectedData)
        {
            foreach (AbilityShortcut ability in AbilityStepData.Selected(baseEvent, selectedKey ?? new StringValue()))
            {
                // IDs are added as they come: two selected shortcuts of ability 4 put 4 in the
                // list twice.
                ids.Add(ability.ID);
            }
        }
        else
        {
            ids.Add(abilityID);
        }
        // Selected data can yield no ability; then neither the time nor the combatants are worked
        // out.
        if (ids.Count > 0)
        {
            // None removes blocks and needs no time, so reuseAfter is not read for it.
            float time = reuseType == EndAfter.None ? 0 : ValueOrZero(reuseAfter, nameof(reuseAfter), baseEvent);
            useObject.GetCombatant(baseEvent, found);
            ReuseBlockSteps.Apply(found, ids, UseBlockType.Ability, reuseType, reuseScope, time);
            found.Clear();
        }
        // IDs are only appended above, so any left here would be applied again by the next run.
        ids.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => useObject.GetInfoText() + ": " +
        (useSelectedData ? selectedKey?.GetInfoText() ?? string.Empty : AbilityStepData.Name(abilityID));
}
