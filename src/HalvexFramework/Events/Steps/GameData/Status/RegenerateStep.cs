using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Fills the consumable values of the chosen combatants (or their groups); the dead only when asked to revive them.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RegenerateStep : GroupCombatantLoopStep
{
    public bool reviveDead;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Status.Regenerate(reviveDead);
}
