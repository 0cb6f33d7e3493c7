namespace HalvexFramework.Battles;

/// <summary>The rules every battle system sets for itself: counters, defend first, death and the battle's end. Stored in each system's own data.</summary>
public sealed class BattleSystemRules : BaseData
{
    public bool canCounter = true;
    public bool defeatPlayerDead;
    public bool deathImmediately;
    public bool endImmediately;
    public bool defendFirst;
}
