/*
 * Finds the chosen combatants and sets the AIControlled flag of each one's AI to aiControlled,
 * then lets the event go on.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Hands the chosen combatants to their AI, or takes it back.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeAIControlledStep : BaseEventStep
{
    public bool aiControlled;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        // Cleared before use as well as after, so entries left by a run that broke off with an
        // exception are not changed again.
        found.Clear();
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            combatant.AI.AIControlled = aiControlled;
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (aiControlled ? " AI" : " No AI");
}
