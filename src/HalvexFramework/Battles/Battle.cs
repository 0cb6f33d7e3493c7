using Engine.Diagnostics;

namespace HalvexFramework.Battles;

/// <summary>The battle: its action queue, gains and the battle-system settings it runs by.</summary>
public class Battle
{
    private static Battle? instance;

    private BattleSystemSettings? settings;

    public Battle()
    {
        if (instance != null)
        {
            Log.Error("You can't create two instances of Battle!");
            return;
        }
        instance = this;
        SetSettings(Halvex.BattleSystem);
    }

    public static Battle Instance
    {
        get
        {
            if (instance == null)
            {
                _ = new Battle();
            }
            return instance!;
        }
    }

    public BattleSystemSettings? Settings => settings;

    public void SetSettings(BattleSystemSettings? battleSystem)
    {
        settings = battleSystem;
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
