namespace HalvexFramework.Combatants;

/// <summary>
/// The registered combatants in battle of one side, a faction (or those without a group), in registry order, each
/// with its place in the registry so sides can be merged back into that order.
/// </summary>
internal sealed class BattleSideMembers
{
    public bool HasGroup { get; set; }

    public int FactionID { get; set; }

    public List<Combatant> Members { get; } = [];

    public List<int> Places { get; } = [];

    // Whether the side is the user's enemy, set for the look-up at hand.
    public bool IsEnemy { get; set; }

    public void Clear()
    {
        Members.Clear();
        Places.Clear();
    }
}
