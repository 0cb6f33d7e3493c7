using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>Puts the arena's player, ally and enemy spots on the ground.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class PlaceSpotsOnGroundStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle.BattleArena is BattleComponent arena)
        {
            arena.PlaceSpotsOnGround();
        }
        baseEvent.StepFinished(next);
    }
}
