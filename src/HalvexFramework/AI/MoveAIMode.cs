namespace HalvexFramework.AI;

/// <summary>What a move AI is doing.</summary>
public enum MoveAIMode
{
    Idle = 0,
    Waypoint = 1,
    Follow = 2,
    GiveWay = 3,
    Hunt = 4,
    Flee = 5,
    CautionHunt = 6,
    CautionFlee = 7,
}
