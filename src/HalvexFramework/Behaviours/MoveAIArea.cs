using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>An area that bounds the move AI: it must keep out (forbidden, the default) or may move only inside (allowed).</summary>
public class MoveAIArea : BaseColliderZone
{
    /// <summary>The move AI may move inside; false makes the area a forbidden one.</summary>
    public bool allowMoveAI;

    /// <summary>The area applies to combatants outside battles.</summary>
    public bool usedInField = true;

    /// <summary>The area applies to combatants in battles.</summary>
    public bool usedInBattle = true;

    protected override void Register(SceneHandler scene) => scene.AddMoveAIArea(this);
}
