namespace HalvexFramework.Battles;

/// <summary>The kinds of battle system.</summary>
public enum BattleSystemType
{
    TurnBased = 0,
    ActiveTime = 1,
    RealTime = 2,
    Phase = 3,
}
