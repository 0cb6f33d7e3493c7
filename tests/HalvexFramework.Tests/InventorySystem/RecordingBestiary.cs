/*
 * Stands in for bestiary completion by storing each combatant with its area IDs in call order,
 * dropping the two ignore flags.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>Records the bestiary entries completed.</summary>
internal sealed class RecordingBestiary : IBestiaryCompletion
{
    public List<(Combatant Combatant, int[] Areas)> Completed { get; } = [];

    public void SetComplete(Combatant combatant, int[] areaIDs, bool ignoreNotScanable, bool ignoreNoEntry) => Completed.Add((combatant, areaIDs));
}
