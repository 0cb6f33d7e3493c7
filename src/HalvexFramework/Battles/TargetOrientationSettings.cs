using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>On which sides of each other user and target must stand.</summary>
public class TargetOrientationSettings : BaseData
{
    public bool checkUserOrientation;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public bool userFront;

    public bool userBack;

    public bool userLeft;

    public bool userRight;

    public bool checkTargetOrientation;

    public bool targetFront;

    public bool targetBack;

    public bool targetLeft;

    public bool targetRight;

    /// <summary>Whether the target stands on an allowed side of the user and the user on an allowed side of the target; true without scene objects.</summary>
    public bool CheckOrientation(Combatant? user, Combatant? target)
    {
        GameObject? own = user?.GameObject;
        GameObject? other = target?.GameObject;
        if (own == null || other == null)
        {
            return true;
        }
        if (checkUserOrientation && !Allowed(VectorHelper.GetOrientation(own.transform, other.transform, horizontalPlane), userFront, userBack, userLeft, userRight))
        {
            return false;
        }
        return !checkTargetOrientation
            || Allowed(VectorHelper.GetOrientation(other.transform, own.transform, horizontalPlane), targetFront, targetBack, targetLeft, targetRight);
    }

    private static bool Allowed(Orientation side, bool front, bool back, bool left, bool right) => side switch
    {
        Orientation.Front => front,
        Orientation.Back => back,
        Orientation.Left => left,
        Orientation.Right => right,
        _ => true,
    };
}
