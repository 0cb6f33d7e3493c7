using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// A baked mesh: the walkable cells, covered by polygons (rectangles of cells of one floor height and area) with
/// portals on their shared edges, an island id per polygon and a bounds tree over them. A polygon's height is a
/// plane through its cells' floor heights. Main thread only: the search state is shared by all queries.
/// </summary>
internal sealed class NavMeshData
{
    public NavMeshData(NavCells cells, in NavMeshBuildSettings settings)
    {
        this.cells = cells;
        this.settings = settings;
    }

    public readonly NavCells cells;
    public readonly NavMeshBuildSettings settings;

    public int polygonCount;
    /// <summary>Polygon rectangles in cells, the end exclusive.</summary>
    public int[] cellMinX = Array.Empty<int>();
    public int[] cellMinZ = Array.Empty<int>();
    public int[] cellMaxX = Array.Empty<int>();
    public int[] cellMaxZ = Array.Empty<int>();
    public int[] firstCell = Array.Empty<int>();
    public float[] minX = Array.Empty<float>();
    public float[] minZ = Array.Empty<float>();
    public float[] maxX = Array.Empty<float>();
    public float[] maxZ = Array.Empty<float>();
    /// <summary>Height at the rectangle's centre and slope along x and z.</summary>
    public float[] centreY = Array.Empty<float>();
    public float[] slopeX = Array.Empty<float>();
    public float[] slopeZ = Array.Empty<float>();
    public float[] lowY = Array.Empty<float>();
    public float[] highY = Array.Empty<float>();
    public byte[] area = Array.Empty<byte>();
    public int[] island = Array.Empty<int>();
    /// <summary>Per polygon the first of its links; one more entry closes the last polygon.</summary>
    public int[] linkStart = Array.Empty<int>();
    public int[] linkCount = Array.Empty<int>();
    /// <summary>The polygon of each cell.</summary>
    public int[] polygonOfCell = Array.Empty<int>();

    public int linkTotal;
    public int[] linkTarget = Array.Empty<int>();
    public int[] linkTwin = Array.Empty<int>();
    /// <summary>The polygon side the portal lies on (0 = -x, 1 = +z, 2 = +x, 3 = -z).</summary>
    public byte[] linkSide = Array.Empty<byte>();
    /// <summary>The portal's extent along its side: z for sides 0 and 2, x for sides 1 and 3.</summary>
    public float[] linkFrom = Array.Empty<float>();
    public float[] linkTo = Array.Empty<float>();
    /// <summary>The portal's fixed coordinate: x for sides 0 and 2, z for sides 1 and 3.</summary>
    public float[] linkFixed = Array.Empty<float>();
    /// <summary>The links again, packed for the search.</summary>
    public SearchLink[] searchLinks = Array.Empty<SearchLink>();

    public int islandCount;
    public int[] islandStart = Array.Empty<int>();
    public int[] islandPolygons = Array.Empty<int>();

    // Portal ends of the corridor being pulled taut, filled as the funnel reaches them.
    public float[] funnelLeftX = Array.Empty<float>();
    public float[] funnelLeftZ = Array.Empty<float>();
    public float[] funnelRightX = Array.Empty<float>();
    public float[] funnelRightZ = Array.Empty<float>();

    public readonly PolygonTree tree = new();
    public readonly Landmarks landmarks = new();
    public PathSearch search = null!;

    /// <summary>The surface whose bake this is; null for meshes built without one.</summary>
    public NavMeshSurface? owner;

    /// <summary>The cells came from the cache of an earlier bake of the same inputs.</summary>
    public bool fromCache;

    /// <summary>Room for a corridor's portals; sized at bake for any corridor without repeats.</summary>
    public void EnsureFunnel(int portals)
    {
        if (funnelLeftX.Length >= portals) return;
        int size = Math.Max(portals, 2 * funnelLeftX.Length);
        funnelLeftX = new float[size];
        funnelLeftZ = new float[size];
        funnelRightX = new float[size];
        funnelRightZ = new float[size];
    }

    public bool InMask(int polygon, int areaMask) => (areaMask & (1 << area[polygon])) != 0;

    public float Height(int polygon, float x, float z) =>
        centreY[polygon] + slopeX[polygon] * (x - 0.5f * (minX[polygon] + maxX[polygon])) + slopeZ[polygon] * (z - 0.5f * (minZ[polygon] + maxZ[polygon]));

    public Vector3 ClosestPoint(int polygon, Vector3 point)
    {
        float x = Math.Clamp(point.x, minX[polygon], maxX[polygon]);
        float z = Math.Clamp(point.z, minZ[polygon], maxZ[polygon]);
        return new Vector3(x, Height(polygon, x, z), z);
    }

    public bool ContainsXZ(int polygon, float x, float z, float tolerance) =>
        x >= minX[polygon] - tolerance && x <= maxX[polygon] + tolerance && z >= minZ[polygon] - tolerance && z <= maxZ[polygon] + tolerance;

    /// <summary>The nearest point of a polygon in the mask within maxDistance (3D); false when there is none.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, int areaMask, out int polygon, out Vector3 nearest, out float distance) =>
        tree.Nearest(this, point, maxDistance, areaMask, out polygon, out nearest, out distance);

    /// <summary>The two ends of a portal on its polygon's side, at the fixed coordinate of that side.</summary>
    public void PortalEnds(int link, int polygon, out Vector3 a, out Vector3 b)
    {
        int side = linkSide[link];
        float from = linkFrom[link], to = linkTo[link];
        if (side == 0 || side == 2)
        {
            float x = side == 0 ? minX[polygon] : maxX[polygon];
            a = new Vector3(x, PortalHeight(polygon, link, x, from), from);
            b = new Vector3(x, PortalHeight(polygon, link, x, to), to);
        }
        else
        {
            float z = side == 3 ? minZ[polygon] : maxZ[polygon];
            a = new Vector3(from, PortalHeight(polygon, link, from, z), z);
            b = new Vector3(to, PortalHeight(polygon, link, to, z), z);
        }
    }

    // Both sides' planes meet at a portal only approximately; their mean keeps a path's corners between them.
    private float PortalHeight(int polygon, int link, float x, float z) =>
        0.5f * (Height(polygon, x, z) + Height(linkTarget[link], x, z));

    /// <summary>The link from a polygon to a neighbour across a side, covering the given coordinate along it.</summary>
    public int FindLink(int polygon, int side, float along, int areaMask, float tolerance)
    {
        int end = linkStart[polygon] + linkCount[polygon];
        for (int l = linkStart[polygon]; l < end; l++)
        {
            if (linkSide[l] != side) continue;
            if (along < linkFrom[l] - tolerance || along > linkTo[l] + tolerance) continue;
            if (!InMask(linkTarget[l], areaMask)) continue;
            return l;
        }

        return -1;
    }

    /// <summary>The link from a polygon to a given neighbour, or -1.</summary>
    public int LinkTo(int polygon, int neighbour)
    {
        int end = linkStart[polygon] + linkCount[polygon];
        for (int l = linkStart[polygon]; l < end; l++)
            if (linkTarget[l] == neighbour) return l;
        return -1;
    }

    /// <summary>Everything that makes up the bake, in a fixed order, for comparing bakes byte for byte.</summary>
    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(cells.width);
            w.Write(cells.depth);
            w.Write(cells.origin.x);
            w.Write(cells.origin.y);
            w.Write(cells.origin.z);
            w.Write(cells.count);
            for (int c = 0; c < cells.count; c++)
            {
                w.Write(cells.x[c]);
                w.Write(cells.z[c]);
                w.Write(cells.y[c]);
                w.Write(cells.clearance[c]);
                w.Write(cells.top[c]);
                w.Write(cells.slopeX[c]);
                w.Write(cells.slopeZ[c]);
                w.Write(cells.area[c]);
                for (int d = 0; d < 4; d++) w.Write(cells.links[c * 4 + d]);
            }

            w.Write(polygonCount);
            for (int p = 0; p < polygonCount; p++)
            {
                w.Write(cellMinX[p]);
                w.Write(cellMinZ[p]);
                w.Write(cellMaxX[p]);
                w.Write(cellMaxZ[p]);
                w.Write(centreY[p]);
                w.Write(slopeX[p]);
                w.Write(slopeZ[p]);
                w.Write(area[p]);
                w.Write(island[p]);
                w.Write(linkStart[p]);
                w.Write(linkCount[p]);
            }

            w.Write(linkTotal);
            for (int l = 0; l < linkTotal; l++)
            {
                w.Write(linkTarget[l]);
                w.Write(linkTwin[l]);
                w.Write(linkSide[l]);
                w.Write(linkFrom[l]);
                w.Write(linkTo[l]);
            }
        }

        return stream.ToArray();
    }
}
