using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Cancels the chosen combatants' casts where the cast allows it; a combatant that does not cast is left alone.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CancelAbilityCastStep : BaseCombatantLoopStep
{
    public EventObjectSetting onObject = new();

    protected override EventObjectSetting Chosen => onObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Actions.CancelCast();
}
