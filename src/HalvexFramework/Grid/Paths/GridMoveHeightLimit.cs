namespace HalvexFramework.Grid;

/// <summary>How far one grid step may climb or drop, in world units.</summary>
public class GridMoveHeightLimit : BaseData
{
    public bool limitUpwardMove;

    public float maxUpwardDistance = 1;

    public bool limitDownwardMove;

    public float maxDownwardDistance = 1;

    /// <summary>Whether either limit is on; without one no step is tested.</summary>
    public bool IsLimited => limitUpwardMove || limitDownwardMove;

    /// <summary>Whether the step from the origin to the target stays within the limits; a difference equal to a limit passes.</summary>
    public bool Check(BattleGridCellComponent origin, BattleGridCellComponent target)
    {
        float difference = target.transform.position.y - origin.transform.position.y;
        if (limitUpwardMove && difference > maxUpwardDistance)
        {
            return false;
        }
        return !limitDownwardMove || -difference <= maxDownwardDistance;
    }
}
