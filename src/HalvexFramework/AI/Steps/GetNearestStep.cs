/*
 * Orders the searched list by distance to the user, then appends the single entry at the chosen
 * position.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Sorts the searched combatants by distance to the user and takes the one at a position of that order.</summary>
public class GetNearestStep : BaseAISearchStep
{
    public bool ignoreHeightDistance;
    public bool ignComRad;
    public int nearestOffsetIndex;
    public bool useGridDistance;
    public bool blockDiagonalDistance1;
    public bool ignoreSizeCells;
    public bool inverseOrder;

    /// <summary>
    /// Passed by reference and kept in the step, so the sorter can be reused between searches.
    /// </summary>
    private AIGridMode.SorterCache sorter;

    protected override void Search(BattleAICall call, List<Combatant> list)
    {
        if (list.Count == 0)
        {
            return;
        }
        AIGridMode.SortByDistance(list, call.user, ref sorter, useGridDistance, blockDiagonalDistance1, ignoreSizeCells, ignoreHeightDistance, ignComRad, inverseOrder);
        // Position 1 of three takes the second nearest, or the second farthest when inverted;
        // position 3 is outside the list and adds nobody.
        if (nearestOffsetIndex >= 0 && nearestOffsetIndex < list.Count && list[nearestOffsetIndex] is { } pick)
        {
            Append(call, pick);
        }
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + (inverseOrder ? ", Inverse" : string.Empty);
}
