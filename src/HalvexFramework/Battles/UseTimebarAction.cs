namespace HalvexFramework.Battles;

/// <summary>When a combatant's queued actions may be performed in an active-time battle.</summary>
public enum UseTimebarAction
{
    /// <summary>Its bar has reached the action border.</summary>
    ActionBorder = 0,

    /// <summary>Its bar is full.</summary>
    MaxTimebar = 1,

    /// <summary>It has finished choosing.</summary>
    EndTurn = 2,
}
