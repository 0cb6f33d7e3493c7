using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>The scene component that hosts a battle: its grid, advantage chances, spots and item gains.</summary>
public interface IBattleArena
{
    /// <summary>The arena's scene object; its parent holds the battle's group centre.</summary>
    GameObject? GameObject { get; }

    Vector3 Position { get; }

    /// <summary>
    /// The battle camera does not look at the user of an action that starts: the view stays where the arena shows its
    /// battle (a board seen from above, where a look over a user's shoulder puts heroes in front of monsters).
    /// </summary>
    bool KeepViewOnActions => false;

    GridUseBattleType GridUseType { get; }

    /// <summary>The arena's own grid, for a defined grid.</summary>
    BattleGridComponent? GridObject { get; }

    /// <summary>The enabled grid of the scene nearest to the arena; none without one.</summary>
    BattleGridComponent? NearestGrid { get; }

    bool EnablePA { get; }

    bool OverridePAChance { get; }

    float PAChance { get; }

    bool EnableEA { get; }

    bool OverrideEAChance { get; }

    float EAChance { get; }

    /// <summary>Gives the joining combatant its side's next free spot for the advantage.</summary>
    void SetSpot(Combatant combatant, BattleSpotSide side, GroupAdvantageType advantage);

    /// <summary>Adds the shortcuts of the item gains whose chance succeeds to the loot.</summary>
    void AddItemGains(List<IShortcut> loot, bool useInventoryAddType);

    /// <summary>Whether the arena joins combatants by the battle settings' auto join instead of its own.</summary>
    bool UseDefaultAutoJoin { get; }

    /// <summary>The arena's own auto join; none when it has none.</summary>
    AutoJoinBattle? AutoJoin { get; }

    /// <summary>Gives the new combatant the old one's battle spot; none frees the spot.</summary>
    void SetSpot(Combatant oldCombatant, Combatant? newCombatant);

    /// <summary>The battle ended with the outcome; the arena runs its battle end.</summary>
    void BattleFinished(BattleOutcome outcome);
}
