using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// Ray queries against the 2D colliders, in the XY plane. A ray starting inside a collider hits it at its
/// origin with distance 0 and the reversed direction as normal, unless <see cref="queriesStartInColliders"/> is off.
/// Main thread only.
/// </summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = Physics.IgnoreRaycastLayer;
    public const int DefaultRaycastLayers = Physics.DefaultRaycastLayers;
    public const int AllLayers = Physics.AllLayers;

    private static RaycastHit2D[] hitsValue = new RaycastHit2D[16];
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<RaycastHit2D> ByDistance = CompareHits;

    internal static readonly ColliderWorld<Collider2D> World = new();

    /// <summary>The bodies, contacts and notifications; a fresh one after every reset.</summary>
    internal static PhysicsWorld2D Simulation { get; private set; } = new();

    /// <summary>The acceleration every dynamic body falls by, times its gravity scale.</summary>
    public static Vector2 gravity { get; set; } = new(0f, -9.81f);

    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>
    /// On (the default), every query first checks each collider's transform, so moves made earlier in the frame
    /// are seen. Off, transforms are read once per frame and by <see cref="SyncTransforms"/>; queries get cheaper.
    /// </summary>
    public static bool autoSyncTransforms { get; set; } = true;

    public static bool queriesStartInColliders { get; set; } = true;

    public static void SyncTransforms() => World.Sync();

    internal static void Reset()
    {
        Simulation.Clear();
        Simulation = new PhysicsWorld2D();
        gravity = new Vector2(0f, -9.81f);
        World.Clear();
        // The scratch hits would keep the old colliders alive.
        Array.Clear(hitsValue);
        queriesHitTriggers = true;
        autoSyncTransforms = true;
        queriesStartInColliders = true;
    }

    /// <summary>The nearest hit along the ray; a default value (false) on a miss.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers)
    {
        if (!Prepare(ref direction, distance)) return default;
        var visitor = new ClosestVisitor(origin, direction, distance, layerMask);
        World.Raycast(new Vector3(origin.x, origin.y, 0f), new Vector3(direction.x, direction.y, 0f), distance, ref visitor);
        return visitor.Best;
    }

    /// <summary>All hits along the ray, nearest first, in a new array.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers)
    {
        int count = CollectAll(origin, direction, distance, layerMask);
        if (count == 0) return Array.Empty<RaycastHit2D>();
        var result = new RaycastHit2D[count];
        Array.Copy(hitsValue, result, count);
        return result;
    }

    /// <summary>Fills results with the nearest hits, nearest first, and returns how many it wrote.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = Math.Min(CollectAll(origin, direction, distance, layerMask), results.Length);
        Array.Copy(hitsValue, results, count);
        return count;
    }

    private static int CollectAll(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!Prepare(ref direction, distance)) return 0;
        var visitor = new AllVisitor(origin, direction, distance, layerMask);
        World.Raycast(new Vector3(origin.x, origin.y, 0f), new Vector3(direction.x, direction.y, 0f), distance, ref visitor);
        if (visitor.Count > 1) hitsValue.AsSpan(0, visitor.Count).Sort(ByDistance);
        return visitor.Count;
    }

    private static bool Prepare(ref Vector2 direction, float distance)
    {
        float length = MathF.Sqrt(direction.x * direction.x + direction.y * direction.y);
        if (!(length > 0f) || float.IsInfinity(length) || float.IsNaN(distance) || distance < 0f) return false;
        direction = new Vector2(direction.x / length, direction.y / length);
        World.SyncForQuery(autoSyncTransforms);
        return true;
    }

    private static bool TryHit(Collider2D c, Vector2 origin, Vector2 direction, float length, float maxDistance, int layerMask,
        out RaycastHit2D hit)
    {
        hit = default;
        if (!((IPhysicsBody)c).IsQueryable(layerMask, queriesHitTriggers)) return false;
        if (!c.RaycastShape(origin.x, origin.y, direction.x, direction.y, maxDistance, out float t, out float nx, out float ny))
            return false;
        if (t <= 0f && nx == 0f && ny == 0f)
        {
            if (!queriesStartInColliders) return false;
            nx = -direction.x;
            ny = -direction.y;
        }
        hit.point = new Vector2(origin.x + direction.x * t, origin.y + direction.y * t);
        hit.normal = new Vector2(nx, ny);
        hit.distance = t;
        hit.fraction = float.IsInfinity(length) ? 0f : t / length;
        hit.hitCollider = c;
        return true;
    }

    private struct ClosestVisitor(Vector2 origin, Vector2 direction, float length, int layerMask) : IRayLeafVisitor
    {
        public RaycastHit2D Best;

        public void Visit(int item, ref float maxDistance)
        {
            if (!TryHit(World[item], origin, direction, length, maxDistance, layerMask, out RaycastHit2D hit)) return;
            if (Best && hit.distance >= Best.distance) return;
            Best = hit;
            maxDistance = hit.distance;
        }
    }

    private struct AllVisitor(Vector2 origin, Vector2 direction, float length, int layerMask) : IRayLeafVisitor
    {
        public int Count;

        public void Visit(int item, ref float maxDistance)
        {
            if (!TryHit(World[item], origin, direction, length, maxDistance, layerMask, out RaycastHit2D hit)) return;
            if (Count == hitsValue.Length) Array.Resize(ref hitsValue, hitsValue.Length * 2);
            hitsValue[Count++] = hit;
        }
    }

    private static int CompareHits(RaycastHit2D x, RaycastHit2D y)
    {
        int byDistance = x.distance.CompareTo(y.distance);
        if (byDistance != 0) return byDistance;
        return (x.hitCollider?.GetInstanceID() ?? 0).CompareTo(y.hitCollider?.GetInstanceID() ?? 0);
    }

    /// <summary>
    /// One fixed step of the 2D world, run by the engine's step after the 3D world's: bodies, contacts, poses written to
    /// transforms, then the step's notifications.
    /// </summary>
    internal static void Simulate(float step)
    {
        Simulation.Step(step);
    }
}
