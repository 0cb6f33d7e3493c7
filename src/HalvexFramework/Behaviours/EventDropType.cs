namespace HalvexFramework.Behaviours;

/// <summary>What a drop on an interaction must carry.</summary>
public enum EventDropType
{
    Item = 0,
    Ability = 1,
}
