using HalvexFramework.Battles;

namespace HalvexFramework.Events.Steps;

/// <summary>In a death action's battle event: the user lives on, and a battle end waiting for the last action is called off.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class CancelDeathStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if ((baseEvent as BattleEvent)?.Action is DeathAction death && death.User != null)
        {
            death.CancelDeath();
        }
        baseEvent.StepFinished(next);
    }
}
