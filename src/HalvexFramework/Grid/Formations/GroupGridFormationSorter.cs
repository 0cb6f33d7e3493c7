namespace HalvexFramework.Grid;

/// <summary>Orders formation positions: higher priority first, at equal priority those taking from other positions first, then by definition index.</summary>
public sealed class GroupGridFormationSorter : IComparer<GroupGridFormationPosition?>
{
    public int Compare(GroupGridFormationPosition? x, GroupGridFormationPosition? y)
    {
        if (x == null || y == null)
        {
            return x == y ? 0 : x == null ? 1 : -1;
        }
        int order = y.settings.priority.CompareTo(x.settings.priority);
        if (order == 0)
        {
            order = y.settings.fromPositions.CompareTo(x.settings.fromPositions);
        }
        return order != 0 ? order : x.index.CompareTo(y.index);
    }
}
