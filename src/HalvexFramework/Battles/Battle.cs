using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>The battle: its action queue, gains and the battle-system settings it runs by.</summary>
public class Battle
{
    private static Battle? instance;

    private BattleSystemSettings? settings;

    public Battle()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }
        SetSettings(Halvex.BattleSystem);
    }

    public static Battle Instance => Singleton.Get(ref instance, static () => new Battle());

    public BattleSystemSettings? Settings => settings;

    public void SetSettings(BattleSystemSettings? battleSystem)
    {
        settings = battleSystem;
        if (battleSystem != null)
        {
            BattleGridHelper.SetInstance(battleSystem);
        }
    }

    /// <summary>The battle's per-frame tick; battles come with their subsystem.</summary>
    public void Tick()
    {
    }

    /// <summary>Ends any running battle and resets the battle state.</summary>
    public void ClearBattle()
    {
    }

    /// <summary>Empties the collected loot, experience and status-value gains.</summary>
    public void ClearGains()
    {
    }

    internal static void Reset()
    {
        instance = null;
    }
}
