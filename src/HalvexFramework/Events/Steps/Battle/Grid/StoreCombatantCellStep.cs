/*
 * Runs one save, load or clear over the chosen combatants, then goes on at next. The remembered
 * state hangs on each combatant's Grid.Stored and not on this step, so one step can save and a
 * different one load later. No battle grid is checked for here.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Remembers the chosen combatants' cells and facings, puts them back there, or forgets them.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class StoreCombatantCellStep : BaseEventStep
{
    public DataStoreType type = DataStoreType.Save;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        usedObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            switch (type)
            {
                case DataStoreType.Save:
                    combatant.Grid.Stored.Store(combatant);
                    break;
                // Without a stored cell the guard fails, no case matches and the combatant is left
                // as it is; Clear below works alike.
                case DataStoreType.Load when combatant.Grid.HasStoredCell:
                    combatant.Grid.Stored.Restore(combatant);
                    break;
                case DataStoreType.Clear when combatant.Grid.HasStoredCell:
                    combatant.Grid.Stored.Clear();
                    break;
            }
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => type + " " + usedObject.GetInfoText();
}
