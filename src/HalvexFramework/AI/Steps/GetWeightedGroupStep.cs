/*
 * Search first filters the given combatants into remaining, then Cluster moves them from there
 * into clusters, so each combatant ends up in exactly one cluster. Back in Search, one pass finds
 * the wanted cluster size and a second picks among the clusters of that size by their distance to
 * the user. The grid flag is worked out once and passed down, so filtering, joining and the final
 * choice all measure in the same way. The working lists are fields, which means a search
 * overwrites what the previous one left.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Clusters the searched combatants (each joins when within the distance of a member) and takes the members of the
/// smallest or largest cluster that lies nearest or farthest, or of all clusters of that size.
/// </summary>
public class GetWeightedGroupStep : BaseAISearchStep
{
    public WeightedGroupType groupType = WeightedGroupType.Largest;
    public DistanceType distanceType = DistanceType.Nearest;
    public AIFloat distance = new();
    public bool useGridDistance;
    public bool blockDiagonalDistance1;
    public bool ignoreSizeCells;
    public bool ignoreHeightDistance;
    public bool ignComRad;

    // Working lists, reused by every search of this step; steps run on the main thread and a search does not nest.
    private readonly List<Combatant> remaining = [];
    private readonly List<List<Combatant?>> clusters = [];
    /// <summary>
    /// Only the first clusterCount lists belong to the current search. Later ones may still hold
    /// combatants of an earlier search, so loops must stop here and not at clusters.Count.
    /// </summary>
    private int clusterCount;

    protected override void Search(BattleAICall call, List<Combatant> list)
    {
        Combatant user = call.user;
        bool grid = AIGridMode.Applies(useGridDistance, user);
        remaining.Clear();
        foreach (Combatant? combatant in list)
        {
            // Within reads the grid cell, or measures between scene objects, without checking
            // again, so combatants lacking what the chosen mode needs must be dropped here.
            if (combatant != null && (grid ? CombatantGridDistanceSorter.OnCell(combatant) : !EngineObject.IsMissing(combatant.GameObject)))
            {
                remaining.Add(combatant);
            }
        }
        Cluster(call, grid);
        if (clusterCount == 0)
        {
            return;
        }
        // Each start value gives way to the first count, as a cluster has at least one member.
        // Clusters of 3, 1 and 3 members give 3 for Largest and 1 for Smallest.
        int size = groupType == WeightedGroupType.Smallest ? int.MaxValue : 0;
        for (int i = 0; i < clusterCount; i++)
        {
            int count = clusters[i].Count;
            size = groupType == WeightedGroupType.Smallest ? Math.Min(size, count) : Math.Max(size, count);
        }
        List<Combatant?>? chosen = null;
        bool nearest = distanceType is DistanceType.Nearest or DistanceType.NearestAverage;
        float best = nearest ? float.PositiveInfinity : 0;
        for (int i = 0; i < clusterCount; i++)
        {
            List<Combatant?> cluster = clusters[i];
            if (cluster.Count != size)
            {
                continue;
            }
            // Every cluster of the wanted size is appended at once here; chosen stays null, so the
            // append after the loop is skipped.
            if (distanceType == DistanceType.All)
            {
                AppendAll(call, cluster);
                continue;
            }
            float value = UserDistance(user, cluster, grid);
            // The comparison is strict, so of two equally distant clusters the earlier one is
            // kept.
            if (nearest ? value < best : value > best)
            {
                best = value;
                chosen = cluster;
            }
        }
        if (chosen != null)
        {
            AppendAll(call, chosen);
        }
    }

    private void Cluster(BattleAICall call, bool grid)
    {
        clusterCount = 0;
        while (remaining.Count > 0)
        {
            if (clusters.Count == clusterCount)
            {
                // A list is added only when the pool has none left to reuse; a reused one is
                // cleared below before its first member goes in.
                clusters.Add([]);
            }
            List<Combatant?> cluster = clusters[clusterCount++];
            cluster.Clear();
            cluster.Add(remaining[0]);
            remaining.RemoveAt(0);
            bool joined = true;
            // The scan starts over after each join, because the new member may reach candidates
            // that were rejected before. With a distance of 5 and combatants at 0, 9 and 4 on a
            // line, 9 is too far from 0, 4 joins, and the next scan takes 9 through 4.
            while (joined)
            {
                joined = false;
                for (int i = 0; i < remaining.Count && !joined; i++)
                {
                    Combatant candidate = remaining[i];
                    foreach (Combatant? member in cluster)
                    {
                        if (Within(call, member!, candidate, grid))
                        {
                            cluster.Add(candidate);
                            remaining.RemoveAt(i);
                            joined = true;
                            // Leaving the loop at once is required: cluster has just changed, and
                            // continuing to enumerate it would throw.
                            break;
                        }
                    }
                }
            }
        }
    }

    private bool Within(BattleAICall call, Combatant member, Combatant candidate, bool grid)
    {
        // The limit is evaluated anew for each pair, with the member and the candidate as its
        // combatants.
        float limit = distance.GetValue(call, member, candidate);
        if (!grid)
        {
            return member.Object.DistanceTo(candidate, ignoreHeightDistance, ignComRad, VectorHelper.GamePlane) <= limit;
        }
        // The cast drops the fraction, so a limit of 2.9 is checked as 2 cells.
        return ignoreSizeCells
            ? member.Grid.Cell!.CubeCoord.Distance(candidate.Grid.Cell!.CubeCoord, blockDiagonalDistance1) <= limit
            : member.Grid.CheckDistance(candidate, blockDiagonalDistance1, 0, (int)limit, VariableValueCheck.RangeInclusive, null);
    }

    private float UserDistance(Combatant user, List<Combatant?> cluster, bool grid) => (grid, distanceType) switch
    {
        (true, DistanceType.Nearest) => DistanceHelper.GetNearestGrid(user, cluster, blockDiagonalDistance1, ignoreSizeCells),
        (true, DistanceType.NearestAverage or DistanceType.FarthestAverage) => DistanceHelper.GetAverageGrid(user, cluster, blockDiagonalDistance1, ignoreSizeCells),
        (true, _) => DistanceHelper.GetFarthestGrid(user, cluster, blockDiagonalDistance1, ignoreSizeCells),
        (false, DistanceType.Nearest) => DistanceHelper.GetNearest(user, cluster, ignoreHeightDistance, ignComRad, VectorHelper.GamePlane),
        (false, DistanceType.NearestAverage or DistanceType.FarthestAverage) => DistanceHelper.GetAverage(user, cluster, ignoreHeightDistance, ignComRad, VectorHelper.GamePlane),
        _ => DistanceHelper.GetFarthest(user, cluster, ignoreHeightDistance, ignComRad, VectorHelper.GamePlane),
    };

    private static void AppendAll(BattleAICall call, List<Combatant?> cluster)
    {
        foreach (Combatant? member in cluster)
        {
            if (member != null)
            {
                Append(call, member);
            }
        }
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + ", " + groupType + ", " + distanceType;
}
