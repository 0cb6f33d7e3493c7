using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>
/// Combines an angle in degrees into the result: where the target lies seen from the user (or the user seen
/// from the target), or which way the target faces seen from the user; 0 when either has no object.
/// </summary>
public class AngleStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    /// <summary>The target's facing instead of its position.</summary>
    public bool direction;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public bool fromTarget;

    public override int Calculate(FormulaCall call)
    {
        ValueHelper.UseOperator(ref call.result, Angle(call, direction, horizontalPlane, fromTarget), formulaOperator);
        return next;
    }

    public override string GetNodeDetails() => formulaOperator + Flags(direction, fromTarget);

    internal static float Angle(FormulaCall call, bool direction, HorizontalPlaneType plane, bool fromTarget)
    {
        if (call.user?.GameObject is not { } user || call.target?.GameObject is not { } target)
        {
            return 0;
        }
        if (direction)
        {
            return VectorHelper.HorizontalDirectionAngle(user.transform, target.transform, plane);
        }
        return fromTarget
            ? VectorHelper.HorizontalAngle(target.transform, user.transform.position, plane)
            : VectorHelper.HorizontalAngle(user.transform, target.transform.position, plane);
    }

    internal static string Flags(bool direction, bool fromTarget) =>
        (direction ? " Direction" : string.Empty) + (fromTarget ? " from Target" : string.Empty);
}
