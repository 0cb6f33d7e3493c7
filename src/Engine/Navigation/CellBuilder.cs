using Engine.Collections;
using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// From solid spans to walkable cells: floors within the slope and with head room, joined within the step
/// height, area volumes applied, eroded by the agent radius, small islands dropped.
/// </summary>
internal static class CellBuilder
{
    private const int OpenAbove = 1 << 28;
    private const byte Removed = 255;

    /// <summary>The walkable cells of the field; null when the volumes would test more cells against themselves than <paramref name="maxTests"/>.</summary>
    public static NavCells? Build(Heightfield field, in NavMeshBuildSettings settings, IReadOnlyList<AreaVolume> volumes, long maxTests)
    {
        int climb = settings.ClimbSteps;
        int head = settings.HeightSteps;
        int columns = field.width * field.depth;
        FilterSpans(field, climb, head);

        // Walkable spans become cells, column by column, bottom to top.
        int walkable = 0;
        for (int i = 0; i < field.spanCount; i++)
            if (field.spanWalkable[i]) walkable++;
        var cells = NavCells.Create(field.width, field.depth, field.origin, field.cellSize, field.cellHeight, walkable);
        int next = 0;
        for (int column = 0; column < columns; column++)
        {
            cells.columnStart[column] = next;
            int end = field.columnStart[column + 1];
            for (int s = field.columnStart[column]; s < end; s++)
            {
                if (!field.spanWalkable[s]) continue;
                cells.x[next] = column % field.width;
                cells.z[next] = column / field.width;
                cells.y[next] = field.spanMax[s];
                cells.clearance[next] = s + 1 < end ? field.spanMin[s + 1] - field.spanMax[s] : OpenAbove;
                cells.top[next] = field.spanTop[s];
                cells.slopeX[next] = field.spanSlopeX[s];
                cells.slopeZ[next] = field.spanSlopeZ[s];
                next++;
            }
        }

        cells.columnStart[columns] = next;
        if (CountTests(cells, volumes, out int[] within) > maxTests) return null;
        Connect(cells, climb, head);
        MarkVolumes(cells, volumes, within);
        Erode(cells, settings.RadiusCells);
        DropSmallIslands(cells, settings.MinRegionCells);
        return Compact(cells);
    }

    /// <summary>Low obstacles next to a floor become floor; floors without head room stop being floors.</summary>
    private static void FilterSpans(Heightfield field, int climb, int head)
    {
        int columns = field.width * field.depth;
        for (int column = 0; column < columns; column++)
        {
            int end = field.columnStart[column + 1];
            bool previousWalkable = false;
            int previousMax = 0;
            for (int s = field.columnStart[column]; s < end; s++)
            {
                bool walkable = field.spanWalkable[s];
                if (!walkable && previousWalkable && field.spanMax[s] - previousMax <= climb)
                {
                    field.spanWalkable[s] = true;
                    field.spanSlopeX[s] = 0f;
                    field.spanSlopeZ[s] = 0f;
                }

                previousWalkable = walkable;
                previousMax = field.spanMax[s];
            }

            for (int s = field.columnStart[column]; s < end; s++)
            {
                int room = s + 1 < end ? field.spanMin[s + 1] - field.spanMax[s] : OpenAbove;
                if (room < head) field.spanWalkable[s] = false;
            }
        }
    }

    /// <summary>Two cells side by side are joined when the step between them is small and the agent fits through.</summary>
    private static void Connect(NavCells cells, int climb, int head)
    {
        for (int c = 0; c < cells.count; c++)
        {
            for (int d = 0; d < 4; d++)
            {
                cells.links[c * 4 + d] = -1;
                int nx = cells.x[c] + NavCells.DirectionX(d), nz = cells.z[c] + NavCells.DirectionZ(d);
                if (nx < 0 || nz < 0 || nx >= cells.width || nz >= cells.depth) continue;
                int column = nx + nz * cells.width;
                int y = cells.y[c];
                long ceiling = (long)y + cells.clearance[c];
                for (int n = cells.columnStart[column]; n < cells.columnStart[column + 1]; n++)
                {
                    int ny = cells.y[n];
                    long gap = Math.Min(ceiling, (long)ny + cells.clearance[n]) - Math.Max(y, ny);
                    if (Math.Abs(ny - y) <= climb && gap >= head)
                    {
                        cells.links[c * 4 + d] = n;
                        break;
                    }
                }
            }
        }

        // Links go both ways or not at all, so walking and searching agree.
        for (int c = 0; c < cells.count; c++)
        {
            for (int d = 0; d < 4; d++)
            {
                int n = cells.links[c * 4 + d];
                if (n >= 0 && cells.links[n * 4 + ((d + 2) & 3)] != c) cells.links[c * 4 + d] = -1;
            }
        }
    }

    /// <summary>
    /// The cell tests the volumes take: each tests the cells of the columns under its bounds, a volume without
    /// bounds every cell. <paramref name="within"/> holds each volume's columns (first x, last x, first z, last z).
    /// </summary>
    private static long CountTests(NavCells cells, IReadOnlyList<AreaVolume> volumes, out int[] within)
    {
        within = new int[volumes.Count * 4];
        if (volumes.Count == 0) return 0;
        // Cells per column summed over every rectangle from the grid's corner, so a volume's count is four look-ups.
        int w = cells.width;
        int[] sums = new int[(w + 1) * (cells.depth + 1)];
        for (int z = 0; z < cells.depth; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int column = x + z * w;
                sums[(z + 1) * (w + 1) + x + 1] = cells.columnStart[column + 1] - cells.columnStart[column]
                    + sums[z * (w + 1) + x + 1] + sums[(z + 1) * (w + 1) + x] - sums[z * (w + 1) + x];
            }
        }

        long tests = 0;
        for (int v = 0; v < volumes.Count; v++)
        {
            Columns(cells, volumes[v], out int x0, out int x1, out int z0, out int z1);
            within[v * 4] = x0;
            within[v * 4 + 1] = x1;
            within[v * 4 + 2] = z0;
            within[v * 4 + 3] = z1;
            if (x0 > x1 || z0 > z1) continue;
            tests += sums[(z1 + 1) * (w + 1) + x1 + 1] - sums[z0 * (w + 1) + x1 + 1] - sums[(z1 + 1) * (w + 1) + x0] + sums[z0 * (w + 1) + x0];
        }

        return tests;
    }

    /// <summary>The columns whose cell centres may lie in the volume, one more on every side; all of them without bounds.</summary>
    private static void Columns(NavCells cells, in AreaVolume volume, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = z0 = 0;
        x1 = cells.width - 1;
        z1 = cells.depth - 1;
        if (!volume.bounded) return;
        float inverse = 1f / cells.cellSize;
        x0 = Clamp(MathF.Floor((volume.min.x - cells.origin.x) * inverse) - 1f, cells.width);
        x1 = Clamp(MathF.Floor((volume.max.x - cells.origin.x) * inverse) + 1f, cells.width);
        z0 = Clamp(MathF.Floor((volume.min.z - cells.origin.z) * inverse) - 1f, cells.depth);
        z1 = Clamp(MathF.Floor((volume.max.z - cells.origin.z) * inverse) + 1f, cells.depth);
    }

    private static int Clamp(float index, int count) => (int)Math.Clamp(index, 0f, count - 1);

    /// <summary>
    /// A volume gives the cells whose floor centre it holds its area; the not-walkable area removes them. Each volume
    /// tests only the cells of its columns, and a cell takes the strongest of the volumes that hold it.
    /// </summary>
    private static void MarkVolumes(NavCells cells, IReadOnlyList<AreaVolume> volumes, int[] within)
    {
        if (volumes.Count == 0) return;
        int[] best = new int[cells.count];
        ArrayFill.All(best, -1);
        for (int v = 0; v < volumes.Count; v++)
        {
            AreaVolume volume = volumes[v];
            // Overlaps resolve the same whatever the order: removal first, then the highest area.
            int area = volume.area == NavMesh.NotWalkableArea ? int.MaxValue : volume.area;
            for (int z = within[v * 4 + 2]; z <= within[v * 4 + 3]; z++)
            {
                for (int x = within[v * 4]; x <= within[v * 4 + 1]; x++)
                {
                    int column = x + z * cells.width;
                    for (int c = cells.columnStart[column]; c < cells.columnStart[column + 1]; c++)
                    {
                        if (best[c] < area && volume.Contains(CentreOf(cells, c))) best[c] = area;
                    }
                }
            }
        }

        for (int c = 0; c < cells.count; c++)
        {
            if (best[c] == int.MaxValue) cells.area[c] = Removed;
            else if (best[c] >= 0) cells.area[c] = (byte)best[c];
        }

        Unlink(cells);
    }

    private static Vector3 CentreOf(NavCells cells, int c) => new(
        cells.origin.x + (cells.x[c] + 0.5f) * cells.cellSize,
        cells.top[c],
        cells.origin.z + (cells.z[c] + 0.5f) * cells.cellSize);

    /// <summary>Removes cells closer to a border than the radius (in cells), with a chamfer distance to the border.</summary>
    private static void Erode(NavCells cells, int radius)
    {
        if (radius <= 0) return;
        int[] distance = new int[cells.count];
        for (int c = 0; c < cells.count; c++)
        {
            distance[c] = int.MaxValue / 2;
            for (int d = 0; d < 4; d++)
            {
                if (cells.links[c * 4 + d] < 0)
                {
                    distance[c] = 0;
                    break;
                }
            }
        }

        // Cells are stored by column (x fastest), so one pass forward and one backward cover both diagonals.
        for (int c = 0; c < cells.count; c++)
        {
            Relax(cells, distance, c, 0, 3);
            Relax(cells, distance, c, 3, 2);
        }

        for (int c = cells.count - 1; c >= 0; c--)
        {
            Relax(cells, distance, c, 2, 1);
            Relax(cells, distance, c, 1, 0);
        }

        int limit = radius * 2;
        for (int c = 0; c < cells.count; c++)
            if (distance[c] < limit) cells.area[c] = Removed;
        Unlink(cells);
    }

    private static void Relax(NavCells cells, int[] distance, int c, int direction, int turn)
    {
        int a = cells.links[c * 4 + direction];
        if (a < 0) return;
        distance[c] = Math.Min(distance[c], distance[a] + 2);
        int b = cells.links[a * 4 + turn];
        if (b >= 0) distance[c] = Math.Min(distance[c], distance[b] + 3);
    }

    /// <summary>Connected groups of fewer cells than the minimum region are specks, not floor.</summary>
    private static void DropSmallIslands(NavCells cells, int minimum)
    {
        if (minimum <= 1) return;
        int[] group = new int[cells.count];
        ArrayFill.All(group, -1);
        int[] stack = new int[cells.count];
        var members = new List<int>();
        for (int start = 0; start < cells.count; start++)
        {
            if (group[start] >= 0 || cells.area[start] == Removed) continue;
            members.Clear();
            int top = 0;
            stack[top++] = start;
            group[start] = start;
            while (top > 0)
            {
                int c = stack[--top];
                members.Add(c);
                for (int d = 0; d < 4; d++)
                {
                    int n = cells.links[c * 4 + d];
                    if (n < 0 || group[n] >= 0) continue;
                    group[n] = start;
                    stack[top++] = n;
                }
            }

            if (members.Count >= minimum) continue;
            foreach (int c in members) cells.area[c] = Removed;
        }

        Unlink(cells);
    }

    private static void Unlink(NavCells cells)
    {
        for (int c = 0; c < cells.count; c++)
        {
            for (int d = 0; d < 4; d++)
            {
                int n = cells.links[c * 4 + d];
                if (n >= 0 && (cells.area[n] == Removed || cells.area[c] == Removed)) cells.links[c * 4 + d] = -1;
            }
        }
    }

    /// <summary>Drops removed cells, renumbering the rest and their links.</summary>
    private static NavCells Compact(NavCells cells)
    {
        int[] renumber = new int[cells.count];
        int kept = 0;
        for (int c = 0; c < cells.count; c++) renumber[c] = cells.area[c] == Removed ? -1 : kept++;
        var result = NavCells.Create(cells.width, cells.depth, cells.origin, cells.cellSize, cells.cellHeight, kept);
        int columns = cells.width * cells.depth;
        int running = 0;
        for (int column = 0; column < columns; column++)
        {
            result.columnStart[column] = running;
            for (int c = cells.columnStart[column]; c < cells.columnStart[column + 1]; c++)
                if (renumber[c] >= 0) running++;
        }

        result.columnStart[columns] = kept;
        for (int c = 0; c < cells.count; c++)
        {
            int r = renumber[c];
            if (r < 0) continue;
            result.x[r] = cells.x[c];
            result.z[r] = cells.z[c];
            result.y[r] = cells.y[c];
            result.clearance[r] = cells.clearance[c];
            result.top[r] = cells.top[c];
            result.slopeX[r] = cells.slopeX[c];
            result.slopeZ[r] = cells.slopeZ[c];
            result.area[r] = cells.area[c];
            for (int d = 0; d < 4; d++)
            {
                int n = cells.links[c * 4 + d];
                result.links[r * 4 + d] = n < 0 ? -1 : renumber[n];
            }
        }

        return result;
    }
}
