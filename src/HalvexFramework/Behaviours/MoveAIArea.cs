namespace HalvexFramework.Behaviours;

/// <summary>An area that bounds the move AI: it may move inside (allowed) or must keep out (blocking).</summary>
public abstract class MoveAIArea : BaseColliderZone
{
    /// <summary>The move AI may move inside; false makes the area a blocking one.</summary>
    public bool allowMoveAI = true;

    /// <summary>The area applies to combatants outside battles.</summary>
    public bool usedInField = true;

    /// <summary>The area applies to combatants in battles.</summary>
    public bool usedInBattle = true;
}
