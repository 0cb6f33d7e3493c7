/*
 * Turns a grid of walkable cells into finished navigation mesh data. Cells are grouped into
 * rectangles; each rectangle then gets a fitted floor plane, links to the rectangles it touches
 * and an island number, and the tree, landmarks and search state are made from the result. The
 * steps share one NavMeshData, later ones reading arrays that earlier ones filled, so their order
 * matters. Sides are numbered 0 for -x, 1 for +z, 2 for +x and 3 for -z, in neighbour lookups and
 * links alike.
 */
using Engine.Collections;

namespace Engine.Navigation;

/// <summary>
/// Covers the walkable cells with rectangles, greedily: from the first free cell, as far along +x as cells of the
/// same floor height and area continue, then row by row along +z while the whole row does. Rectangles are convex,
/// so any two that share an edge get a portal on it.
/// </summary>
internal static class PolygonBuilder
{
    /// <summary>Longest rectangle side in cells: long thin polygons make portal midpoints poor guides for the search.</summary>
    public const int MaxSide = 32;

    /// <summary>
    /// Heights and links need the rectangles, islands need the links, and the tree needs the low
    /// and high heights for its boxes. With no cells polygonCount is 0, the per-polygon loops do
    /// nothing and the tree stays without nodes.
    /// </summary>
    public static NavMeshData Build(NavCells cells, in NavMeshBuildSettings settings)
    {
        var data = new NavMeshData(cells, settings);
        BuildRectangles(data);
        BuildHeights(data);
        BuildLinks(data);
        BuildIslands(data);
        data.tree.Build(data);
        data.landmarks.Build(data);
        data.search = new PathSearch(data.polygonCount);
        data.EnsureFunnel(data.polygonCount + 2);
        return data;
    }

    /// <summary>
    /// The five lists grow in step, one entry per rectangle, so a list index is the polygon number.
    /// polygonOf holds -1 for an unclaimed cell; by the end each cell has a polygon, since a start
    /// cell that cannot grow still forms a 1 by 1 rectangle.
    /// </summary>
    private static void BuildRectangles(NavMeshData data)
    {
        NavCells cells = data.cells;
        int[] polygonOf = new int[cells.count];
        ArrayFill.All(polygonOf, -1);
        var minX = new List<int>();
        var minZ = new List<int>();
        var maxX = new List<int>();
        var maxZ = new List<int>();
        var first = new List<int>();
        // Scratch rows reused for each rectangle: row is the last accepted row in +x order,
        // nextRow the candidate beyond it. Entries past width are stale.
        int[] row = new int[MaxSide];
        int[] nextRow = new int[MaxSide];
        for (int start = 0; start < cells.count; start++)
        {
            if (polygonOf[start] >= 0) continue;
            int y = cells.y[start];
            byte area = cells.area[start];
            int width = 1;
            row[0] = start;
            while (width < MaxSide)
            {
                int n = cells.Neighbour(row[width - 1], 2);
                if (!Fits(cells, polygonOf, n, y, area)) break;
                row[width++] = n;
            }

            int polygon = minX.Count;
            // The width is final from here on, so the first row can be claimed; growth along +z
            // keeps or rejects rows of exactly this width.
            for (int i = 0; i < width; i++) polygonOf[row[i]] = polygon;
            int depth = 1;
            while (depth < MaxSide)
            {
                bool whole = true;
                for (int i = 0; i < width && whole; i++)
                {
                    int n = cells.Neighbour(row[i], 1);
                    // Fitting cells are not enough: each must also be the +x neighbour of the one
                    // before it. BuildHeights and EdgeCells later cross the rectangle by neighbour
                    // steps alone, and a row not joined sideways would lead them out of it.
                    if (!Fits(cells, polygonOf, n, y, area) || (i > 0 && cells.Neighbour(nextRow[i - 1], 2) != n))
                    {
                        // Nothing in nextRow has been claimed yet, so a partial row needs no
                        // undoing. With a first row of 3 cells and 2 matching ones beyond it, the
                        // depth stays 1 and those 2 are left for a later start.
                        whole = false;
                        break;
                    }

                    nextRow[i] = n;
                }

                if (!whole) break;
                for (int i = 0; i < width; i++)
                {
                    row[i] = nextRow[i];
                    polygonOf[row[i]] = polygon;
                }

                depth++;
            }

            // The minimum corner comes from start because row has moved on to the last row. Maxima
            // are exclusive: x 4 with width 3 gives 4 and 7, covering cells 4, 5 and 6.
            minX.Add(cells.x[start]);
            minZ.Add(cells.z[start]);
            maxX.Add(cells.x[start] + width);
            maxZ.Add(cells.z[start] + depth);
            first.Add(start);
        }

        int count = minX.Count;
        data.polygonCount = count;
        data.polygonOfCell = polygonOf;
        data.cellMinX = minX.ToArray();
        data.cellMinZ = minZ.ToArray();
        data.cellMaxX = maxX.ToArray();
        data.cellMaxZ = maxZ.ToArray();
        data.firstCell = first.ToArray();
        data.minX = new float[count];
        data.minZ = new float[count];
        data.maxX = new float[count];
        data.maxZ = new float[count];
        data.area = new byte[count];
        float size = cells.cellSize;
        for (int p = 0; p < count; p++)
        {
            // With origin 10 and cell size 0.5, cell bounds 4 and 7 become 12 and 13.5. Rectangles
            // meeting at a cell line compute it from the same integer, so their borders agree
            // exactly.
            data.minX[p] = cells.origin.x + data.cellMinX[p] * size;
            data.minZ[p] = cells.origin.z + data.cellMinZ[p] * size;
            data.maxX[p] = cells.origin.x + data.cellMaxX[p] * size;
            data.maxZ[p] = cells.origin.z + data.cellMaxZ[p] * size;
            data.area[p] = cells.area[data.firstCell[p]];
        }
    }

    /// <summary>
    /// The test for a negative index comes first, as it guards the array reads for a missing
    /// neighbour.
    /// </summary>
    private static bool Fits(NavCells cells, int[] polygonOf, int cell, int y, byte area) =>
        cell >= 0 && polygonOf[cell] < 0 && cells.y[cell] == y && cells.area[cell] == area;

    /// <summary>A plane through the polygon: the cells' mean floor height at the centre, their mean slope.</summary>
    private static void BuildHeights(NavMeshData data)
    {
        NavCells cells = data.cells;
        int count = data.polygonCount;
        data.centreY = new float[count];
        data.slopeX = new float[count];
        data.slopeZ = new float[count];
        data.lowY = new float[count];
        data.highY = new float[count];
        for (int p = 0; p < count; p++)
        {
            int width = data.cellMaxX[p] - data.cellMinX[p], depth = data.cellMaxZ[p] - data.cellMinZ[p];
            // Sums are kept in double because a rectangle can hold up to 32 * 32 = 1024 cells.
            double sumTop = 0, sumX = 0, sumZ = 0, sumOffsetTop = 0;
            float centreX = 0.5f * (data.minX[p] + data.maxX[p]), centreZ = 0.5f * (data.minZ[p] + data.maxZ[p]);
            int rowStart = data.firstCell[p];
            for (int j = 0; j < depth; j++)
            {
                int c = rowStart;
                for (int i = 0; i < width; i++)
                {
                    float cx = cells.origin.x + (cells.x[c] + 0.5f) * cells.cellSize;
                    float cz = cells.origin.z + (cells.z[c] + 0.5f) * cells.cellSize;
                    sumX += cells.slopeX[c];
                    sumZ += cells.slopeZ[c];
                    sumTop += cells.top[c];
                    // How much each cell's slope raises its floor over the centre's. Say tops 2
                    // and 3 lie at -0.5 and +0.5 along x with slopes 0 and 1: the offsets sum to
                    // 0.5, and (5 - 0.5) / 2 gives a centre height of 2.25.
                    sumOffsetTop += cells.slopeX[c] * (cx - centreX) + cells.slopeZ[c] * (cz - centreZ);
                    if (i + 1 < width) c = cells.Neighbour(c, 2);
                }

                if (j + 1 < depth) rowStart = cells.Neighbour(rowStart, 1);
            }

            int n = width * depth;
            data.slopeX[p] = (float)(sumX / n);
            data.slopeZ[p] = (float)(sumZ / n);
            // Each cell's floor carried to the centre along its own slope; the mean of those is the centre height.
            data.centreY[p] = (float)((sumTop - sumOffsetTop) / n);
            // A plane over a rectangle is lowest and highest at corners, so four heights bound it.
            // PolygonTree uses the two extremes as the vertical extent of its boxes.
            float a = data.Height(p, data.minX[p], data.minZ[p]), b = data.Height(p, data.maxX[p], data.minZ[p]);
            float c2 = data.Height(p, data.minX[p], data.maxZ[p]), d = data.Height(p, data.maxX[p], data.maxZ[p]);
            data.lowY[p] = MathF.Min(MathF.Min(a, b), MathF.Min(c2, d));
            data.highY[p] = MathF.Max(MathF.Max(a, b), MathF.Max(c2, d));
        }
    }

    /// <summary>
    /// Links of polygon p are the linkCount[p] entries from linkStart[p], ordered by side and then
    /// by rising coordinate. The first pass collects them in lists; twins wait for a second pass
    /// because the polygon beyond may have a higher number and no links yet.
    /// </summary>
    private static void BuildLinks(NavMeshData data)
    {
        NavCells cells = data.cells;
        int count = data.polygonCount;
        var target = new List<int>();
        var side = new List<byte>();
        var from = new List<float>();
        var to = new List<float>();
        data.linkStart = new int[count + 1];
        data.linkCount = new int[count];
        int[] edge = new int[MaxSide];
        for (int p = 0; p < count; p++)
        {
            data.linkStart[p] = target.Count;
            for (int s = 0; s < 4; s++)
            {
                int length = EdgeCells(data, p, s, edge);
                int runStart = 0;
                while (runStart < length)
                {
                    // Consecutive edge cells facing the same polygon become one link, and a run of
                    // -1 is border and gives none. Neighbours 7, 7, -1, 9, 9 from base cell 10,
                    // with origin 0 and size 0.5, give a link to 7 from 5 to 6 and one to 9 from
                    // 6.5 to 7.5.
                    int neighbour = NeighbourPolygon(data, edge[runStart], s);
                    int runEnd = runStart + 1;
                    while (runEnd < length && NeighbourPolygon(data, edge[runEnd], s) == neighbour) runEnd++;
                    if (neighbour >= 0)
                    {
                        bool alongZ = s == 0 || s == 2;
                        int baseCell = alongZ ? data.cellMinZ[p] : data.cellMinX[p];
                        float origin = alongZ ? cells.origin.z : cells.origin.x;
                        target.Add(neighbour);
                        side.Add((byte)s);
                        from.Add(origin + (baseCell + runStart) * cells.cellSize);
                        to.Add(origin + (baseCell + runEnd) * cells.cellSize);
                    }

                    runStart = runEnd;
                }
            }

            data.linkCount[p] = target.Count - data.linkStart[p];
        }

        data.linkStart[count] = target.Count;
        data.linkTotal = target.Count;
        data.linkTarget = target.ToArray();
        data.linkSide = side.ToArray();
        data.linkFrom = from.ToArray();
        data.linkTo = to.ToArray();
        data.linkTwin = new int[data.linkTotal];
        data.linkFixed = new float[data.linkTotal];
        data.searchLinks = new SearchLink[data.linkTotal];
        for (int p = 0; p < count; p++)
        {
            for (int l = data.linkStart[p]; l < data.linkStart[p] + data.linkCount[p]; l++)
            {
                int q = data.linkTarget[l];
                int twin = -1;
                for (int k = data.linkStart[q]; k < data.linkStart[q] + data.linkCount[q]; k++)
                {
                    // The twin is the same portal seen from the other polygon: it points back,
                    // lies on the opposite side (3 becomes (3 + 2) & 3 = 1) and starts at the same
                    // place. Exact float comparison works because both starts come from the same
                    // integer cell line through the same formula. Without a match the twin stays
                    // -1.
                    if (data.linkTarget[k] == p && data.linkSide[k] == ((data.linkSide[l] + 2) & 3) && data.linkFrom[k] == data.linkFrom[l])
                    {
                        twin = k;
                        break;
                    }
                }

                data.linkTwin[l] = twin;
                data.linkFixed[l] = data.linkSide[l] switch
                {
                    0 => data.minX[p],
                    1 => data.maxZ[p],
                    2 => data.maxX[p],
                    _ => data.minZ[p],
                };
                // Repeats values from the link arrays, so a change to a link's target or extent
                // has to reach both.
                data.searchLinks[l] = new SearchLink
                {
                    target = q,
                    at = data.linkFixed[l],
                    from = data.linkFrom[l],
                    to = data.linkTo[l],
                    alongZ = data.linkSide[l] is 0 or 2,
                };
            }
        }
    }

    private static int NeighbourPolygon(NavMeshData data, int cell, int side)
    {
        int n = data.cells.Neighbour(cell, side);
        return n < 0 ? -1 : data.polygonOfCell[n];
    }

    /// <summary>The polygon's cells along one side, in increasing coordinate order.</summary>
    private static int EdgeCells(NavMeshData data, int p, int side, int[] edge)
    {
        // Fills the front of edge and returns how many entries count; the caller reuses the array,
        // so the rest is stale. edge needs room for MaxSide cells. Sides 0 and 2 run along z and
        // have depth cells, sides 1 and 3 run along x and have width cells.
        NavCells cells = data.cells;
        int width = data.cellMaxX[p] - data.cellMinX[p], depth = data.cellMaxZ[p] - data.cellMinZ[p];
        int corner = data.firstCell[p];
        switch (side)
        {
            case 0:
            case 2:
                {
                    int c = corner;
                    // The +x side starts at the far end of the first row, width - 1 steps from the
                    // corner.
                    if (side == 2)
                        for (int i = 1; i < width; i++) c = cells.Neighbour(c, 2);
                    for (int j = 0; j < depth; j++)
                    {
                        edge[j] = c;
                        if (j + 1 < depth) c = cells.Neighbour(c, 1);
                    }

                    return depth;
                }

            default:
                {
                    int c = corner;
                    if (side == 1)
                        for (int j = 1; j < depth; j++) c = cells.Neighbour(c, 1);
                    for (int i = 0; i < width; i++)
                    {
                        edge[i] = c;
                        if (i + 1 < width) c = cells.Neighbour(c, 2);
                    }

                    return width;
                }
        }
    }

    /// <summary>Polygons joined through portals share an island; ids count up in polygon order.</summary>
    private static void BuildIslands(NavMeshData data)
    {
        int count = data.polygonCount;
        int[] parent = new int[count];
        for (int p = 0; p < count; p++) parent[p] = p;
        for (int p = 0; p < count; p++)
            for (int l = data.linkStart[p]; l < data.linkStart[p] + data.linkCount[p]; l++) Union(parent, p, data.linkTarget[l]);

        data.island = new int[count];
        int[] idOfRoot = new int[count];
        ArrayFill.All(idOfRoot, -1);
        int islands = 0;
        for (int p = 0; p < count; p++)
        {
            int root = Find(parent, p);
            // Ids are handed out when a root is first met, which numbers islands by their lowest
            // polygon.
            if (idOfRoot[root] < 0) idOfRoot[root] = islands++;
            data.island[p] = idOfRoot[root];
        }

        data.islandCount = islands;
        data.islandStart = new int[islands + 1];
        // Counting sort: counts go one slot late so that the running sum turns them into starts.
        // Islands 0, 1, 0 give counts 0, 2, 1, then starts 0, 2, 3, and islandPolygons becomes 0,
        // 2, 1.
        for (int p = 0; p < count; p++) data.islandStart[data.island[p] + 1]++;
        for (int i = 0; i < islands; i++) data.islandStart[i + 1] += data.islandStart[i];
        data.islandPolygons = new int[count];
        // The fill positions advance as polygons are placed, so they work on a copy and
        // islandStart keeps the starts.
        int[] fill = (int[])data.islandStart.Clone();
        for (int p = 0; p < count; p++) data.islandPolygons[fill[data.island[p]]++] = p;
    }

    private static int Find(int[] parent, int p)
    {
        while (parent[p] != p)
        {
            // Pointing each visited entry at its grandparent shortens the chain for later lookups
            // without changing its root.
            parent[p] = parent[parent[p]];
            p = parent[p];
        }

        return p;
    }

    /// <summary>
    /// The lower root wins, so a set's root is its lowest polygon number, whatever the order of the
    /// links.
    /// </summary>
    private static void Union(int[] parent, int a, int b)
    {
        a = Find(parent, a);
        b = Find(parent, b);
        if (a == b) return;
        if (a < b) parent[b] = a;
        else parent[a] = b;
    }
}
