namespace HalvexFramework.Battles;

/// <summary>Whose an action is, seen from the player.</summary>
public enum CombatantAffiliationType
{
    Player = 0,
    Ally = 1,
    Enemy = 2,
}
