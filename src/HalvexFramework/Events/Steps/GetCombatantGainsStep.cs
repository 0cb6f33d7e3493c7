/*
 * Collects the chosen combatants into a reused list and hands each to the running battle, which
 * does the actual taking of gains.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The battle takes the gains of the chosen combatants, once per combatant.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class GetCombatantGainsStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            // With no battle the call is skipped for each combatant, and the event still goes on.
            Halvex.Battle?.GetGainsFrom(combatant);
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();
}
