using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Navigation;

/// <summary>
/// Queries over the baked meshes of every enabled <see cref="NavMeshSurface"/> in the loaded scenes, and the
/// per-frame step of the agents. A path stays on one mesh. Main thread only: the queries share search state.
/// </summary>
public static class NavMesh
{
    /// <summary>An area mask that lets every area through.</summary>
    public const int AllAreas = -1;

    /// <summary>The area of every baked cell that no volume changes.</summary>
    public const int WalkableArea = 0;

    /// <summary>A volume with this area removes the cells it holds from the mesh.</summary>
    public const int NotWalkableArea = 1;

    /// <summary>Areas run from 0 to this.</summary>
    public const int MaxArea = 31;

    /// <summary>The size the navigation cache folder keeps to by default: 128 MB.</summary>
    public const long DefaultCacheSizeLimit = 128L * 1024 * 1024;

    /// <summary>How long a cached bake that is not read is kept by default: 30 days.</summary>
    public static readonly TimeSpan DefaultCacheMaxAge = TimeSpan.FromDays(30);

    internal static readonly List<NavMeshSurface> Surfaces = new();
    internal static readonly List<NavMeshData> Meshes = new();
    internal static readonly List<NavMeshAgent> Agents = new();

    /// <summary>
    /// The nearest mesh point within maxDistance of a point (measured in 3D) on a polygon whose area is in the
    /// mask. Not found: false, with the hit's position at infinity.
    /// </summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        hit.position = Vector3.positiveInfinity;
        hit.distance = float.PositiveInfinity;
        if (!Locate(sourcePosition, maxDistance, areaMask, out NavMeshData? data, out int polygon, out Vector3 point, out float distance))
            return false;
        hit.position = point;
        hit.normal = new Vector3(-data.slopeX[polygon], 1f, -data.slopeZ[polygon]).normalized;
        hit.distance = distance;
        hit.mask = 1 << data.area[polygon];
        hit.hit = true;
        return true;
    }

    /// <summary>
    /// A path between two points, each taken to the nearest point of a mesh within that mesh's agent height. A
    /// target that cannot be reached gives a partial path to the reachable point nearest to it; a start or target
    /// off every mesh an invalid one (false). The path's corner buffer is reused.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if (!Locate(sourcePosition, -1f, areaMask, out NavMeshData? data, out int start, out Vector3 from, out _)) return false;
        NavMeshPathStatus status = Plan(data, start, from, targetPosition, -1f, areaMask, out Vector3 end);
        if (status == NavMeshPathStatus.PathInvalid) return false;
        PathSearch search = data.search;
        Span<Vector3> corners = path.Prepare(search.corridorCount + 2);
        int count = Funnel.Run(data, search.corridor.AsSpan(0, search.corridorCount), search.corridorLinks.AsSpan(0, search.corridorCount),
            from, end, corners, out _);
        path.SetCount(count);
        path.status = status;
        return true;
    }

    /// <summary>
    /// The nearest point of any mesh within maxDistance; a negative maxDistance means each mesh's own agent height.
    /// Ties go to the mesh baked first.
    /// </summary>
    internal static bool Locate(Vector3 point, float maxDistance, int areaMask, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out NavMeshData? data,
        out int polygon, out Vector3 nearest, out float distance)
    {
        data = null;
        polygon = -1;
        nearest = default;
        distance = float.PositiveInfinity;
        for (int i = 0; i < Meshes.Count; i++)
        {
            NavMeshData mesh = Meshes[i];
            float limit = maxDistance >= 0f ? maxDistance : mesh.settings.agentHeight;
            if (!(limit >= 0f)) continue;
            if (!mesh.FindNearest(point, MathF.Min(limit, distance), areaMask, out int p, out Vector3 q, out float d)) continue;
            if (data is not null && d >= distance) continue;
            data = mesh;
            polygon = p;
            nearest = q;
            distance = d;
        }

        return data is not null;
    }

    /// <summary>
    /// Searches a mesh from a located start towards a target and leaves the corridor in the mesh's search. The end
    /// is the target's mesh point, or for a target elsewhere the reachable point nearest to it: when the target's
    /// island is not the start's, that point is found among the start island's polygons without a search.
    /// </summary>
    internal static NavMeshPathStatus Plan(NavMeshData data, int start, Vector3 from, Vector3 target, float locateDistance, int areaMask, out Vector3 end)
    {
        end = from;
        float limit = locateDistance >= 0f ? locateDistance : data.settings.agentHeight;
        bool onThisMesh = data.FindNearest(target, limit, areaMask, out int goal, out Vector3 goalPoint, out _);
        if (!onThisMesh && !Locate(target, locateDistance, areaMask, out _, out _, out _, out _)) return NavMeshPathStatus.PathInvalid;
        bool sameIsland = onThisMesh && data.island[goal] == data.island[start];
        if (!sameIsland) NearestInIsland(data, data.island[start], target, areaMask, out goal, out goalPoint);
        PathSearch search = data.search;
        if (search.Run(data, start, from, goal, goalPoint, areaMask))
        {
            end = goalPoint;
            return sameIsland ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        }

        // An area mask can split an island: the search's nearest polygon to the target is the end.
        int last = search.corridor[search.corridorCount - 1];
        end = data.ClosestPoint(last, target);
        return NavMeshPathStatus.PathPartial;
    }

    private static void NearestInIsland(NavMeshData data, int island, Vector3 target, int areaMask, out int polygon, out Vector3 point)
    {
        polygon = -1;
        point = default;
        float best = float.PositiveInfinity;
        for (int i = data.islandStart[island]; i < data.islandStart[island + 1]; i++)
        {
            int p = data.islandPolygons[i];
            if (!data.InMask(p, areaMask)) continue;
            // The distance in the plane is never more than the real one: only close rectangles get a height.
            float dx = MathF.Max(MathF.Max(data.minX[p] - target.x, 0f), target.x - data.maxX[p]);
            float dz = MathF.Max(MathF.Max(data.minZ[p] - target.z, 0f), target.z - data.maxZ[p]);
            if (dx * dx + dz * dz >= best) continue;
            Vector3 q = data.ClosestPoint(p, target);
            float d = (q - target).sqrMagnitude;
            if (d >= best) continue;
            best = d;
            polygon = p;
            point = q;
        }
    }

    /// <summary>A surface's new bake answers queries; agents waiting off the mesh try to get on it.</summary>
    internal static void AddMesh(NavMeshData data)
    {
        if (Meshes.Contains(data)) return;
        Meshes.Add(data);
        for (int i = 0; i < Agents.Count; i++)
            if (!Agents[i].isOnNavMesh) Agents[i].TryPlace();
    }

    /// <summary>A bake stops answering queries; its agents look for another mesh under them or leave.</summary>
    internal static void RemoveMesh(NavMeshData data)
    {
        if (!Meshes.Remove(data)) return;
        for (int i = 0; i < Agents.Count; i++) Agents[i].MeshRemoved(data);
    }

    /// <summary>
    /// Bakes the surfaces of a scene that has just woken, before its load is announced. They share one bake's
    /// bound, so a file listing many surfaces loads no slower than one with a single large one.
    /// </summary>
    internal static void BakeOnLoad(Scene scene)
    {
        long budget = NavMeshBuilder.MaxBakeCells;
        for (int i = 0; i < Surfaces.Count; i++)
        {
            NavMeshSurface surface = Surfaces[i];
            if (surface.bakeOnLoad && surface.gameObject.scene == scene) surface.BuildNavMesh(ref budget, cached: true);
        }
    }

    /// <summary>The agents' step of the frame, in scaled time.</summary>
    internal static void UpdateAgents()
    {
        float step = Time.deltaTime;
        for (int i = 0; i < Agents.Count; i++) Agents[i].Step(step);
    }

    /// <summary>The most bytes the cache of baked meshes in the user's cache folder holds; the least recently read go first.</summary>
    public static long cacheSizeLimit { get; set; } = DefaultCacheSizeLimit;

    /// <summary>How long a cached bake that no load reads is kept.</summary>
    public static TimeSpan cacheMaxAge { get; set; } = DefaultCacheMaxAge;

    internal static void Reset()
    {
        cacheSizeLimit = DefaultCacheSizeLimit;
        cacheMaxAge = DefaultCacheMaxAge;
        Surfaces.Clear();
        Meshes.Clear();
        Agents.Clear();
    }
}
