namespace HalvexFramework.Battles;

/// <summary>How a turn-based battle runs its turns.</summary>
public enum TurnBasedMode
{
    /// <summary>Everybody chooses, then all actions are performed.</summary>
    Classic = 0,

    /// <summary>Each combatant's action is performed as soon as it has chosen.</summary>
    Active = 1,

    /// <summary>Every battle turn is the turn of the combatant with the best turn value.</summary>
    MultiTurns = 2,
}
