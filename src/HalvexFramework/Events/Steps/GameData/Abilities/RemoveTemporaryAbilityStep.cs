/*
 * Removes temporary abilities from one combatant at a time, as the base's loop hands them to
 * Change. The choice is made in a fixed order: all first, then the single abilityID, and the
 * abilities stored under selectedKey only when all is off and useSelectedData is on.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes temporary abilities from the chosen combatants: all of them with their pending removals, or by ID.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveTemporaryAbilityStep : BaseCombatantLoopStep
{
    /// <summary>
    /// Overrides the other choices: when set, Change reads neither useSelectedData, selectedKey nor
    /// abilityID.
    /// </summary>
    public bool all;
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public int abilityID;
    public EventObjectSetting useObject = new();

    protected override EventObjectSetting Chosen => useObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (all)
        {
            combatant.Abilities.ClearTemporaryAbilities();
        }
        else if (!useSelectedData)
        {
            combatant.Abilities.RemoveTemporaryAbility(abilityID);
        }
        else
        {
            foreach (AbilityShortcut found in AbilityStepData.Selected(baseEvent, selectedKey))
            {
                // Only the ID of the stored ability matters here, so an empty selection removes
                // nothing.
                combatant.Abilities.RemoveTemporaryAbility(found.ID);
            }
        }
    }

    public override string GetNodeDetails() => useObject.GetInfoText() + ": " + (all ? "All" : AbilityStepData.Name(abilityID));
}
