using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Blocks or frees the battle AI of the chosen combatants; it runs also while its event stops.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BlockBattleAIStep : BaseEventStep
{
    public bool block;
    public EventObjectSetting onObject = new();

    private readonly List<Combatant> found = [];

    public override bool ExecuteOnStop => true;

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        onObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            combatant.AI.Blocked = block;
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => onObject.GetInfoText() + (block ? " Block" : " Unblock");
}
