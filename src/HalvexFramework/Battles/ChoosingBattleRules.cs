using HalvexFramework.Attributes;

namespace HalvexFramework.Battles;

/// <summary>The rules of a system whose combatants choose one after the other: the system rules and whose control maps tick while one chooses.</summary>
public sealed partial class ChoosingBattleRules : BaseData
{
    [StoredInline]
    public BattleSystemRules rules = new();

    /// <summary>During a battle the selecting combatant's control maps are used instead of the player's.</summary>
    public bool selectingControlMap;
}
