using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.PhysicsSystem;

/// <summary>
/// The members of one physics world and their broad phase. Below <see cref="TreeThreshold"/> members a
/// query tests every member; above it a bounds tree is rebuilt whenever a member was added or removed, and refitted
/// when members only moved.
/// </summary>
internal sealed class ColliderWorld<T> where T : class, IPhysicsBody
{
    public const int TreeThreshold = 32;

    private readonly List<T> membersValue = new();
    private readonly BoundsTree treeValue = new();
    private Vector3[] mins = new Vector3[16];
    private Vector3[] maxs = new Vector3[16];
    // Members' transforms are watched, so while no watched chain moved a query skips the member scan entirely.
    private long syncedPoseClock = -1;
    private bool structureChanged = true;
    private int movesSinceBuild;
    private int syncedFrame = -1;

    public int Count => membersValue.Count;

    public T this[int slot] => membersValue[slot];

    public void Add(T body)
    {
        if (body.WorldSlot >= 0) return;
        body.WorldSlot = membersValue.Count;
        membersValue.Add(body);
        body.BodyTransform.AddWatchers(1);
        body.RefreshShape();
        structureChanged = true;
    }

    public void Remove(T body)
    {
        int slot = body.WorldSlot;
        if (slot < 0 || slot >= membersValue.Count || !ReferenceEquals(membersValue[slot], body)) return;
        int last = membersValue.Count - 1;
        if (slot != last)
        {
            T moved = membersValue[last];
            membersValue[slot] = moved;
            moved.WorldSlot = slot;
        }
        membersValue.RemoveAt(last);
        body.WorldSlot = -1;
        body.BodyTransform.AddWatchers(-1);
        structureChanged = true;
    }

    public void Clear()
    {
        foreach (T body in membersValue)
        {
            body.WorldSlot = -1;
            body.BodyTransform.AddWatchers(-1);
        }
        membersValue.Clear();
        structureChanged = true;
    }

    /// <summary>A member's own shape changed; the next query must look even without automatic syncing.</summary>
    public void MarkChanged() => structureChanged = true;

    /// <summary>
    /// Before a query: with automatic syncing every query looks for moves; without it only once per frame,
    /// or when members or their shapes changed.
    /// </summary>
    public void SyncForQuery(bool automatic)
    {
        int frame = Time.frameCount;
        if (!automatic && !structureChanged && frame == syncedFrame) return;
        Sync();
    }

    /// <summary>Brings every cached shape up to date with its transform and updates the tree when anything moved.</summary>
    public void Sync()
    {
        syncedFrame = Time.frameCount;
        long clock = Transform.watchedPoseClock;
        if (!structureChanged && clock == syncedPoseClock) return;
        syncedPoseClock = clock;
        bool rebuild = structureChanged;
        int moved = 0;
        for (int i = 0; i < membersValue.Count; i++)
            if (membersValue[i].RefreshShape()) moved++;
        if (!rebuild && moved == 0) return;
        // Objects dropped without being disabled (a world reset) are purged here, off the per-query path.
        for (int i = membersValue.Count - 1; i >= 0; i--)
            if (!membersValue[i].IsLive) Remove(membersValue[i]);
        rebuild |= structureChanged;
        structureChanged = false;
        int count = membersValue.Count;
        if (count <= TreeThreshold)
        {
            treeValue.Build(default, default, 0);
            return;
        }
        // Pure moves refit the tree; once about as many moves as members piled up, a fresh build tightens it again.
        movesSinceBuild += moved;
        if (treeValue.ItemCount != count || movesSinceBuild >= count) rebuild = true;
        if (mins.Length < count)
        {
            mins = new Vector3[Math.Max(count, mins.Length * 2)];
            maxs = new Vector3[mins.Length];
        }
        for (int i = 0; i < count; i++)
        {
            Bounds b = membersValue[i].WorldBounds;
            mins[i] = b.min;
            maxs[i] = b.max;
        }
        if (rebuild)
        {
            treeValue.Build(mins, maxs, count);
            movesSinceBuild = 0;
        }
        else
        {
            treeValue.Refit(mins, maxs);
        }
    }

    /// <summary>Hands each member whose box the ray reaches to the visitor; the visitor filters and tests shapes.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayLeafVisitor
    {
        if (treeValue.ItemCount == membersValue.Count && treeValue.ItemCount > 0)
        {
            treeValue.Raycast(origin, direction, maxDistance, ref visitor);
            return;
        }
        for (int i = 0; i < membersValue.Count; i++)
        {
            Bounds b = membersValue[i].WorldBounds;
            if (RayGeometry.RayBox(origin, direction, b.min, b.max, maxDistance, out _, out _, out _))
                visitor.Visit(i, ref maxDistance);
        }
    }
}
