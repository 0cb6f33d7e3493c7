/*
 * Hands the chosen system type and both flags to the battle's ChangeType, then finishes the step
 * in the same call, so the event goes on without waiting for a callback from the switch.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.Events.Steps;

/// <summary>Switches the running battle to another battle system.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeBattleTypeStep : BaseEventStep
{
    public BattleSystemType type = BattleSystemType.TurnBased;
    public bool clear;
    public bool stop;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Battle.ChangeType(type, clear, stop);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => type.ToString();
}
