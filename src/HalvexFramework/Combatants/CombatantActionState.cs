namespace HalvexFramework.Combatants;

/// <summary>What a combatant's actions are doing: free for a new one, casting, performing or ending one.</summary>
public enum CombatantActionState
{
    Available = 0,
    Casting = 1,
    InAction = 2,
    EndingAction = 3,
}
