using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Blocks the reuse of an ability (or of each ability under a key) on the chosen combatants for turns or seconds;
/// None removes the blocks of those abilities.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BlockAbilityReuseStep : ReuseBlockStep
{
    public int abilityID;

    protected override UseBlockType BlockType => UseBlockType.Ability;

    protected override int ContentID => abilityID;

    protected override string ContentName => AbilityStepData.Name(abilityID);

    protected override void AddSelected(BaseEvent baseEvent, List<int> ids)
    {
        foreach (AbilityShortcut ability in AbilityStepData.Selected(baseEvent, selectedKey ?? new StringValue()))
        {
            ids.Add(ability.ID);
        }
    }
}
