using Engine.Mathematics;
using Engine.Timing;

namespace Engine.PhysicsSystem;

/// <summary>
/// The members of one physics world and their broad phase. Below <see cref="TreeThreshold"/> members a
/// query tests every member; above it a bounds tree is rebuilt whenever a member was added or removed. Members
/// watch their transforms, so a sync brings only the moved ones up to date and refits just their leaves.
/// </summary>
internal sealed class ColliderWorld<T> where T : class, IPhysicsBody
{
    public const int TreeThreshold = 32;

    private readonly List<T> membersValue = new();
    private readonly List<T> queued = new();
    private readonly BoundsTree treeValue = new();
    // Each member's world box by slot as of the last sync: a query without the tree walks these, not the members.
    private Vector3[] mins = new Vector3[16];
    private Vector3[] maxs = new Vector3[16];
    private bool structureChanged = true;
    // A shape changed outside a move (a size setter, a refresh outside a query): seen even without automatic syncing.
    private bool shapeChanged;
    private int movesSinceBuild;
    private int syncedFrame = -1;

    public int Count => membersValue.Count;

    public T this[int slot] => membersValue[slot];

    public void Add(T body)
    {
        if (body.WorldSlot >= 0) return;
        body.WorldSlot = membersValue.Count;
        membersValue.Add(body);
        body.BodyTransform.AddWatcher(body);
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
        body.BodyTransform.RemoveWatcher(body);
        structureChanged = true;
    }

    public void Clear()
    {
        foreach (T body in membersValue)
        {
            body.WorldSlot = -1;
            body.BodyTransform.RemoveWatcher(body);
        }
        membersValue.Clear();
        foreach (T body in queued) body.SyncQueued = false;
        queued.Clear();
        structureChanged = true;
    }

    /// <summary>A member's transform or one above it changed; the next sync brings it up to date.</summary>
    public void Enqueue(T body)
    {
        if (body.SyncQueued || body.WorldSlot < 0) return;
        body.SyncQueued = true;
        queued.Add(body);
    }

    /// <summary>A member's own shape changed; the next query must look even without automatic syncing.</summary>
    public void MarkChanged(T body)
    {
        Enqueue(body);
        shapeChanged = true;
    }

    /// <summary>
    /// Before a query: with automatic syncing every query takes in the moves since the last; without it only
    /// the first query of a frame does, or one after members or their shapes changed.
    /// </summary>
    public void SyncForQuery(bool automatic)
    {
        int frame = Time.frameCount;
        if (!automatic && !structureChanged && !shapeChanged && frame == syncedFrame) return;
        Sync();
    }

    /// <summary>Brings the cached shapes of moved members up to date and updates the tree.</summary>
    public void Sync()
    {
        syncedFrame = Time.frameCount;
        shapeChanged = false;
        if (!structureChanged && queued.Count == 0) return;
        for (int i = 0; i < queued.Count; i++)
        {
            T body = queued[i];
            // Objects dropped without being disabled (a world reset) leave here, off the per-query path.
            if (body.WorldSlot >= 0 && !body.IsLive) Remove(body);
            else body.RefreshShape();
        }
        int count = membersValue.Count;
        // Moves refit their leaves; once about as many moves as members piled up, a fresh build tightens the tree again.
        movesSinceBuild += queued.Count;
        if (count <= TreeThreshold)
        {
            if (treeValue.ItemCount != 0) treeValue.Build(default, default, 0);
        }
        else if (structureChanged || treeValue.ItemCount != count || movesSinceBuild >= count)
        {
            Rebuild();
        }
        else
        {
            foreach (T body in queued)
            {
                Bounds b = body.WorldBounds;
                treeValue.Update(body.WorldSlot, b.min, b.max);
            }
        }
        if (structureChanged)
        {
            KeepBoxes();
        }
        else
        {
            foreach (T body in queued) KeepBox(body.WorldSlot);
        }
        foreach (T body in queued) body.SyncQueued = false;
        queued.Clear();
        structureChanged = false;
    }

    private void Rebuild()
    {
        for (int i = membersValue.Count - 1; i >= 0; i--)
            if (!membersValue[i].IsLive) Remove(membersValue[i]);
        int count = membersValue.Count;
        if (count <= TreeThreshold)
        {
            treeValue.Build(default, default, 0);
            return;
        }
        // After a change of members every shape is brought up to date, as a new member's would be.
        for (int i = 0; i < count; i++) membersValue[i].RefreshShape();
        KeepBoxes();
        treeValue.Build(mins, maxs, count);
        movesSinceBuild = 0;
    }

    private void KeepBoxes()
    {
        int count = membersValue.Count;
        if (mins.Length < count)
        {
            mins = new Vector3[Math.Max(count, mins.Length * 2)];
            maxs = new Vector3[mins.Length];
        }
        for (int i = 0; i < count; i++) KeepBox(i);
    }

    private void KeepBox(int slot)
    {
        if (slot < 0) return;
        Bounds b = membersValue[slot].WorldBounds;
        mins[slot] = b.min;
        maxs[slot] = b.max;
    }

    /// <summary>Adds the slots of the members whose boxes overlap the given box, as of the last sync.</summary>
    public void Overlap(Vector3 min, Vector3 max, List<int> results)
    {
        if (treeValue.ItemCount == membersValue.Count && treeValue.ItemCount > 0)
        {
            treeValue.Overlap(min, max, results);
            return;
        }
        for (int i = 0; i < membersValue.Count; i++)
        {
            Bounds b = membersValue[i].WorldBounds;
            if (BoundsTree.Overlaps(b.min, b.max, min, max)) results.Add(i);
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
        // Every query syncs first (a change of members always), so the kept boxes are the members' own.
        var ray = new BoxRay(origin, direction);
        int count = membersValue.Count;
        if (LineBox(origin, direction, maxDistance, out Vector3 lo, out Vector3 hi))
        {
            // A line of finite length reaches only the boxes its own box meets: six compares pass most of them by
            // before the slab test, which still decides the rest.
            for (int i = 0; i < count; i++)
            {
                if (BoundsTree.Overlaps(mins[i], maxs[i], lo, hi) && ray.Hits(mins[i], maxs[i], maxDistance)) visitor.Visit(i, ref maxDistance);
            }
            return;
        }
        for (int i = 0; i < count; i++)
        {
            if (ray.Hits(mins[i], maxs[i], maxDistance)) visitor.Visit(i, ref maxDistance);
        }
    }

    // The box round the line from the origin to its end, widened by far more than the slab test's rounding, so it
    // never turns away a box that test takes. False for an unbounded line.
    private static bool LineBox(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 lo, out Vector3 hi)
    {
        Vector3 end = origin + direction * maxDistance;
        lo = Vector3.Min(origin, end);
        hi = Vector3.Max(origin, end);
        float reach = MathF.Max(MathF.Max(MathF.Abs(lo.x), MathF.Abs(hi.x)), MathF.Max(MathF.Max(MathF.Abs(lo.y), MathF.Abs(hi.y)),
            MathF.Max(MathF.Abs(lo.z), MathF.Abs(hi.z))));
        float slack = 1e-3f + 1e-5f * reach;
        lo -= new Vector3(slack, slack, slack);
        hi += new Vector3(slack, slack, slack);
        return float.IsFinite(reach) && float.IsFinite(slack);
    }
}
