using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle that combatants' turns ask and report to. None: no battle system runs, so no battle is running,
/// combatants tick as outside a battle, there is nothing to escape, leave, bonus or hand control to.
/// </summary>
public static class RunningBattle
{
    public static IRunningBattle? Current { get; set; }

    public static bool IsBattleRunning => Current?.IsBattleRunning ?? false;

    public static BattleSystemType? SystemType => Current?.SystemType;

    public static bool IsTurnBased => SystemType == BattleSystemType.TurnBased;

    public static bool IsActiveTime => SystemType == BattleSystemType.ActiveTime;

    public static bool IsRealTime => SystemType == BattleSystemType.RealTime;

    public static bool IsPhase => SystemType == BattleSystemType.Phase;

    public static BattleGridComponent? Grid => Current?.Grid;

    /// <summary>Whether combatants tick their battle state now; always outside a battle.</summary>
    public static bool DoCombatantTick => Current?.DoCombatantTick ?? true;

    internal static void Reset() => Current = null;
}
