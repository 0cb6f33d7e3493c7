namespace HalvexFramework.InventorySystem;

/// <summary>
/// The equipment a new combatant puts on when its level lies in a band. The band is read here; the
/// equipment per part comes with the equipment and is kept as read until then.
/// </summary>
public class StartEquipment : BaseRetainedData
{
    /// <summary>The lowest level of the band.</summary>
    public int startLevel = 1;

    /// <summary>The highest level of the band, included.</summary>
    public int maxLevel = 10;

    /// <summary>
    /// Moves the band above the previous entry's <paramref name="prevLvl"/> (0 for the first entry) and makes it
    /// span at least two levels, so the bands of a list never overlap.
    /// </summary>
    public void CheckEquipment(int prevLvl)
    {
        if (prevLvl >= startLevel)
        {
            startLevel = prevLvl + 1;
        }

        if (startLevel >= maxLevel)
        {
            maxLevel = startLevel + 1;
        }
    }
}
