namespace HalvexFramework.Combatants;

/// <summary>When a combatant becomes aggressive.</summary>
public enum AggressionType
{
    Always = 0,
    OnDamage = 1,
    OnSelection = 2,
    OnAction = 3,
}
