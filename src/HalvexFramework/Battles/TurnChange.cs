using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>What an ability or item that reached a target does to the target's turn in the running battle.</summary>
internal static class TurnChange
{
    /// <summary>
    /// The target leaves the turn order or moves in it; in an active-time battle its time bar, in a turn-based or
    /// phase battle its actions (or used actions) are combined with the change and rounded. Outside a battle
    /// system nothing happens.
    /// </summary>
    public static void Apply(Combatant user, Combatant target, bool removeTurnOrder, int orderChange,
        bool changeTimebar, FormulaOperator timebarOperator, FloatValue? timebarChange, Rounding timebarRounding,
        bool changeActionsPerTurn, bool changeUsedActionsPerTurn, FormulaOperator actionsOperator, FloatValue? actionsChange,
        Rounding actionsRounding, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (Halvex.Battle is not { RunningSystemType: not null } battle)
        {
            return;
        }
        if (removeTurnOrder)
        {
            battle.RemoveFromOrder(target);
        }
        else if (orderChange != 0)
        {
            battle.OrderChange(target, orderChange);
        }
        CombatantBattle state = target.Battle;
        if (changeTimebar && timebarChange != null && Halvex.Battle.IsActiveTime)
        {
            state.ActionBar = Combine(state.ActionBar, timebarOperator, timebarChange.GetValue(user, target, localVariables, selectedData), timebarRounding);
        }
        if (changeActionsPerTurn && actionsChange != null && (Halvex.Battle.IsTurnBased || Halvex.Battle.IsPhase))
        {
            float change = actionsChange.GetValue(user, target, localVariables, selectedData);
            if (changeUsedActionsPerTurn)
            {
                state.UsedActionBar = Combine(state.UsedActionBar, actionsOperator, change, actionsRounding);
            }
            else
            {
                state.ActionBar = Combine(state.ActionBar, actionsOperator, change, actionsRounding);
            }
        }
    }

    private static float Combine(float current, FormulaOperator formulaOperator, float change, Rounding rounding)
    {
        ValueHelper.UseOperator(ref current, change, formulaOperator);
        return ValueHelper.GetRounded(current, rounding);
    }
}
