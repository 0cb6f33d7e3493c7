namespace HalvexFramework.Abilities;

/// <summary>What an ability shortcut is used as.</summary>
public enum AbilityActionType
{
    Ability = 0,
    BaseAttack = 1,
    CounterAttack = 2,
}
