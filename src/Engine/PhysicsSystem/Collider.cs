using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// Base of the 3D colliders. A collider takes part in queries while it is enabled and its object is active;
/// its world shape follows the object's transform, scale included. It belongs to the nearest body (rigid body or
/// character controller) at or above its object; without one it is static.
/// </summary>
public abstract class Collider : Behaviour, IPhysicsBody
{
    private readonly PoseWatch pose = new();
    private Transform? transformValue;
    private Bounds boundsValue;
    private bool triggerValue;

    // The body the world last found for this collider.
    [Objects.NotCopied]
    internal Component? attachedBody;

    // The world form of the shape as of the last refresh, for contacts and sweeps; meshes have none.
    internal ConvexShape worldConvex;

    // Counts the refreshes that changed the world shape, so resting pairs can tell that something moved.
    [Objects.NotCopied]
    internal int shapeVersion;

    // The transform matrix the world shape was last made from.
    [Objects.NotCopied]
    private Matrix4x4 refreshedMatrix;

    /// <summary>A trigger reports overlaps and stops nothing; flipping it ends the collider's pairs.</summary>
    public bool isTrigger
    {
        get => triggerValue;
        set
        {
            if (triggerValue == value) return;
            triggerValue = value;
            if (((IPhysicsBody)this).WorldSlot >= 0) Physics.Bodies.ColliderChanged(this, true);
        }
    }

    /// <summary>The rigid body this collider belongs to, if any.</summary>
    public Rigidbody? attachedRigidbody => attachedBody as Rigidbody;

    /// <summary>Whether pairs treat this collider as a trigger; a character controller is always solid.</summary>
    internal virtual bool ActsAsTrigger => triggerValue;

    /// <summary>Whether <see cref="worldConvex"/> holds the shape (false for meshes).</summary>
    internal virtual bool IsConvex => true;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            RefreshOutsideQuery();
            return boundsValue;
        }
    }

    // A copy made by Instantiate is no member until it is enabled.
    [field: Objects.NotCopied]
    int IPhysicsBody.WorldSlot { get; set; } = -1;

    [field: Objects.NotCopied]
    bool IPhysicsBody.SyncQueued { get; set; }

    Bounds IPhysicsBody.WorldBounds => boundsValue;

    /// <summary>Casts a ray against this collider alone, whatever its layer; a disabled collider is never hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!isActiveAndEnabled) return false;
        Vector3 direction = ray.direction;
        float length = direction.magnitude;
        if (length <= 0f || float.IsNaN(length)) return false;
        direction /= length;
        RefreshOutsideQuery();
        return RaycastWorld(ray.origin, direction, maxDistance, out hitInfo);
    }

    protected override void OnEnable()
    {
        Physics.World.Add(this);
        Physics.Bodies.ColliderChanged(this, false);
    }

    protected override void OnDisable()
    {
        Physics.World.Remove(this);
        Physics.Bodies.ColliderChanged(this, true);
    }

    /// <summary>Called by shape setters so the cached world shape is recomputed at the next query.</summary>
    protected void MarkShapeChanged()
    {
        pose.MarkDirty();
        Physics.World.MarkChanged(this);
        if (attachedBody is Rigidbody body) body.MarkMassChanged();
    }

    // A refresh outside the world's own sync must tell the world, or its tree would keep the old box.
    private void RefreshOutsideQuery()
    {
        if (((IPhysicsBody)this).RefreshShape()) Physics.World.MarkChanged(this);
    }

    void IPoseWatcher.PoseChanged() => Physics.World.Enqueue(this);

    bool IPhysicsBody.IsLive => isActiveAndEnabled;

    Transform IPhysicsBody.BodyTransform => transformValue ??= transform;

    bool IPhysicsBody.RefreshShape()
    {
        Transform t = transformValue ??= transform;
        bool shapeSet = pose.Dirty;
        if (!pose.TakeChange(t)) return false;
        Matrix4x4 m = t.localToWorldMatrix;
        // A pose set again to what it was (a controller or animation writing the same values each frame) leaves
        // the world shape as it was: its pairs need not be tested again.
        if (!shapeSet && shapeVersion != 0 && SameBits(in m, in refreshedMatrix)) return false;
        refreshedMatrix = m;
        boundsValue = UpdateWorldShape(in m);
        shapeVersion++;
        return true;
    }

    private static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a))
            .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));

    bool IPhysicsBody.IsQueryable(int layerMask, bool hitTriggers) =>
        PoseWatch.IsQueryable(this, isTrigger, layerMask, hitTriggers);

    /// <summary>Caches the world form of the shape for the given transform matrix and returns its world box.</summary>
    internal abstract Bounds UpdateWorldShape(in Matrix4x4 localToWorld);

    /// <summary>Tests the cached world shape; direction has unit length, so the ray parameter is the distance.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex);

    internal bool RaycastWorld(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!RaycastShape(origin, direction, maxDistance, out float distance, out Vector3 normal, out int triangle))
            return false;
        hit.point = origin + direction * distance;
        hit.normal = normal;
        hit.distance = distance;
        hit.triangleIndex = triangle;
        hit.hitCollider = this;
        return true;
    }

    /// <summary>Caches the capsule between two cap centres as the world shape and returns its world box.</summary>
    internal Bounds CacheWorldCapsule(Vector3 p0, Vector3 p1, float radius)
    {
        worldConvex = ConvexShape.Capsule(p0, p1, radius);
        Bounds b = new(p0, Vector3.zero);
        b.Encapsulate(p1);
        b.Expand(2f * radius);
        return b;
    }

    /// <summary>The world box of a local box under an affine matrix.</summary>
    internal static Bounds TransformBox(in Matrix4x4 m, Vector3 localCenter, Vector3 localExtents)
    {
        Vector3 c = m.MultiplyPoint3x4(localCenter);
        Vector3 e = new(
            MathF.Abs(m.m00) * localExtents.x + MathF.Abs(m.m01) * localExtents.y + MathF.Abs(m.m02) * localExtents.z,
            MathF.Abs(m.m10) * localExtents.x + MathF.Abs(m.m11) * localExtents.y + MathF.Abs(m.m12) * localExtents.z,
            MathF.Abs(m.m20) * localExtents.x + MathF.Abs(m.m21) * localExtents.y + MathF.Abs(m.m22) * localExtents.z);
        return new Bounds(c, e * 2f);
    }

    /// <summary>A local normal carried to world space by the inverse transpose, normalised.</summary>
    internal static Vector3 NormalToWorld(in Matrix4x4 worldToLocal, Vector3 n) => new Vector3(
        worldToLocal.m00 * n.x + worldToLocal.m10 * n.y + worldToLocal.m20 * n.z,
        worldToLocal.m01 * n.x + worldToLocal.m11 * n.y + worldToLocal.m21 * n.z,
        worldToLocal.m02 * n.x + worldToLocal.m12 * n.y + worldToLocal.m22 * n.z).normalized;

    internal static float ColumnLength(in Matrix4x4 m, int column) => column switch
    {
        0 => MathF.Sqrt(m.m00 * m.m00 + m.m10 * m.m10 + m.m20 * m.m20),
        1 => MathF.Sqrt(m.m01 * m.m01 + m.m11 * m.m11 + m.m21 * m.m21),
        _ => MathF.Sqrt(m.m02 * m.m02 + m.m12 * m.m12 + m.m22 * m.m22),
    };
}
