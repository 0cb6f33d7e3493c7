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
        return Holds(gameVariable, needed, handler);
    }

    /// <summary>
    /// Whether all, or at least one, of the checks hold; a missing check never holds, and an empty list holds. The
    /// whole list is one evaluation: the templates and formulas of its checks share one budget.
    /// </summary>
    internal static bool Holds(IVariableCheck?[] checks, Needed needed, VariableHandler handler)
    {
        EvaluationBudget.Open();
        try
        {
            for (int i = 0; i < checks.Length; i++)
            {
                bool holds = checks[i]?.Check(handler) ?? false;
                if (holds && needed == Needed.One)
                {
                    return true;
                }
                if (!holds && needed == Needed.All)
                {
                    return false;
                }
            }
            return checks.Length == 0 || needed == Needed.All;
        }
        finally
        {
            EvaluationBudget.Close();
        }
    }
}
