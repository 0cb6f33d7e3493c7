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

    private readonly List<T> _members = new();
    private readonly BoundsTree _tree = new();
    private Vector3[] _mins = new Vector3[16];
    private Vector3[] _maxs = new Vector3[16];
    // Members' transforms are watched, so while no watched chain moved a query skips the member scan entirely.
    private long _syncedPoseClock = -1;
    private bool _structureChanged = true;
    private int _movesSinceBuild;
    private int _syncedFrame = -1;

    public int Count => _members.Count;

    public T this[int slot] => _members[slot];

    public void Add(T body)
    {
        if (body.WorldSlot >= 0) return;
        body.WorldSlot = _members.Count;
        _members.Add(body);
        body.BodyTransform.AddWatchers(1);
        body.RefreshShape();
        _structureChanged = true;
    }

    public void Remove(T body)
    {
        int slot = body.WorldSlot;
        if (slot < 0 || slot >= _members.Count || !ReferenceEquals(_members[slot], body)) return;
        int last = _members.Count - 1;
        if (slot != last)
        {
            T moved = _members[last];
            _members[slot] = moved;
            moved.WorldSlot = slot;
        }
        _members.RemoveAt(last);
        body.WorldSlot = -1;
        body.BodyTransform.AddWatchers(-1);
        _structureChanged = true;
    }

    public void Clear()
    {
        foreach (T body in _members)
        {
            body.WorldSlot = -1;
            body.BodyTransform.AddWatchers(-1);
        }
        _members.Clear();
        _structureChanged = true;
    }

    /// <summary>A member's own shape changed; the next query must look even without automatic syncing.</summary>
    public void MarkChanged() => _structureChanged = true;

    /// <summary>
    /// Before a query: with automatic syncing every query looks for moves; without it only once per frame,
    /// or when members or their shapes changed.
    /// </summary>
    public void SyncForQuery(bool automatic)
    {
        int frame = Time.frameCount;
        if (!automatic && !_structureChanged && frame == _syncedFrame) return;
        Sync();
    }

    /// <summary>Brings every cached shape up to date with its transform and updates the tree when anything moved.</summary>
    public void Sync()
    {
        _syncedFrame = Time.frameCount;
        long clock = Transform.watchedPoseClock;
        if (!_structureChanged && clock == _syncedPoseClock) return;
        _syncedPoseClock = clock;
        bool rebuild = _structureChanged;
        int moved = 0;
        for (int i = 0; i < _members.Count; i++)
            if (_members[i].RefreshShape()) moved++;
        if (!rebuild && moved == 0) return;
        // Objects dropped without being disabled (a world reset) are purged here, off the per-query path.
        for (int i = _members.Count - 1; i >= 0; i--)
            if (!_members[i].IsLive) Remove(_members[i]);
        rebuild |= _structureChanged;
        _structureChanged = false;
        int count = _members.Count;
        if (count <= TreeThreshold)
        {
            _tree.Build(default, default, 0);
            return;
        }
        // Pure moves refit the tree; once about as many moves as members piled up, a fresh build tightens it again.
        _movesSinceBuild += moved;
        if (_tree.ItemCount != count || _movesSinceBuild >= count) rebuild = true;
        if (_mins.Length < count)
        {
            _mins = new Vector3[Math.Max(count, _mins.Length * 2)];
            _maxs = new Vector3[_mins.Length];
        }
        for (int i = 0; i < count; i++)
        {
            Bounds b = _members[i].WorldBounds;
            _mins[i] = b.min;
            _maxs[i] = b.max;
        }
        if (rebuild)
        {
            _tree.Build(_mins, _maxs, count);
            _movesSinceBuild = 0;
        }
        else
        {
            _tree.Refit(_mins, _maxs);
        }
    }

    /// <summary>Hands each member whose box the ray reaches to the visitor; the visitor filters and tests shapes.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayLeafVisitor
    {
        if (_tree.ItemCount == _members.Count && _tree.ItemCount > 0)
        {
            _tree.Raycast(origin, direction, maxDistance, ref visitor);
            return;
        }
        for (int i = 0; i < _members.Count; i++)
        {
            Bounds b = _members[i].WorldBounds;
            if (RayGeometry.RayBox(origin, direction, b.min, b.max, maxDistance, out _, out _, out _))
                visitor.Visit(i, ref maxDistance);
        }
    }
}
