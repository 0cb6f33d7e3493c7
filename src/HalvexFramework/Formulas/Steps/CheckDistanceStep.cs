using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the scene distance from the user to the target passes the check against the result or the values.</summary>
public class CheckDistanceStep : BaseFormulaCheckStep
{
    public bool ignoreHeightDistance;

    public bool ignComRad;

    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public bool useCurrent = true;

    // Present only when the data holds them.
    public FormulaFloat? value;

    public bool useCurrent2 = true;

    public FormulaFloat? value2;

    public override int Calculate(FormulaCall call)
    {
        float distance = DistanceStep.Distance(call, ignoreHeightDistance, ignComRad);
        float first = DistanceStep.CheckValue(call, useCurrent, value);
        float second = DistanceStep.CheckValue(call, useCurrent2, value2);
        return Outlet(ValueHelper.CheckVariableValue(distance, first, second, check));
    }

    public override string GetNodeDetails() => DistanceStep.CheckDetails(check, useCurrent, value);

    /// <summary>Reads the fields; older data named the height switch "ignY".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("ignY", ref ignoreHeightDistance);
    }
}
