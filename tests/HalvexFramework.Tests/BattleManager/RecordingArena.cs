/*
 * Implements the arena interface without placing anything: properties return what the test put in,
 * and methods only append a line to the log. The list belongs to the caller, so arena entries fall
 * in call order among whatever else is written to it.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>An arena whose chances and grid are set by the test; it logs the spots it gives.</summary>
internal sealed class RecordingArena(List<string> log) : IBattleArena
{
    public GameObject? GameObject { get; set; }

    public Vector3 Position { get; set; } = Vector3.zero;

    public GridUseBattleType GridUseType { get; set; }

    public BattleGridComponent? GridObject { get; set; }

    public BattleGridComponent? NearestGrid { get; set; }

    /// <summary>
    /// By default both advantages are enabled with no chance override; a test that needs a certain
    /// chance sets the override flag along with the value.
    /// </summary>
    public bool EnablePA { get; set; } = true;

    public bool OverridePAChance { get; set; }

    public float PAChance { get; set; }

    public bool EnableEA { get; set; } = true;

    public bool OverrideEAChance { get; set; }

    public float EAChance { get; set; }

    public void SetSpot(Combatant combatant, BattleSpotSide side, GroupAdvantageType advantage) =>
        log.Add("spot " + combatant.GetName() + " " + side + " " + advantage);

    public void AddItemGains(List<IShortcut> loot, bool useInventoryAddType) => log.Add("gains");

    public bool UseDefaultAutoJoin { get; set; } = true;

    public AutoJoinBattle? AutoJoin { get; set; }

    /// <summary>
    /// A null new combatant means the spot is given up: "free Imp" as against "spot of Imp to
    /// Goblin".
    /// </summary>
    public void SetSpot(Combatant oldCombatant, Combatant? newCombatant) =>
        log.Add(newCombatant == null ? "free " + oldCombatant.GetName() : "spot of " + oldCombatant.GetName() + " to " + newCombatant.GetName());

    public void BattleFinished(BattleOutcome outcome) => log.Add("finished " + outcome);
}
