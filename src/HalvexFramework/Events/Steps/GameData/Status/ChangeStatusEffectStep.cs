using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds, removes or toggles status effects on the chosen combatants, each its own user and target.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeStatusEffectStep : GroupCombatantLoopStep
{
    public StatusEffectCast?[] effect = [new StatusEffectCast()];

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        foreach (StatusEffectCast? cast in effect)
        {
            cast?.ChangeEffect(combatant, combatant, false, null);
        }
    }
}
