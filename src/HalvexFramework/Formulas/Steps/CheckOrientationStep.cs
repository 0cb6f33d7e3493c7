using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the target lies on the asked side of the user (or the user of the target); None always succeeds.</summary>
public class CheckOrientationStep : BaseFormulaCheckStep
{
    public Orientation orientation = Orientation.Front;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public bool fromTarget;

    public override int Calculate(FormulaCall call)
    {
        if (orientation == Orientation.None)
        {
            return next;
        }
        Orientation found = Orientation.None;
        if (call.user?.GameObject is { } user && call.target?.GameObject is { } target)
        {
            found = fromTarget
                ? VectorHelper.GetOrientation(target.transform, user.transform, horizontalPlane)
                : VectorHelper.GetOrientation(user.transform, target.transform, horizontalPlane);
        }
        return Outlet(found == orientation);
    }

    public override string GetNodeDetails() => orientation + (fromTarget ? ", from Target" : string.Empty);
}
