using HalvexFramework.Combatants;

namespace HalvexFramework.Bestiary;

/// <summary>What completes bestiary entries; the bestiary handler provides it.</summary>
public interface IBestiaryCompletion
{
    /// <summary>Completes the combatant's entry, noting the areas where it was met.</summary>
    void SetComplete(Combatant combatant, int[] areaIDs, bool ignoreNotScanable, bool ignoreNoEntry);
}
