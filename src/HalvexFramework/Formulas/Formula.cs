using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Attributes;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas;

/// <summary>
/// A calculation held in the project data: a start value combined with the caller's initial value,
/// steps linked by index, and an optional clamp. Steps keep no run state, so a formula may run
/// again while it runs.
/// </summary>
public class Formula : BaseNode
{
    /// <summary>How deep formulas may nest through formula values before the innermost run is skipped.</summary>
    public const int MaxDepth = EvaluationBudget.MaxDepth;

    // Formulas run on the main thread only.
    private static int depth;

    public string name = string.Empty;
    [HalvexEditorInfo(HalvexDataType.FormulaType)]
    public int typeID;
    public bool useMinValue;
    public float minValue;
    public bool useMaxValue;
    public float maxValue;
    public FormulaFloat startValue = new();
    public FormulaOperator formulaOperator = FormulaOperator.Add;
    public int startIndex = -1;
    public BaseFormulaStep?[] step = [];

    // A fault is logged once per formula; a formula evaluated every frame would flood the log.
    private bool faultReported;

    public Formula()
    {
    }

    public Formula(string name)
    {
        this.name = name;
    }

    public float Calculate(FormulaCall call) => Run(call, false);

    /// <summary>As <see cref="Calculate"/>, with steps that read status values reading their previews.</summary>
    public float CalculatePreview(FormulaCall call) => Run(call, true);

    private float Run(FormulaCall call, bool preview)
    {
        if (call.user != null && call.target != null)
        {
            BudgetGrant grant = EvaluationBudget.Enter(ref depth);
            try
            {
                if (grant == BudgetGrant.Granted)
                {
                    ValueHelper.UseOperator(ref call.result, startValue.GetValue(call), formulaOperator);
                    RunSteps(call, preview);
                }
                else
                {
                    Report(grant, -1);
                }
            }
            finally
            {
                EvaluationBudget.Exit(grant, ref depth);
            }
        }

        if (useMinValue && call.result < minValue)
        {
            call.result = minValue;
        }
        else if (useMaxValue && call.result > maxValue)
        {
            call.result = maxValue;
        }
        return call.result;
    }

    private void RunSteps(FormulaCall call, bool preview)
    {
        int i = startIndex;
        while (i >= 0 && i < step.Length)
        {
            // A step whose class could not be created has no outlets; the run ends there.
            BaseFormulaStep? current = step[i];
            if (current == null)
            {
                return;
            }
            if (!EvaluationBudget.TryTake())
            {
                Report(EvaluationBudget.Spend(), i);
                return;
            }
            if (current.IsEnabled)
            {
                i = preview ? current.CalculatePreview(call) : current.Calculate(call);
            }
            else
            {
                i = current.GetNext(0);
            }
        }
    }

    /// <summary>Logs the fault that stopped or skipped a run, unless this formula has reported one before.</summary>
    private void Report(BudgetGrant grant, int index)
    {
        if (faultReported || grant == BudgetGrant.Exhausted)
        {
            return;
        }
        faultReported = true;
        if (grant == BudgetGrant.TooDeep)
        {
            Log.Error("Data file \"formulas\", formula " + Describe() + ": formula values nest more than " +
                MaxDepth.ToString(CultureInfo.InvariantCulture) + " deep; a formula reaches itself. The nested run was skipped.");
            return;
        }
        string where = index >= 0 ? "at step " + index.ToString(CultureInfo.InvariantCulture) : "before its start value";
        Log.Error("Data file \"formulas\", formula " + Describe() + ": its evaluation ran out of the budget of " +
            EvaluationBudget.Limit.ToString(CultureInfo.InvariantCulture) + " steps and nested runs " + where +
            "; its steps loop without an exit, or the formulas it takes part in run each other too often. The calculation stopped there.");
    }

    private string Describe() => RealID.ToString(CultureInfo.InvariantCulture) + " \"" + name + "\"";

    public override bool IsRemovable() => false;

    public override string GetNodeName() => "Formula Settings";

    public override string GetNodeDetails() =>
        (useMinValue ? minValue.ToString(CultureInfo.InvariantCulture) : "X") + " - " +
        (useMaxValue ? maxValue.ToString(CultureInfo.InvariantCulture) : "X");

    public override string GetNextName(int index) => "Start";

    public override int GetNextCount() => 1;

    public override int GetNext(int index) => startIndex;

    public override void SetNext(int index, int next) => startIndex = next;
}
