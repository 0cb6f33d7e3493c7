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
    /// <summary>Steps one run may take before it is taken for an endless loop and stopped.</summary>
    public const int MaxSteps = 100_000;

    /// <summary>How deep formulas may nest through formula values before the innermost run is skipped.</summary>
    public const int MaxDepth = 64;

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

    // Each fault is logged once per formula; a formula evaluated every frame would flood the log.
    private bool loopReported;
    private bool depthReported;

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
            if (depth >= MaxDepth)
            {
                ReportDepth();
            }
            else
            {
                depth++;
                try
                {
                    ValueHelper.UseOperator(ref call.result, startValue.GetValue(call), formulaOperator);
                    RunSteps(call, preview);
                }
                finally
                {
                    depth--;
                }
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
        int count = 0;
        int i = startIndex;
        while (i >= 0 && i < step.Length)
        {
            // A step whose class could not be created has no outlets; the run ends there.
            BaseFormulaStep? current = step[i];
            if (current == null)
            {
                return;
            }
            if (++count > MaxSteps)
            {
                ReportLoop(i);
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

    private void ReportLoop(int index)
    {
        if (!loopReported)
        {
            loopReported = true;
            Log.Error("Data file \"formulas\", formula " + Describe() + ": the run was still going after " +
                MaxSteps.ToString(CultureInfo.InvariantCulture) + " steps, at step " + index.ToString(CultureInfo.InvariantCulture) +
                "; its steps loop without an exit. The run stopped there.");
        }
    }

    private void ReportDepth()
    {
        if (!depthReported)
        {
            depthReported = true;
            Log.Error("Data file \"formulas\", formula " + Describe() + ": formula values nest more than " +
                MaxDepth.ToString(CultureInfo.InvariantCulture) + " deep; a formula reaches itself. The nested run was skipped.");
        }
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
