using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the scene distance from the user to the target into the result; positive infinity when either has no object.</summary>
public class DistanceStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public bool ignoreHeightDistance;

    /// <summary>Measure between the objects' centres instead of their edges.</summary>
    public bool ignComRad;

    public override int Calculate(FormulaCall call)
    {
        ValueHelper.UseOperator(ref call.result, Distance(call, ignoreHeightDistance, ignComRad), formulaOperator);
        return next;
    }

    public override string GetNodeDetails() => formulaOperator.ToString();

    /// <summary>Reads the fields; older data named the height switch "ignY".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("ignY", ref ignoreHeightDistance);
    }

    internal static float Distance(FormulaCall call, bool ignoreHeightDistance, bool ignoreRadius) =>
        call.user?.Object.DistanceTo(call.target, ignoreHeightDistance, ignoreRadius, VectorHelper.GamePlane) ?? float.PositiveInfinity;

    /// <summary>A check value: the running result, else the value (0 when the data has none).</summary>
    internal static float CheckValue(FormulaCall call, bool useCurrent, FormulaFloat? value) => useCurrent ? call.result : value?.GetValue(call) ?? 0;

    internal static string CheckDetails(VariableValueCheck check, bool useCurrent, FormulaFloat? value) =>
        check + (useCurrent ? " current" : " " + (value?.GetInfoText() ?? string.Empty));
}
