/*
 * Resolves each configured gain against the running event and adds the result to the battle's
 * loot, then goes on at next whether or not anything was added.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Adds the item gains, their quantities and chances read for the event, to the battle's loot.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class AddLootStep : BaseEventStep
{
    public EventItemGain[] item = [new()];

    public override void Execute(BaseEvent baseEvent)
    {
        // Without a battle that has a system, no gain is even evaluated.
        if (Halvex.Battle is { System: not null } battle)
        {
            foreach (EventItemGain gain in item)
            {
                if (gain != null)
                {
                    battle.AddLoot(gain.GetItemGain(baseEvent));
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    /// <summary>
    /// Three entries read "3 Gains"; a single null entry reads "1 Gains".
    /// </summary>
    public override string GetNodeDetails() => item.Length == 1 && item[0] != null ? item[0].GetInfoText() : item.Length + " Gains";
}
