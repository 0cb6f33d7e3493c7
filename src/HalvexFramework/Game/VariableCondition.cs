using HalvexFramework.Formulas;

namespace HalvexFramework.Game;

/// <summary>A list of variable checks of which all, or at least one, must hold.</summary>
public class VariableCondition : BaseData
{
    public Needed needed = Needed.All;

    // An entry that could not be read from data is null and never holds.
    public CheckGameVariable?[] gameVariable = [];

    public bool CheckVariables() => CheckVariables(Halvex.Game.Variables);

    /// <summary>An empty list holds for any store, even none; a non-empty one fails without a store.</summary>
    public bool CheckVariables(VariableHandler? handler)
    {
        if (gameVariable.Length == 0)
        {
            return true;
        }
        if (handler == null)
        {
            return false;
        }
        // The whole list is one evaluation: its templates and formulas share one budget.
        EvaluationBudget.Open();
        try
        {
            for (int i = 0; i < gameVariable.Length; i++)
            {
                bool holds = gameVariable[i]?.Check(handler) ?? false;
                if (holds && needed == Needed.One)
                {
                    return true;
                }
                if (!holds && needed == Needed.All)
                {
                    return false;
                }
            }
            return needed == Needed.All;
        }
        finally
        {
            EvaluationBudget.Close();
        }
    }
}
