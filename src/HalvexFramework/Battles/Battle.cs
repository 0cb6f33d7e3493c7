using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>The battle: its action queue, gains and the battle-system settings it runs by.</summary>
public class Battle
{
    private static Battle? instance;

    private BattleSystemSettings? settings;
    private int maxPlayerBattleGroupSize;

    public Battle()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }
        SetSettings(Halvex.BattleSystem);
        maxPlayerBattleGroupSize = Halvex.GameSettings?.maxBattleGroup ?? 3;
    }

    public static Battle Instance => Singleton.Get(ref instance, static () => new Battle());

    public BattleSystemSettings? Settings => settings;

    /// <summary>The most battle members a player group may have, at least 1; a change trims the player's battle groups.</summary>
    public int PlayerMaxBattleGroupSize
    {
        get => maxPlayerBattleGroupSize;
        set
        {
            if (value != maxPlayerBattleGroupSize)
            {
                maxPlayerBattleGroupSize = Math.Max(1, value);
                PlayerHandler.Instance.CheckMaxBattleGroups();
            }
        }
    }

    /// <summary>The type of the running battle system; none while none is set.</summary>
    public BattleSystemType? RunningSystemType => RunningBattle.SystemType;

    /// <summary>Whether the running battle takes place on a grid.</summary>
    public bool UsesGrid => RunningBattle.Grid != null;

    /// <summary>Whether the player is choosing the targets of an action.</summary>
    public bool IsTargetSelectionActive => RunningBattle.Current?.IsTargetSelectionActive ?? false;

    /// <summary>Whether the action queue is performing an action.</summary>
    public bool HasActiveAction => RunningBattle.Current?.HasActiveAction ?? false;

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
