using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Applies the battle event's action to its targets, or to other combatants, and goes on by the dominant
/// outcome: critical, miss or block each to their own step when set, anything else to the next step.
/// </summary>
[HalvexEventStep(typeof(BattleEvent))]
public class CalculateStep : BaseEventStep
{
    public bool animate = true;

    /// <summary>The use costs are taken again, whatever an earlier calculation or step consumed.</summary>
    public bool reconsume;

    public bool setFactor;
    public EventFloat? dmgFactor;

    public bool useOtherTargets;
    public EventObjectSetting? otherTargets;

    public bool useCritical;
    public int nextCritical = -1;
    public bool useMiss;
    public int nextMiss = -1;
    public bool useBlock;
    public int nextBlock = -1;

    protected internal override bool KeepsNoRunState => true;

    public override void Execute(BaseEvent baseEvent)
    {
        int result = next;
        if (baseEvent is BattleEvent battleEvent)
        {
            // The event's own calculation at its end is this one's to replace.
            battleEvent.calcNeeded = false;
            if (battleEvent.Action is { } action)
            {
                List<Combatant> targets = useOtherTargets
                    ? otherTargets?.GetCombatant(baseEvent) ?? []
                    : action.target ?? [];
                if (action.HasTargets(targets))
                {
                    float factor = setFactor && dmgFactor != null ? dmgFactor.GetValue(baseEvent) : 1;
                    if (reconsume)
                    {
                        action.ConsumeDone = false;
                    }
                    action.Calculate(targets, factor, animate);
                }
                result = Outcome(action.results);
            }
        }
        baseEvent.StepFinished(result);
    }

    private int Outcome(ActionResults? results) => results?.GetResult() switch
    {
        1 when useCritical => nextCritical,
        2 when useMiss => nextMiss,
        3 when useBlock => nextBlock,
        _ => next,
    };

    public override int GetNextCount() => 1 + (useCritical ? 1 : 0) + (useMiss ? 1 : 0) + (useBlock ? 1 : 0);

    public override string GetNextName(int index) => Slot(index) switch
    {
        0 => "Next",
        1 => "Critical",
        2 => "Miss",
        3 => "Block",
        _ => string.Empty,
    };

    public override int GetNext(int index) => Slot(index) switch
    {
        0 => next,
        1 => nextCritical,
        2 => nextMiss,
        3 => nextBlock,
        _ => -1,
    };

    public override void SetNext(int index, int next)
    {
        switch (Slot(index))
        {
            case 0:
                this.next = next;
                break;
            case 1:
                nextCritical = next;
                break;
            case 2:
                nextMiss = next;
                break;
            case 3:
                nextBlock = next;
                break;
        }
    }

    // The outcome a slot stands for: 0 next, then the enabled ones in the order critical (1), miss (2), block (3); -1 for none.
    private int Slot(int index)
    {
        if (index == 0)
        {
            return 0;
        }
        int slot = 0;
        if (useCritical && ++slot == index)
        {
            return 1;
        }
        if (useMiss && ++slot == index)
        {
            return 2;
        }
        if (useBlock && ++slot == index)
        {
            return 3;
        }
        return -1;
    }

    public override string GetNodeDetails() =>
        (reconsume ? "Reconsume" : string.Empty) + (setFactor && dmgFactor != null ? " Factor " + dmgFactor.GetInfoText() : string.Empty);
}
