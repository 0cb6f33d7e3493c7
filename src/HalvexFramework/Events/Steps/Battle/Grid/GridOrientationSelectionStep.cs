using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Lets the chosen combatants pick their grid facing one after another: the player's through the orientation
/// selection, AI combatants turning to a target by themselves; the dead and blocked are passed over.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridOrientationSelectionStep : BaseEventStep
{
    public EventObjectSetting combatantObject = new();

    // The run: a step object serves one running event at a time.
    private List<Combatant>? list;
    private int index;
    private BaseEvent? baseEvent;
    private Notify? chosen;

    public override void Execute(BaseEvent baseEvent)
    {
        List<Combatant> combatants = combatantObject.GetCombatant(baseEvent);
        if (combatants.Count == 0)
        {
            baseEvent.StepFinished(next);
            return;
        }
        list = combatants;
        index = 0;
        this.baseEvent = baseEvent;
        NextCombatant();
    }

    private void NextCombatant()
    {
        while (list != null && index < list.Count)
        {
            Combatant? combatant = list[index++];
            if (combatant != null)
            {
                // Each combatant calls back once, at once or when its selection closes.
                combatant.Battle.ChooseGridOrientation(chosen ??= NextCombatant, true);
                return;
            }
        }
        if (list == null)
        {
            return;
        }
        BaseEvent running = baseEvent!;
        list = null;
        baseEvent = null;
        running.StepFinished(next);
    }

    public override string GetNodeDetails() => combatantObject.GetInfoText();
}
