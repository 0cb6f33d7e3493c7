namespace HalvexFramework.Status;

/// <summary>One combatant's run of a change over time: the fraction of a point changed so far, and the seconds gathered toward the next whole second.</summary>
public struct TimeChangeProgress
{
    public float change;
    public float seconds;
}
