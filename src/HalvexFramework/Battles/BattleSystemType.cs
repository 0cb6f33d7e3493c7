namespace HalvexFramework.Battles;

/// <summary>The kind of battle system a battle runs by.</summary>
public enum BattleSystemType
{
    TurnBased = 0,
    ActiveTime = 1,
    RealTime = 2,
    Phase = 3,
}
