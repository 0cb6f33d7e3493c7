/*
 * Stands in for a battle arena where a benchmark needs one but no scene. It has no game object,
 * grid or auto-join component, its advantage chances are off, and requests to place combatants or
 * add loot do nothing. Its only state is the outcome, which BattleFinished stores for the caller
 * to read afterwards.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.InventorySystem;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Benchmarks.Shared;

/// <summary>An arena without grid, spots or advantage chances that keeps the outcome it hears.</summary>
internal sealed class PlainArena : IBattleArena
{
    /// <summary>
    /// Keeps its enumeration's default until BattleFinished runs or a caller sets it, and is not
    /// cleared between battles.
    /// </summary>
    public BattleOutcome Outcome { get; set; }

    public GameObject? GameObject => null;

    public Vector3 Position => Vector3.zero;

    public GridUseBattleType GridUseType => GridUseBattleType.NoGrid;

    public BattleGridComponent? GridObject => null;

    public BattleGridComponent? NearestGrid => null;

    public bool EnablePA => false;

    public bool OverridePAChance => false;

    public float PAChance => 0;

    public bool EnableEA => false;

    public bool OverrideEAChance => false;

    public float EAChance => 0;

    public bool UseDefaultAutoJoin => true;

    public AutoJoinBattle? AutoJoin => null;

    public void SetSpot(Combatant combatant, BattleSpotSide side, GroupAdvantageType advantage)
    {
    }

    public void AddItemGains(List<IShortcut> loot, bool useInventoryAddType)
    {
    }

    public void SetSpot(Combatant oldCombatant, Combatant? newCombatant)
    {
    }

    public void BattleFinished(BattleOutcome outcome) => Outcome = outcome;
}
