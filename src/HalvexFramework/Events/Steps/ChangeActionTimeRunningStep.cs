using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Lets the action time of the chosen combatants run, or holds it.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeActionTimeRunningStep : BaseEventStep
{
    // Spelled as the data stores it.
    public bool isRunnning;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            combatant.Battle.ActionTimeRunning = isRunnning;
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (isRunnning ? " Running" : " Stopped");
}
