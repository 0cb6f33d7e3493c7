using HalvexFramework.Formulas;

namespace HalvexFramework.Game;

/// <summary>A list of simple variable checks of which all, or at least one, must hold.</summary>
public class SimpleVariableCondition : BaseData
{
    public Needed needed = Needed.All;

    // An entry that could not be read from data is null and never holds.
    public SimpleCheckGameVariable?[] gameVariable = [];

    public bool CheckVariables() => CheckVariables(Halvex.Game.Variables);

    public bool CheckVariables(VariableHandler handler)
    {
        // The whole list is one evaluation: the formulas of its checks share one budget.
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
            return gameVariable.Length == 0 || needed == Needed.All;
        }
        finally
        {
            EvaluationBudget.Close();
        }
    }
}
