using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// Ray queries against the 3D colliders of the loaded scenes. A ray starting inside a solid shape does not hit
/// that shape. Hits of the all-hits queries come nearest first. Main thread only.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    private static RaycastHit[] hitsValue = new RaycastHit[16];
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<RaycastHit> ByDistance = CompareHits;

    internal static readonly ColliderWorld<Collider> World = new();

    /// <summary>The simulated side: bodies, pairs, contacts and notifications.</summary>
    internal static readonly BodyWorld Bodies = new();

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>The acceleration every rigid body with <c>useGravity</c> falls with.</summary>
    public static Vector3 gravity { get; set; } = DefaultGravity;

    /// <summary>Whether queries see trigger colliders when they do not say otherwise.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>
    /// On (the default), every query first checks each collider's transform, so moves made earlier in the frame
    /// are seen. Off, transforms are read once per frame and by <see cref="SyncTransforms"/>; queries get cheaper.
    /// </summary>
    public static bool autoSyncTransforms { get; set; } = true;

    /// <summary>Forgets every collider and restores the default settings; for a full engine reset.</summary>
    internal static void Reset()
    {
        Bodies.Clear();
        World.Clear();
        gravity = DefaultGravity;
        // The scratch hits would keep the old colliders alive.
        Array.Clear(hitsValue);
        queriesHitTriggers = true;
        autoSyncTransforms = true;
    }

    /// <summary>One fixed step of the 3D world: bodies move, pairs are found; the notifications wait for <see cref="DispatchNotifications"/>.</summary>
    internal static void Simulate(float step) => Bodies.Step(step);

    /// <summary>Sends the last step's trigger and collision notifications.</summary>
    internal static void DispatchNotifications() => Bodies.Dispatch();

    /// <summary>Brings the world shapes of all colliders up to date with their transforms now.</summary>
    public static void SyncTransforms() => World.Sync();

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!Prepare(ref direction, maxDistance)) return false;
        var visitor = new ClosestVisitor(origin, direction, layerMask, HitsTriggers(queryTriggerInteraction));
        World.Raycast(origin, direction, maxDistance, ref visitor);
        hitInfo = visitor.Best;
        return visitor.Found;
    }

    public static bool Raycast(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether anything lies on the segment from start to end.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Vector3 d = end - start;
        return Raycast(start, d, out hitInfo, d.magnitude, layerMask, queryTriggerInteraction);
    }

    /// <summary>All hits along the ray, nearest first, in a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        int count = CollectAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        if (count == 0) return Array.Empty<RaycastHit>();
        var result = new RaycastHit[count];
        Array.Copy(hitsValue, result, count);
        return result;
    }

    /// <summary>
    /// As <see cref="RaycastNonAlloc(Vector3, Vector3, RaycastHit[], float, int, QueryTriggerInteraction)"/>, leaving out
    /// the colliders whose transform's root is <paramref name="skippedRoot"/> (a caster's own body, which a line from
    /// it always crosses) before their shapes are tested.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask,
        QueryTriggerInteraction queryTriggerInteraction, Transform? skippedRoot)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = Math.Min(CollectAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction, skippedRoot), results.Length);
        Array.Copy(hitsValue, results, count);
        return count;
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Fills results with the nearest hits along the ray, nearest first, and returns how many it wrote.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = Math.Min(CollectAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction), results.Length);
        Array.Copy(hitsValue, results, count);
        return count;
    }

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    private static int CollectAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q,
        Transform? skippedRoot = null)
    {
        if (!Prepare(ref direction, maxDistance)) return 0;
        var visitor = new AllVisitor(origin, direction, layerMask, HitsTriggers(q), skippedRoot);
        World.Raycast(origin, direction, maxDistance, ref visitor);
        if (visitor.Count > 1) hitsValue.AsSpan(0, visitor.Count).Sort(ByDistance);
        return visitor.Count;
    }

    private static bool Prepare(ref Vector3 direction, float maxDistance)
    {
        float length = direction.magnitude;
        if (!(length > 0f) || float.IsInfinity(length) || float.IsNaN(maxDistance) || maxDistance < 0f) return false;
        direction /= length;
        World.SyncForQuery(autoSyncTransforms);
        return true;
    }

    private static bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => queriesHitTriggers,
    };

    // A leaf of the tree walk: its collider's hit, when queries see the collider.
    private static bool TryHit(int item, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Collider c = World[item];
        if (((IPhysicsBody)c).IsQueryable(layerMask, hitTriggers)) return c.RaycastWorld(origin, direction, maxDistance, out hit);
        hit = default;
        return false;
    }

    private struct ClosestVisitor(Vector3 origin, Vector3 direction, int layerMask, bool hitTriggers) : IRayLeafVisitor
    {
        public RaycastHit Best;
        public bool Found;

        public void Visit(int item, ref float maxDistance)
        {
            if (!TryHit(item, origin, direction, maxDistance, layerMask, hitTriggers, out RaycastHit hit)) return;
            if (Found && hit.distance >= Best.distance) return;
            Best = hit;
            Found = true;
            maxDistance = hit.distance;
        }
    }

    private struct AllVisitor(Vector3 origin, Vector3 direction, int layerMask, bool hitTriggers, Transform? skippedRoot) : IRayLeafVisitor
    {
        public int Count;

        public void Visit(int item, ref float maxDistance)
        {
            if (skippedRoot is not null && ReferenceEquals(World[item].transform.root, skippedRoot)) return;
            if (!TryHit(item, origin, direction, maxDistance, layerMask, hitTriggers, out RaycastHit hit)) return;
            if (Count == hitsValue.Length) Array.Resize(ref hitsValue, hitsValue.Length * 2);
            hitsValue[Count++] = hit;
        }
    }

    private static int CompareHits(RaycastHit x, RaycastHit y)
    {
        int byDistance = x.distance.CompareTo(y.distance);
        if (byDistance != 0) return byDistance;
        return (x.hitCollider?.GetInstanceID() ?? 0).CompareTo(y.hitCollider?.GetInstanceID() ?? 0);
    }
}
