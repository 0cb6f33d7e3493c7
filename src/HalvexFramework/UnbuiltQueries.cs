using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework;

/// <summary>
/// Queries that item use makes of parts whose subsystems are still to come, answered as their absence leaves
/// them. A part's own member of the same name takes precedence over these, so each falls away once its part has it.
/// </summary>
internal static class UnbuiltQueries
{
    extension(CombatantBattle battle)
    {
        /// <summary>
        /// Whether the combatant can pay the action cost now. Only turn-based, phase and active-time battles
        /// charge one, and none of them runs before battles come.
        /// </summary>
        public bool CanUse(float actionCost) => Halvex.Battle?.RunningSystemType is null or BattleSystemType.RealTime
            ? true
            : throw Unbuilt.Member(nameof(CombatantBattle), nameof(CanUse));
    }
}
