using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants forget the ability tree; the abilities learned through it stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ForgetAbilityTreeStep : BaseAbilityTreeStep
{
    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Abilities.ForgetTree(abilityTreeID, showConsole);
}
