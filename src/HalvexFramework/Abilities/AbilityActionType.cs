namespace HalvexFramework.Abilities;

/// <summary>What an ability runs as: an ability, a base attack or a counter attack.</summary>
public enum AbilityActionType
{
    Ability = 0,
    BaseAttack = 1,
    CounterAttack = 2,
}
