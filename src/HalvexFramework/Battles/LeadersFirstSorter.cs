using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Puts group leaders before the other combatants; otherwise all compare equal.</summary>
public class LeadersFirstSorter : IComparer<Combatant>
{
    public int Compare(Combatant? x, Combatant? y)
    {
        bool xLeads = x?.IsLeader ?? false;
        bool yLeads = y?.IsLeader ?? false;
        return xLeads == yLeads ? 0 : xLeads ? -1 : 1;
    }
}
