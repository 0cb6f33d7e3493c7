using HalvexFramework.Attributes;

namespace HalvexFramework.Battles;

/// <summary>The battle menu call of the turn-based and active-time systems, where closing the menu with the keys may end the turn.</summary>
public sealed partial class TurnMenuCall : BaseData
{
    [StoredInline]
    public BattleMenuCall call = new();

    /// <summary>Closing the menu with the keys gives up the combatant's choice and ends its turn instead of only closing the menu.</summary>
    public bool battleMenuKeyEndsTurn;
}
