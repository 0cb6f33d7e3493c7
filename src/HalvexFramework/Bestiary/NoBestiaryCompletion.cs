using HalvexFramework.Combatants;

namespace HalvexFramework.Bestiary;

/// <summary>No bestiary is kept, so nothing is completed. The run's default until a subsystem installs its own.</summary>
internal sealed class NoBestiaryCompletion : IBestiaryCompletion
{
    internal static readonly NoBestiaryCompletion Instance = new();

    public void SetComplete(Combatant combatant, int[] areaIDs, bool ignoreNotScanable, bool ignoreNoEntry)
    {
    }
}
