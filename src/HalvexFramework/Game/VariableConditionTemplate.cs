using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Formulas;

namespace HalvexFramework.Game;

/// <summary>A named variable condition, reused by its index in the condition templates.</summary>
public class VariableConditionTemplate : BaseIndexData
{
    // Checks run on the main thread only.
    private static int depth;

    public string name = "";

    public VariableCondition condition = new();

    // A fault is logged once per template; a condition checked every frame would flood the log.
    private bool faultReported;

    public VariableConditionTemplate()
    {
    }

    public VariableConditionTemplate(string name)
    {
        this.name = name;
    }

    /// <summary>Its condition on that store; fails when templates reach back into themselves beyond the evaluation's budget.</summary>
    public bool Check(VariableHandler handler)
    {
        BudgetGrant grant = EvaluationBudget.Enter(ref depth);
        try
        {
            if (grant == BudgetGrant.Granted)
            {
                return condition.CheckVariables(handler);
            }
            Report(grant);
            return false;
        }
        finally
        {
            EvaluationBudget.Exit(grant, ref depth);
        }
    }

    private void Report(BudgetGrant grant)
    {
        if (faultReported || grant == BudgetGrant.Exhausted)
        {
            return;
        }
        faultReported = true;
        string fault = grant == BudgetGrant.TooDeep
            ? "templates nest more than " + EvaluationBudget.MaxDepth.ToString(CultureInfo.InvariantCulture) +
              " deep; the template reaches itself through its conditions"
            : "its evaluation ran out of the budget of " + EvaluationBudget.Limit.ToString(CultureInfo.InvariantCulture) +
              " steps and nested checks; the templates it takes part in check each other too often";
        Log.Error("Data file \"variableConditionTemplates\", template " + RealID.ToString(CultureInfo.InvariantCulture) +
                  " \"" + name + "\": " + fault + ". The check fails.");
    }
}
