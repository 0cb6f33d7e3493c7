/*
 * Gives the battle an arena with a place and nothing else: there is no grid, no advantage chance
 * and no arena of its own for joining. Calls that would change the arena only add a line to the
 * list passed in, which the caller keeps and can read in the order of the calls.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Cameras;

/// <summary>An arena that only has a place; what the battle asks of it beyond that is written to the log.</summary>
internal sealed class RecordingArena(List<string> log) : IBattleArena
{
    public GameObject? GameObject { get; } = new("arena");

    /// <summary>
    /// Read from the object each time, so moving the arena's object moves the position too.
    /// </summary>
    public Vector3 Position => GameObject!.transform.position;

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

    /// <summary>
    /// Side and advantage are not written down, so the log tells who got a spot and when, but not
    /// where.
    /// </summary>
    public void SetSpot(Combatant combatant, BattleSpotSide side, GroupAdvantageType advantage) => log.Add("spot " + combatant.GetName());

    public void AddItemGains(List<IShortcut> loot, bool useInventoryAddType) => log.Add("item gains");

    /// <summary>
    /// Only the combatant who leaves the spot is named, as the new one may be null.
    /// </summary>
    public void SetSpot(Combatant oldCombatant, Combatant? newCombatant) => log.Add("spot swap " + oldCombatant.GetName());

    public void BattleFinished(BattleOutcome outcome) => log.Add("finished " + outcome);
}
