using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants learn the ability tree.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LearnAbilityTreeStep : BaseAbilityTreeStep
{
    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Abilities.LearnTree(abilityTreeID, showConsole);
}
