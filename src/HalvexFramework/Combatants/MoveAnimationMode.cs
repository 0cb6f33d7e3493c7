namespace HalvexFramework.Combatants;

/// <summary>The automatic move animation a combatant shows.</summary>
public enum MoveAnimationMode
{
    None = 0,
    Idle = 1,
    Walk = 2,
    Run = 3,
    Sprint = 4,
    Jump = 5,
    Fall = 6,
    Land = 7,
    ActionChooseIdle = 8,
    ActionWaitIdle = 9,
    ActionCastIdle = 10,
    TurnEndedIdle = 11,
}
