using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>Puts the leaders of their groups first (last with inverse); the others compare equal.</summary>
public class GroupLeaderSorter : IComparer<Combatant>
{
    private readonly bool inverse;

    public GroupLeaderSorter(bool inverse)
    {
        this.inverse = inverse;
    }

    public int Compare(Combatant? x, Combatant? y)
    {
        int byLeadership = IsLeader(y).CompareTo(IsLeader(x));
        return inverse ? -byLeadership : byLeadership;
    }

    // Asking a combatant without a group for its group would give it a new one.
    private static bool IsLeader(Combatant? c) => c is { HasGroup: true } && ReferenceEquals(c.Group.Leader, c);
}
