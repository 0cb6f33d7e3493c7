using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes every ability reuse block of the chosen combatants; the other kind's blocks stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ClearAbilityReuseStep : BaseCombatantLoopStep
{
    public EventObjectSetting useObject = new();

    protected override EventObjectSetting Chosen => useObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Battle.ClearUseBlock(UseBlockType.Ability);
}
