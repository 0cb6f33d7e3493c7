using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the angle between user and target (as the angle step reads it) passes the check against the result or the values.</summary>
public class CheckAngleStep : BaseFormulaCheckStep
{
    public bool direction;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public bool fromTarget;

    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public bool useCurrent = true;

    // Present only when the data holds them.
    public FormulaFloat? value;

    public bool useCurrent2 = true;

    public FormulaFloat? value2;

    public override int Calculate(FormulaCall call)
    {
        float angle = AngleStep.Angle(call, direction, horizontalPlane, fromTarget);
        float first = DistanceStep.CheckValue(call, useCurrent, value);
        float second = DistanceStep.CheckValue(call, useCurrent2, value2);
        return Outlet(ValueHelper.CheckVariableValue(angle, first, second, check));
    }

    public override string GetNodeDetails() => DistanceStep.CheckDetails(check, useCurrent, value) + AngleStep.Flags(direction, fromTarget);
}
