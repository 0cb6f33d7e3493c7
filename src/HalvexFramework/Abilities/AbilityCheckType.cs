namespace HalvexFramework.Abilities;

/// <summary>Which of a combatant's ability collections is asked: any known one, learned, its group's or temporary.</summary>
public enum AbilityCheckType
{
    Known = 0,
    Learned = 1,
    GroupAbility = 2,
    Temporary = 3,
}
