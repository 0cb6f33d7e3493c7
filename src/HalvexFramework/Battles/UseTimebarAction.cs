namespace HalvexFramework.Battles;

/// <summary>When a combatant's queued actions may be performed in an active-time battle.</summary>
public enum UseTimebarAction
{
    ActionBorder = 0,
    MaxTimebar = 1,
    EndTurn = 2,
}
