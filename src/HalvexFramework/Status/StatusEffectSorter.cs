namespace HalvexFramework.Status;

/// <summary>Orders applied effects by their definitions' priority, then by effect ID, both ascending.</summary>
public sealed class StatusEffectSorter : IComparer<StatusEffect>
{
    public static readonly StatusEffectSorter Instance = new();

    public int Compare(StatusEffect? x, StatusEffect? y)
    {
        if (x == null || y == null)
        {
            return x == null ? (y == null ? 0 : -1) : 1;
        }
        int byPriority = x.Setting.priority.CompareTo(y.Setting.priority);
        return byPriority != 0 ? byPriority : x.RealID.CompareTo(y.RealID);
    }
}
