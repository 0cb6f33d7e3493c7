using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// Base of the 2D colliders, which live in the XY plane: the object's transform is read as a 2D affine map
/// (its x and y rows), so z positions and tilts out of the plane play no part.
/// </summary>
public abstract class Collider2D : Behaviour, IPhysicsBody
{
    private Vector2 offsetValue;
    private readonly PoseWatch pose = new();
    private Transform? transformValue;
    private Bounds boundsValue;
    private bool isTriggerValue;

    // The simulation's view of this collider; a copy made by Instantiate starts with its own.
    [Objects.NotCopied]
    internal readonly ColliderProxy2D proxy;

    /// <summary>The world shape as of the last refresh, for contacts and point tests.</summary>
    internal ConvexShape2D worldShape;

    protected Collider2D()
    {
        proxy = new ColliderProxy2D(this);
    }

    /// <summary>A trigger reports overlaps and stops nothing; flipping it ends the collider's pairs.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set
        {
            if (isTriggerValue == value) return;
            isTriggerValue = value;
            proxy.PairsEnded();
        }
    }

    /// <summary>The nearest <see cref="Rigidbody2D"/> on the collider's object or above it; none for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody =>
        ((IPhysicsBody)this).WorldSlot >= 0 ? proxy.ResolveBody(Physics2D.Simulation.BodyVersion) : ColliderProxy2D.FindBody(this);

    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; MarkShapeChanged(); }
    }

    /// <summary>The world box around the collider; its z extent is nominal.</summary>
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

    /// <summary>Whether the point lies inside the collider or on its edge; never for a disabled collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!isActiveAndEnabled) return false;
        RefreshOutsideQuery();
        return worldShape.ContainsPoint(point);
    }

    protected override void OnEnable()
    {
        proxy.PairsEnded();
        Physics2D.World.Add(this);
    }

    protected override void OnDisable()
    {
        proxy.PairsEnded();
        Physics2D.World.Remove(this);
    }

    protected void MarkShapeChanged()
    {
        pose.MarkDirty();
        proxy.ShapeChanged();
        Physics2D.World.MarkChanged(this);
    }

    // A refresh outside the world's own sync must tell the world, or its tree would keep the old box.
    internal void RefreshOutsideQuery()
    {
        if (((IPhysicsBody)this).RefreshShape()) Physics2D.World.MarkChanged(this);
    }

    void IPoseWatcher.PoseChanged()
    {
        proxy.Moved();
        Physics2D.World.Enqueue(this);
    }

    bool IPhysicsBody.IsLive => isActiveAndEnabled;

    Transform IPhysicsBody.BodyTransform => transformValue ??= transform;

    bool IPhysicsBody.RefreshShape()
    {
        Transform t = transformValue ??= transform;
        if (!pose.TakeChange(t)) return false;
        Matrix4x4 m = t.localToWorldMatrix;
        var affine = new Affine2D(m.m00, m.m01, m.m10, m.m11, m.m03, m.m13);
        boundsValue = UpdateWorldShape(in affine);
        return true;
    }

    bool IPhysicsBody.IsQueryable(int layerMask, bool hitTriggers) =>
        PoseWatch.IsQueryable(this, isTrigger, layerMask, hitTriggers);

    /// <summary>Caches the world form of the shape (rays and <see cref="worldShape"/>) and returns its world box.</summary>
    internal abstract Bounds UpdateWorldShape(in Affine2D localToWorld);

    /// <summary>Entry of a unit-direction ray into the cached shape; a ray starting inside reports distance 0.</summary>
    internal abstract bool RaycastShape(float ox, float oy, float dx, float dy, float maxDistance,
        out float distance, out float nx, out float ny);

    /// <summary>A world box with a fixed z extent so that the 3D bounds tree can hold 2D shapes.</summary>
    internal static Bounds PlanarBounds(float minX, float minY, float maxX, float maxY) =>
        new(new Vector3((minX + maxX) * 0.5f, (minY + maxY) * 0.5f, 0f), new Vector3(maxX - minX, maxY - minY, 2f));
}
