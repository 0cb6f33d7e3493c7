using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework;

/// <summary>
/// Queries that item use makes of parts whose subsystems are still to come, answered as their absence leaves
/// them: no status effect is applied, no battle system runs, and no combatant is registered live. A part's own
/// member of the same name takes precedence over these, so each falls away once its part has it.
/// </summary>
internal static class UnbuiltQueries
{
    extension(CombatantEffects effects)
    {
        /// <summary>Whether the applied effects block the use of every item.</summary>
        public bool BlockItems => false;

        /// <summary>Whether the applied effects block the use of the item or its type.</summary>
        public bool IsItemUseBlocked(int itemID, int typeID) => false;

        /// <summary>Whether the applied effects block the status changes of the item or its type on their owner.</summary>
        public bool IsItemChangesBlocked(int itemID, int typeID) => false;

        /// <summary>Ends the effects that end on a use of the item or its type.</summary>
        public void CheckEndItem(int itemID, int typeID)
        {
        }
    }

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

    extension(CombatantHandler registry)
    {
        /// <summary>A new list of the live combatants that pass the filters; the registry of live combatants comes with its subsystem.</summary>
        public List<Combatant> Get(Combatant? user, bool addPlayerGroup, Range? range, Consider isEnemy, Consider isDead, Consider inBattle,
            Func<Combatant, Combatant, bool>? check) => [];
    }
}
