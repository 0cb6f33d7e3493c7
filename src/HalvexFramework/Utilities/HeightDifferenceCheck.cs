using Engine.Mathematics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

public class HeightDifferenceCheck : BaseData
{
    public bool isAbove = false;
    public float aboveMin = 0;
    public bool aboveUseMax = false;
    public float aboveMax = 5;

    public bool isBelow = false;
    public float belowMin = 0;
    public bool belowUseMax = false;
    public float belowMax = 5;

    public bool Check(Vector3 user, Vector3 target, HorizontalPlaneType horizontalPlane)
    {
        float d = horizontalPlane switch
        {
            HorizontalPlaneType.XZ => target.y - user.y,
            HorizontalPlaneType.XY => target.z - user.z,
            _ => 0,
        };
        if (isAbove && d >= aboveMin && (!aboveUseMax || d <= aboveMax))
        {
            return true;
        }
        if (isBelow && -d >= belowMin && (!belowUseMax || -d <= belowMax))
        {
            return true;
        }
        // An empty check passes everything.
        return !isAbove && !isBelow;
    }

    // On the game's horizontal plane.
    public bool Check(Vector3 user, Vector3 target)
    {
        return Check(user, target, VectorHelper.GamePlane);
    }

    /// <summary>The two combatants' object positions on the game's plane; false when either is missing or has no object.</summary>
    public bool Check(Combatant? user, Combatant? target)
    {
        if (user?.GameObject is not { } a || target?.GameObject is not { } b)
        {
            return false;
        }
        return Check(a.transform.position, b.transform.position);
    }

    /// <summary>The combatant's object position and the point on the game's plane; false without the combatant's object.</summary>
    public bool Check(Combatant? user, Vector3 target)
    {
        if (user?.GameObject is not { } a)
        {
            return false;
        }
        return Check(a.transform.position, target);
    }

    public string GetInfoText()
    {
        if (isAbove)
        {
            return isBelow ? "Above, Below" : "Above";
        }
        return isBelow ? "Below" : "";
    }
}
