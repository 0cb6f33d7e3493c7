using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.PhysicsSystem;

/// <summary>
/// An upright capsule moved by <see cref="Move"/> rather than by forces: a move sweeps the capsule along the motion,
/// sliding along what it meets (at most four times a pass), climbing steps up to <see cref="stepOffset"/> and
/// slopes up to <see cref="slopeLimit"/>; steeper slopes stop it like walls. It is its own body, always solid and
/// kinematic: rigid bodies bump into it, it pushes none, and each collider its move touches gets one
/// <c>OnControllerColliderHit</c> on the controller's object. The capsule stands on the world's up axis whatever
/// the object's rotation; its height includes both caps.
/// </summary>
public sealed class CharacterController : Collider
{
    // What a move keeps between itself and a surface it stops at.
    private const float Gap = 0.001f;
    private const int Passes = 4;
    // The probe that tells a surface from an edge starts this far inside the touch point and this far above it.
    private const float ProbeInset = 0.02f;
    private const float ProbeReach = 0.1f;

    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private float slopeLimitValue = 45f;
    private float stepOffsetValue = 0.3f;
    private float skinWidthValue = 0.08f;
    private Vector3 bottom, top;
    private float worldRadius;

    [NotCopied]
    private readonly List<Obstacle> obstacles = new();
    [NotCopied]
    private readonly List<int> found = new();
    [NotCopied]
    private readonly List<HitRecord> hits = new();
    [NotCopied]
    private readonly ControllerColliderHit hit = new();

    // Step bookkeeping of the world: the step that last saw the controller and where it stood then.
    [NotCopied]
    internal int moverStep = -1;
    [NotCopied]
    internal Vector3 stepPosition;
    [NotCopied]
    internal bool movedInStep;

    private struct Obstacle
    {
        public Collider Collider;
        public ConvexShape Shape;
    }

    private struct HitRecord
    {
        public Collider Collider;
        public Vector3 Point;
        public Vector3 Normal;
        public Vector3 Direction;
        public float Length;
    }

    /// <summary>Centre of the capsule in the object's space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; MarkShapeChanged(); }
    }

    public float radius
    {
        get => radiusValue;
        set { radiusValue = Positive(value, nameof(radius)); MarkShapeChanged(); }
    }

    public float height
    {
        get => heightValue;
        set { heightValue = Positive(value, nameof(height)); MarkShapeChanged(); }
    }

    /// <summary>Steepest slope, in degrees from level, that the controller walks up.</summary>
    public float slopeLimit
    {
        get => slopeLimitValue;
        set => slopeLimitValue = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>Highest step the controller climbs without a jump.</summary>
    public float stepOffset
    {
        get => stepOffsetValue;
        set => stepOffsetValue = MathF.Max(0f, value);
    }

    /// <summary>How far below its feet a move still finds the ground, so a tiny fall each frame keeps it grounded.</summary>
    public float skinWidth
    {
        get => skinWidthValue;
        set => skinWidthValue = MathF.Max(0f, value);
    }

    /// <summary>The last move divided by the frame's step; a move by zero zeroes it.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>The sides the last move touched.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>Whether the last move touched ground below.</summary>
    public bool isGrounded => (collisionFlags & CollisionFlags.Below) != 0;

    internal override bool ActsAsTrigger => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        stepPosition = transform.position;
        Physics.Bodies.AddController(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Physics.Bodies.RemoveController(this);
    }

    /// <summary>
    /// Moves by the motion, sliding along what is in the way, and returns the sides touched. A disabled controller
    /// stays where it is.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled) return CollisionFlags.None;
        Physics.World.Sync();
        Physics.Bodies.EnsureAttachmentsNow();
        ConvexShape capsule = worldConvex;
        Vector3 start = transform.position;
        hits.Clear();
        CollisionFlags flags = CollisionFlags.None;
        GatherObstacles(in capsule, motion);

        // Overlaps at the start are left first, so the sweeps begin free.
        Vector3 offset = Depenetrate(in capsule);
        float cosLimit = MathF.Cos(slopeLimitValue * Mathf.Deg2Rad);
        float footY = capsule.P0.y - worldRadius + offset.y;
        var lateral = new Vector3(motion.x, 0f, motion.z);
        float rise = MathF.Max(motion.y, 0f), fall = MathF.Max(-motion.y, 0f);
        float step = lateral.sqrMagnitude > 0f ? stepOffsetValue : 0f;

        Vector3 before = offset;
        float raised = 0f;
        offset = Climb(in capsule, offset, rise + step, rise, ref flags, out float stepRaised);
        raised = stepRaised;
        offset = Slide(in capsule, offset, lateral, cosLimit, ref flags);
        offset = Drop(in capsule, offset, raised + fall, footY, cosLimit, ref flags, out bool steepLanding);
        if (raised > 0f && steepLanding && offset.y > before.y + Gap)
        {
            // A step that lands on a slope too steep to stand on was no step: walk as if there were none.
            flags &= CollisionFlags.Above;
            hits.Clear();
            offset = Climb(in capsule, before, rise, rise, ref flags, out _);
            offset = Slide(in capsule, offset, lateral, cosLimit, ref flags);
            offset = Drop(in capsule, offset, fall, footY, cosLimit, ref flags, out _);
        }

        if (offset.sqrMagnitude > 0f) transform.position = start + offset;
        float dt = Time.deltaTime;
        velocity = motion.sqrMagnitude == 0f || dt <= 0f ? Vector3.zero : offset / dt;
        collisionFlags = flags;
        ReportHits();
        return flags;
    }

    private void GatherObstacles(in ConvexShape capsule, Vector3 motion)
    {
        obstacles.Clear();
        found.Clear();
        capsule.GetBounds(out Vector3 min, out Vector3 max);
        float reach = stepOffsetValue + skinWidthValue + Gap + 0.01f;
        var grow = new Vector3(reach, reach, reach);
        min = Vector3.Min(min, min + motion) - grow;
        max = Vector3.Max(max, max + motion) + grow;
        ColliderWorld<Collider> world = Physics.World;
        world.Overlap(min, max, found);
        for (int i = 0; i < found.Count; i++)
        {
            Collider c = world[found[i]];
            if (ReferenceEquals(c, this) || c.ActsAsTrigger || !((IPhysicsBody)c).IsLive) continue;
            if (ReferenceEquals(c.attachedBody, this)) continue;
            if (c.IsConvex)
            {
                obstacles.Add(new Obstacle { Collider = c, Shape = c.worldConvex });
                continue;
            }
            var mesh = (MeshCollider)c;
            int first = found.Count;
            mesh.OverlapTriangles(min, max, found);
            for (int k = first; k < found.Count; k++) obstacles.Add(new Obstacle { Collider = c, Shape = mesh.WorldTriangle(found[k]) });
            found.RemoveRange(first, found.Count - first);
        }
    }

    private Vector3 Depenetrate(in ConvexShape capsule)
    {
        Vector3 offset = default;
        for (int round = 0; round < Passes; round++)
        {
            bool moved = false;
            for (int i = 0; i < obstacles.Count; i++)
            {
                ConvexShape at = capsule.Translated(offset);
                ConvexShape shape = obstacles[i].Shape;
                ContactGeometry.Normal(in at, in shape, out Vector3 n, out float separation, out _, out _);
                if (separation >= 0f) continue;
                offset -= n * (Gap - separation);
                moved = true;
            }
            if (!moved) break;
        }
        return offset;
    }

    /// <summary>Straight up by the given amount; a ceiling stops it. How much of the climb was the step's part comes back.</summary>
    private Vector3 Climb(in ConvexShape capsule, Vector3 offset, float amount, float rise, ref CollisionFlags flags, out float stepRaised)
    {
        stepRaised = 0f;
        if (amount <= 0f) return offset;
        var motion = new Vector3(0f, amount, 0f);
        float moved = amount;
        if (Nearest(in capsule, offset, motion, out float fraction, out int obstacle, out Vector3 normal, out Vector3 point))
        {
            moved = amount * fraction;
            if (rise > 0f && moved < rise) flags |= CollisionFlags.Above;
            Record(obstacle, point, normal, motion, amount - moved);
        }
        stepRaised = MathF.Max(0f, moved - rise);
        return offset + new Vector3(0f, moved, 0f);
    }

    /// <summary>Collide and slide across: walls, edges and slopes too steep deflect along the level; walkable slopes are followed.</summary>
    private Vector3 Slide(in ConvexShape capsule, Vector3 offset, Vector3 motion, float cosLimit, ref CollisionFlags flags)
    {
        Vector3 firstNormal = default;
        for (int pass = 0; pass < Passes && motion.sqrMagnitude > 1e-12f; pass++)
        {
            if (!Nearest(in capsule, offset, motion, out float fraction, out int obstacle, out Vector3 normal, out Vector3 point))
            {
                offset += motion;
                break;
            }
            offset += motion * fraction;
            Vector3 rest = motion * (1f - fraction);
            Record(obstacle, point, normal, motion, rest.magnitude);
            flags |= Side(in capsule, offset, point);
            bool walkable = normal.y >= cosLimit && Walkable(obstacle, point, in capsule, offset, cosLimit, inward: true);
            Vector3 plane = normal;
            if (!walkable)
            {
                plane = new Vector3(normal.x, 0f, normal.z);
                plane = plane.sqrMagnitude > 1e-12f ? plane.normalized : normal;
            }
            rest -= plane * Vector3.Dot(rest, plane);
            // In a corner the second wall's slide must not run back into the first: follow the crease.
            if (pass > 0 && Vector3.Dot(rest, firstNormal) < 0f)
            {
                var crease = Vector3.Cross(firstNormal, plane);
                rest = crease.sqrMagnitude > 1e-12f ? crease.normalized * Vector3.Dot(rest, crease.normalized) : Vector3.zero;
            }
            if (pass == 0) firstNormal = plane;
            motion = rest;
        }
        return offset;
    }

    /// <summary>Down by the given amount, finding the ground a skin width further; steep slopes slide the capsule down along them.</summary>
    private Vector3 Drop(in ConvexShape capsule, Vector3 offset, float amount, float footY, float cosLimit, ref CollisionFlags flags, out bool steepLanding)
    {
        steepLanding = false;
        if (amount <= 0f) return offset;
        Vector3 motion = new(0f, -amount, 0f);
        float probe = amount + skinWidthValue;
        for (int pass = 0; pass < Passes && motion.sqrMagnitude > 1e-12f; pass++)
        {
            float length = motion.magnitude;
            Vector3 reach = motion * ((length + (pass == 0 ? probe - amount : 0f)) / length);
            if (!Nearest(in capsule, offset, reach, out float fraction, out int obstacle, out Vector3 normal, out Vector3 point))
            {
                offset += motion;
                break;
            }
            float travel = MathF.Min(reach.magnitude * fraction, length);
            offset += motion / length * travel;
            Vector3 rest = motion / length * (length - travel);
            Record(obstacle, point, normal, motion, rest.magnitude);
            flags |= Side(in capsule, offset, point);
            // Ground is a surface gentle enough, or the edge of one no higher than a step above where the move began.
            if (normal.y >= cosLimit
                || (point.y <= footY + stepOffsetValue + Gap && Walkable(obstacle, point, in capsule, offset, cosLimit, inward: false)))
            {
                steepLanding = false;
                break;
            }
            steepLanding = true;
            rest -= normal * Vector3.Dot(rest, normal);
            motion = rest;
        }
        return offset;
    }

    /// <summary>
    /// Whether the surface touched at a point can be stood on: a short ray straight down just beside the point (on
    /// the capsule's side, or on the far side) finds the surface itself. On a slope it finds the slope; beside an
    /// edge it finds nothing on the near side (a step too high) and the top on the far side (a step to stand on).
    /// </summary>
    private bool Walkable(int obstacle, Vector3 point, in ConvexShape capsule, Vector3 offset, float cosLimit, bool inward)
    {
        Vector3 axis = capsule.P0 + offset;
        var toward = new Vector3(axis.x - point.x, 0f, axis.z - point.z);
        float length = toward.magnitude;
        if (!inward) toward = -toward;
        Vector3 start = point + (length > 1e-6f ? toward * (ProbeInset / length) : default) + new Vector3(0f, ProbeReach, 0f);
        Collider c = obstacles[obstacle].Collider;
        if (!c.RaycastWorld(start, Vector3.down, 2f * ProbeReach, out RaycastHit hit)) return false;
        return hit.normal.y >= cosLimit;
    }

    private CollisionFlags Side(in ConvexShape capsule, Vector3 offset, Vector3 point)
    {
        float low = capsule.P0.y + offset.y, high = capsule.P1.y + offset.y;
        if (point.y < low - Gap) return CollisionFlags.Below;
        if (point.y > high + Gap) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    private bool Nearest(in ConvexShape capsule, Vector3 offset, Vector3 motion, out float fraction, out int obstacle,
        out Vector3 normal, out Vector3 point)
    {
        fraction = float.PositiveInfinity;
        obstacle = -1;
        normal = default;
        point = default;
        ConvexShape at = capsule.Translated(offset);
        for (int i = 0; i < obstacles.Count; i++)
        {
            ConvexShape shape = obstacles[i].Shape;
            if (!ShapeCast.Cast(in at, motion, in shape, Gap, out float t, out Vector3 n, out Vector3 p)) continue;
            if (t >= fraction) continue;
            fraction = t;
            obstacle = i;
            normal = n;
            point = p;
        }
        return obstacle >= 0;
    }

    private void Record(int obstacle, Vector3 point, Vector3 normal, Vector3 motion, float rest)
    {
        Collider c = obstacles[obstacle].Collider;
        for (int i = 0; i < hits.Count; i++)
        {
            if (ReferenceEquals(hits[i].Collider, c)) return;
        }
        float length = motion.magnitude;
        hits.Add(new HitRecord { Collider = c, Point = point, Normal = normal, Direction = length > 0f ? motion / length : default, Length = rest });
    }

    private void ReportHits()
    {
        if (hits.Count == 0 || !HasHitListeners()) return;
        GameObject go = gameObject;
        for (int i = 0; i < hits.Count; i++)
        {
            HitRecord h = hits[i];
            hit.controllerValue = this;
            hit.colliderValue = h.Collider;
            hit.point = h.Point;
            hit.normal = h.Normal;
            hit.moveDirection = h.Direction;
            hit.moveLength = h.Length;
            List<Component> components = go.components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is Behaviour b && b.callbacks.HasControllerHit && b.isActiveAndEnabled) b.RunControllerHit(hit);
            }
        }
        hit.controllerValue = null;
        hit.colliderValue = null;
        hits.Clear();
    }

    private bool HasHitListeners()
    {
        List<Component> components = gameObject.components;
        for (int k = 0; k < components.Count; k++)
        {
            if (components[k] is Behaviour b && b.callbacks.HasControllerHit) return true;
        }
        return false;
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        float sx = ColumnLength(in localToWorld, 0), sy = ColumnLength(in localToWorld, 1), sz = ColumnLength(in localToWorld, 2);
        worldRadius = radiusValue * MathF.Max(sx, sz);
        float half = MathF.Max(heightValue * sy * 0.5f - worldRadius, 0f);
        Vector3 c = localToWorld.MultiplyPoint3x4(centerValue);
        bottom = c - new Vector3(0f, half, 0f);
        top = c + new Vector3(0f, half, 0f);
        return CacheWorldCapsule(bottom, top, worldRadius);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        return RayGeometry.RayCapsule(origin, direction, bottom, top, worldRadius, maxDistance, out distance, out normal);
    }

    private float Positive(float value, string field)
    {
        if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(field, value, "The controller's " + field + " must be a positive number (object '" + name + "').");
        return value;
    }
}
