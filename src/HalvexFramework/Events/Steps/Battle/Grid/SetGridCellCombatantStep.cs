using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Puts a combatant on cells of the battle grid as occupant, as a guest or by a grid move, or takes it off them:
/// a guest joins every chosen cell, the other kinds stop at the first cell that takes them.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class SetGridCellCombatantStep : BaseEventStep
{
    public bool placeAtCell;
    public EventObjectSetting combatantObject = new();
    public SetCellCombatantType setType = SetCellCombatantType.Combatant;

    /// <summary>Takes the unblocked cell nearest to the combatant instead of the chosen cells.</summary>
    public bool useNearestCell;

    public EventObjectSetting cellObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle.Grid is { } grid && combatantObject.GetFirstCombatant(baseEvent) is { } combatant
            && !EngineObject.IsMissing(combatant.GameObject))
        {
            if (useNearestCell)
            {
                Attempt(combatant, grid.GetNearestCell(combatant.GameObject.transform.position, float.PositiveInfinity, BattleGridHelper.IsUnblockedCell));
            }
            else
            {
                foreach (BattleGridCellComponent cell in BattleGridHelper.GetCells(cellObject.GetObject(baseEvent)))
                {
                    if (Attempt(combatant, cell) && setType != SetCellCombatantType.Guest)
                    {
                        break;
                    }
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    private bool Attempt(Combatant combatant, BattleGridCellComponent? cell)
    {
        if (cell == null || cell.IsBlocked || (setType == SetCellCombatantType.Combatant && !cell.IsEmpty))
        {
            return false;
        }
        switch (setType)
        {
            case SetCellCombatantType.Combatant:
                combatant.Grid.Cell = cell;
                break;
            case SetCellCombatantType.Guest:
                cell.AddGuest(combatant);
                break;
            case SetCellCombatantType.Move:
                combatant.Grid.SetMoveCell(cell);
                break;
            case SetCellCombatantType.Remove:
                cell.RemoveCombatant(combatant);
                break;
        }
        if (placeAtCell)
        {
            combatant.GameObject!.transform.position = cell.transform.position;
        }
        return true;
    }

    public override string GetNodeDetails() => setType + " " + combatantObject.GetInfoText() + " on "
        + (useNearestCell ? "nearest cell" : cellObject.GetInfoText());
}
