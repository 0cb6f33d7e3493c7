using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Tests the grid distance of each pair of cells of two object choices, between the cells themselves or from the
/// cells the combatants standing there cover, for all or one of the pairs.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckGridDistanceStep : BaseEventCheckStep
{
    public EventObjectSetting cellObject = new();

    /// <summary>Tests from the cells the first side's combatant covers; cells without one are skipped.</summary>
    public bool checkCellCombatant;

    public EventObjectSetting cellObject2 = new();
    public bool checkCellCombatant2;
    public VariableValueCheck check = VariableValueCheck.IsEqual;

    /// <summary>On square grids that count a diagonal step as 1, count it as 2.</summary>
    public bool blockDiagonalDistance1;

    public Needed needed = Needed.All;
    public EventFloat distance = new();

    /// <summary>The range checks' upper bound; none until the data holds it.</summary>
    public EventFloat? distance2;

    protected internal override string? MissingRecord => IsRange(check) && distance2 == null ? nameof(distance2) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        List<BattleGridCellComponent> first = BattleGridHelper.GetCells(cellObject.GetObject(baseEvent));
        List<BattleGridCellComponent> second = BattleGridHelper.GetCells(cellObject2.GetObject(baseEvent));
        float value = distance.GetValue(baseEvent);
        float value2 = distance2?.GetValue(baseEvent) ?? 0;
        bool any = false;
        foreach (BattleGridCellComponent from in first)
        {
            if (checkCellCombatant && from.Combatant == null)
            {
                continue;
            }
            foreach (BattleGridCellComponent to in second)
            {
                if (checkCellCombatant2 && to.Combatant == null)
                {
                    continue;
                }
                if (Passes(from, to, value, value2))
                {
                    if (needed == Needed.One)
                    {
                        baseEvent.StepFinished(next);
                        return;
                    }
                    any = true;
                }
                else if (needed == Needed.All)
                {
                    baseEvent.StepFinished(nextFail);
                    return;
                }
            }
        }
        baseEvent.StepFinished(Outlet(any));
    }

    private bool Passes(BattleGridCellComponent from, BattleGridCellComponent to, float value, float value2)
    {
        Combatant? one = checkCellCombatant ? from.Combatant : null;
        Combatant? two = checkCellCombatant2 ? to.Combatant : null;
        if (one != null && two != null)
        {
            return one.Grid.CheckDistance(two, blockDiagonalDistance1, (int)value, (int)value2, check, null);
        }
        if (one != null)
        {
            return one.Grid.CheckDistance(to, blockDiagonalDistance1, (int)value, (int)value2, check, null);
        }
        if (two != null)
        {
            return two.Grid.CheckDistance(from, blockDiagonalDistance1, (int)value, (int)value2, check, null);
        }
        return ValueHelper.CheckVariableValue(from.CubeCoord.Distance(to.CubeCoord, blockDiagonalDistance1), value, value2, check);
    }

    internal static bool IsRange(VariableValueCheck check) => check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive;

    public override string GetNodeDetails() => cellObject.GetInfoText() + " to " + cellObject2.GetInfoText() + ": " + check + " "
        + distance.GetInfoText() + (IsRange(check) ? " - " + (distance2?.GetInfoText() ?? "0") : string.Empty);
}
