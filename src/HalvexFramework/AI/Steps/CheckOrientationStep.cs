using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Tests on which side of the user each combatant stands (or the user of it, <see cref="fromTarget"/>); None passes
/// everyone, the others need both scene objects.
/// </summary>
public class CheckOrientationStep : BaseAITargetCheckStep
{
    public Orientation orientation = Orientation.Front;
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public bool fromTarget;

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        if (orientation == Orientation.None)
        {
            return true;
        }
        if (call.user.GameObject is not { } own || combatant.GameObject is not { } other)
        {
            return false;
        }
        return (fromTarget
            ? VectorHelper.GetOrientation(other.transform, own.transform, horizontalPlane)
            : VectorHelper.GetOrientation(own.transform, other.transform, horizontalPlane)) == orientation;
    }

    public override string GetNodeDetails() => orientation + (fromTarget ? ", from Target" : string.Empty);
}
