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

    public bool isTrigger { get; set; }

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

    protected override void OnEnable() => Physics2D.World.Add(this);

    protected override void OnDisable() => Physics2D.World.Remove(this);

    protected void MarkShapeChanged()
    {
        pose.MarkDirty();
        Physics2D.World.MarkChanged(this);
    }

    // A refresh outside the world's own sync must tell the world, or its tree would keep the old box.
    private void RefreshOutsideQuery()
    {
        if (((IPhysicsBody)this).RefreshShape()) Physics2D.World.MarkChanged(this);
    }

    void IPoseWatcher.PoseChanged() => Physics2D.World.Enqueue(this);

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

    internal abstract Bounds UpdateWorldShape(in Affine2D localToWorld);

    /// <summary>Entry of a unit-direction ray into the cached shape; a ray starting inside reports distance 0.</summary>
    internal abstract bool RaycastShape(float ox, float oy, float dx, float dy, float maxDistance,
        out float distance, out float nx, out float ny);

    /// <summary>A world box with a fixed z extent so that the 3D bounds tree can hold 2D shapes.</summary>
    internal static Bounds PlanarBounds(float minX, float minY, float maxX, float maxY) =>
        new(new Vector3((minX + maxX) * 0.5f, (minY + maxY) * 0.5f, 0f), new Vector3(maxX - minX, maxY - minY, 2f));
}
