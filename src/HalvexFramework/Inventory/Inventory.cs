namespace HalvexFramework.Inventory;

/// <summary>
/// What a combatant, a group or an item box owns. For now the space it keeps for its content: an inventory without
/// owners has no space limit, so it grants every request and records it. Owners, content and money come with the
/// inventories.
/// </summary>
public class Inventory
{
    private float occupiedSpace;
    private bool full;

    /// <summary>An inventory without owner, for scratch checks.</summary>
    public Inventory()
    {
    }

    /// <summary>The inventory space in use.</summary>
    public float Space => occupiedSpace;

    /// <summary>Whether the last space check found the limit exceeded.</summary>
    public bool Full => full;

    /// <summary>
    /// Asks for room for <paramref name="space"/> (negative frees room); with <paramref name="add"/> granted room is
    /// recorded as occupied. Whether the room is granted.
    /// </summary>
    public virtual bool CheckSpace(float space, bool add)
    {
        full = false;
        if (add)
        {
            occupiedSpace += space;
        }
        return true;
    }
}
