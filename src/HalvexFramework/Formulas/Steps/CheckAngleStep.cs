using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the angle between user and target (as the angle step reads it) passes the check against the result or the values.</summary>
public class CheckAngleStep : CheckSceneValueStep
{
    public bool direction;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public bool fromTarget;

    public override string GetNodeDetails() => base.GetNodeDetails() + AngleStep.Flags(direction, fromTarget);

    protected override float Measure(FormulaCall call) => AngleStep.Angle(call, direction, horizontalPlane, fromTarget);
}
