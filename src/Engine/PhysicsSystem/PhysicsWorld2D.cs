using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// The 2D simulation. A step takes in moved transforms, integrates velocities, finds contacts (speculative ones for
/// what may meet within the step), solves them with warm-started sequential impulses and friction, moves the bodies,
/// writes their poses to their transforms (the collider world refits just the moved leaves), lets still islands
/// sleep and sends the step's trigger and collision notifications. Main thread only; a step allocates nothing once
/// its buffers have grown.
/// </summary>
internal sealed class PhysicsWorld2D
{
    /// <summary>Contacts closer than this are always kept, so resting ones never flicker.</summary>
    public const float SpeculativeDistance = 4f * ConvexToolkit2D.LinearSlop;

    /// <summary>A contact expected to end the step within this gap touches.</summary>
    private const float TouchingGap = 2f * ConvexToolkit2D.LinearSlop;

    private const float Baumgarte = 0.2f;
    private const float MaxCorrection = 0.2f;
    private const int VelocityIterations = 10;
    private const float MaxConditionNumber = 1000f;
    private const float Friction = 0.4f;
    private const float LinearSleepTolerance = 0.01f;
    private const float AngularSleepTolerance = 2f * Mathf.Deg2Rad;
    private const float TimeToSleep = 0.5f;

    private readonly List<Rigidbody2D> bodies = new();
    private readonly BroadPhase2D broadPhase = new();
    private readonly ContactPairTracker2D tracker = new();
    private readonly Dictionary<long, int> pairIndex = new();
    private readonly Collision2D collision = new();
    private PairRecord2D[] pairs = new PairRecord2D[64];
    private int pairSlots;
    private int[] freePairs = new int[64];
    private int freeCount;
    private int[] livePairs = new int[64];
    private int liveCount;
    private int[] stepPairs = new int[64];
    private int stepPairCount;
    private SolverBody2D[] solverBodies = new SolverBody2D[64];
    private Rigidbody2D?[] solverOwners = new Rigidbody2D?[64];
    private int solverCount;
    private ContactConstraint2D[] constraints = new ContactConstraint2D[64];
    private int constraintCount;
    private int[] islandParent = new int[64];
    private float[] islandSleep = new float[64];
    private int step;

    /// <summary>Rises whenever a body comes, goes or changes type: colliders look up their body again.</summary>
    public int BodyVersion { get; private set; }

    public int BodyCount => bodies.Count;

    /// <summary>Pairs that have entered and not yet exited.</summary>
    public int ActivePairCount => tracker.ActiveCount;

    public void AddBody(Rigidbody2D body)
    {
        if (body.worldSlot >= 0 && body.worldSlot < bodies.Count && ReferenceEquals(bodies[body.worldSlot], body)) return;
        body.worldSlot = bodies.Count;
        bodies.Add(body);
        body.poseKnown = false;
        body.massKnown = false;
        body.massComputed = false;
        body.WakeUp();
        BodyVersion++;
    }

    public void RemoveBody(Rigidbody2D body)
    {
        int slot = body.worldSlot;
        body.fx = body.fy = body.torque = 0f;
        if (slot < 0 || slot >= bodies.Count || !ReferenceEquals(bodies[slot], body)) return;
        int last = bodies.Count - 1;
        if (slot != last)
        {
            bodies[slot] = bodies[last];
            bodies[slot].worldSlot = slot;
        }

        bodies.RemoveAt(last);
        body.worldSlot = -1;
        BodyVersion++;
    }

    public void BodiesChanged() => BodyVersion++;

    /// <summary>Brings a body's pose and mass up to date for a read or a push outside the step.</summary>
    public void EnsureMass(Rigidbody2D body)
    {
        ReadPose(body);
        int count = 0;
        if (!body.massKnown || !MassHolds(body, body.gameObject, ref count) || count != body.massColliderCount) ComputeMass(body);
    }

    public void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        step++;
        ColliderWorld<Collider2D> world = Physics2D.World;
        world.Sync();
        for (int i = 0; i < bodies.Count; i++)
        {
            ReadPose(bodies[i]);
            bodies[i].collidersSeen = 0;
        }

        broadPhase.Refresh(world);
        GatherColliders();
        IntegrateVelocities(dt);
        UpdateBounds(dt);
        broadPhase.FindPairs();
        FindContacts(dt);
        WakeTouched();
        Solve(dt);
        UpdateTouching(dt);
        IntegratePositions(dt);
        world.Sync();
        AfterMoves();
        UpdateSleep(dt);
        DropLostPairs();
        Notify();
    }

    public void Clear()
    {
        bodies.Clear();
        broadPhase.Clear();
        tracker.Clear();
        pairIndex.Clear();
        Array.Clear(pairs);
        Array.Clear(solverOwners);
        pairSlots = freeCount = liveCount = stepPairCount = solverCount = constraintCount = 0;
        collision.Release();
    }

    // ---- Bodies -------------------------------------------------------------------------------------------------

    /// <summary>Takes the transform's pose when something else moved it (or on first sight); true when it did.</summary>
    private static bool ReadPose(Rigidbody2D body)
    {
        Transform t = body.transform;
        if (body.poseKnown && !body.poseWatch.Changed(t)) return false;
        Matrix4x4 m = t.localToWorldMatrix;
        body.px = m.m03;
        body.py = m.m13;
        body.pz = m.m23;
        body.angle = MathF.Atan2(m.m10, m.m00);
        body.poseWatch.Capture();
        body.poseKnown = true;
        // Turned or scaled shapes may put the centre of mass elsewhere.
        body.massKnown = false;
        body.WakeUp();
        return true;
    }

    private void GatherColliders()
    {
        for (int i = 0; i < broadPhase.Count; i++)
        {
            ColliderProxy2D p = broadPhase[i];
            Rigidbody2D? body = p.ResolveBody(BodyVersion);
            p.Moving = body is not null && body.worldSlot >= 0 && body.bodyType != RigidbodyType2D.Static;
            if (!p.Moving) continue;
            if (p.Collider.isTrigger)
            {
                if (p.MassBody == body) body!.massKnown = false;
                continue;
            }

            body!.collidersSeen++;
            if (!ReferenceEquals(p.MassBody, body) || p.MassShapeVersion != p.ShapeVersion ||
                p.ChainStamp(body.transform) != p.MassChainStamp)
            {
                body.massKnown = false;
            }
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D body = bodies[i];
            if (body.bodyType == RigidbodyType2D.Static) continue;
            if (body.collidersSeen != body.massColliderCount) body.massKnown = false;
            if (body.massKnown) continue;
            // A collider came, went or changed: what rests on it or under it must move again.
            ComputeMass(body);
            body.WakeUp();
        }
    }

    /// <summary>
    /// Spreads the body's mass over the areas of its solid colliders: the centre of mass and the inertia about it. The
    /// colliders are those on its object and below, short of objects with a body of their own.
    /// </summary>
    private static void ComputeMass(Rigidbody2D body)
    {
        var sum = new MassSum(new Vector2(body.px, body.py));
        body.massColliderCount = 0;
        AddColliders(body, body.gameObject, ref sum);
        float localX = 0f, localY = 0f, inertia = 0f;
        if (sum.Area > 0f)
        {
            Vector2 com = sum.Moment / sum.Area;
            float c = MathF.Cos(body.angle), s = MathF.Sin(body.angle);
            localX = c * com.x + s * com.y;
            localY = -s * com.x + c * com.y;
            inertia = MathF.Max(0f, sum.Inertia - sum.Area * Vector2.Dot(com, com)) * (body.mass / sum.Area);
        }

        if (body.massComputed)
        {
            // The centre moved inside the body: keep the motion of the points that stay put.
            float c = MathF.Cos(body.angle), s = MathF.Sin(body.angle);
            float dx = localX - body.localComX, dy = localY - body.localComY;
            float wx = c * dx - s * dy, wy = s * dx + c * dy;
            body.vx -= body.w * wy;
            body.vy += body.w * wx;
        }

        body.localComX = localX;
        body.localComY = localY;
        body.inertiaValue = inertia;
        PlaceCentre(body);
        body.massKnown = true;
        body.massComputed = true;
    }

    private static void AddColliders(Rigidbody2D body, GameObject go, ref MassSum sum)
    {
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody2D other && !ReferenceEquals(other, body) && !other.isDestroyed) return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D c || !c.isActiveAndEnabled) continue;
            ColliderProxy2D p = c.proxy;
            if (c.isTrigger)
            {
                p.MassBody = null;
                continue;
            }

            c.RefreshOutsideQuery();
            p.MassBody = body;
            p.MassShapeVersion = p.ShapeVersion;
            p.MassChainStamp = p.ChainStamp(body.transform);
            body.massColliderCount++;
            c.worldShape.GetMass(out float area, out Vector2 centroid, out float inertia);
            if (!(area > 0f)) continue;
            Vector2 d = centroid - sum.Origin;
            sum.Area += area;
            sum.Moment += d * area;
            sum.Inertia += inertia + area * Vector2.Dot(d, d);
        }

        List<Transform> children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            if (child.activeSelf) AddColliders(body, child, ref sum);
        }
    }

    /// <summary>Whether the colliders below the body are still those its mass was worked out from, unchanged.</summary>
    private static bool MassHolds(Rigidbody2D body, GameObject go, ref int count)
    {
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody2D other && !ReferenceEquals(other, body) && !other.isDestroyed) return true;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D c || !c.isActiveAndEnabled) continue;
            ColliderProxy2D p = c.proxy;
            if (c.isTrigger)
            {
                if (ReferenceEquals(p.MassBody, body)) return false;
                continue;
            }

            count++;
            if (!ReferenceEquals(p.MassBody, body) || p.MassShapeVersion != p.ShapeVersion || p.ChainStamp(body.transform) != p.MassChainStamp)
                return false;
        }

        List<Transform> children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            if (child.activeSelf && !MassHolds(body, child, ref count)) return false;
        }

        return true;
    }

    private static void PlaceCentre(Rigidbody2D body)
    {
        float c = MathF.Cos(body.angle), s = MathF.Sin(body.angle);
        body.cx = body.px + c * body.localComX - s * body.localComY;
        body.cy = body.py + s * body.localComX + c * body.localComY;
    }

    private void IntegrateVelocities(float dt)
    {
        Vector2 g = Physics2D.gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            if (b.IsDynamic && b.awake)
            {
                float inverseMass = 1f / b.mass;
                b.vx += dt * (g.x * b.gravityScale + b.fx * inverseMass);
                b.vy += dt * (g.y * b.gravityScale + b.fy * inverseMass);
                b.w += dt * b.InverseInertia * b.torque;
                b.vx *= 1f / (1f + dt * b.drag);
                b.vy *= 1f / (1f + dt * b.drag);
                b.w *= 1f / (1f + dt * b.angularDrag);
                if (b.FrozenX) b.vx = 0f;
                if (b.FrozenY) b.vy = 0f;
                if (b.freezeRotation) b.w = 0f;
            }

            b.fx = b.fy = b.torque = 0f;
        }
    }

    private void UpdateBounds(float dt)
    {
        for (int i = 0; i < broadPhase.Count; i++)
        {
            ColliderProxy2D p = broadPhase[i];
            ref readonly ConvexShape2D shape = ref p.Collider.worldShape;
            if (shape.IsEmpty)
            {
                // Sorted to the end and never overlapping anything.
                p.MinX = p.MinY = float.PositiveInfinity;
                p.MaxX = p.MaxY = float.NegativeInfinity;
                p.Reach = 0f;
                continue;
            }

            shape.GetBounds(out float minX, out float minY, out float maxX, out float maxY);
            float margin = 0f;
            p.Reach = 0f;
            if (p.Moving)
            {
                Rigidbody2D b = p.Body!;
                p.Reach = shape.ReachFrom(new Vector2(b.cx, b.cy));
                margin = SpeculativeDistance;
                if (IsMovingNow(b)) margin += dt * (MathF.Sqrt(b.vx * b.vx + b.vy * b.vy) + MathF.Abs(b.w) * p.Reach);
            }

            p.MinX = minX - margin;
            p.MinY = minY - margin;
            p.MaxX = maxX + margin;
            p.MaxY = maxY + margin;
        }
    }

    /// <summary>Moves this step: an awake dynamic body, or a kinematic one with a velocity.</summary>
    private static bool IsMovingNow(Rigidbody2D b) =>
        b.IsDynamic ? b.awake : b.bodyType == RigidbodyType2D.Kinematic && (b.vx != 0f || b.vy != 0f || b.w != 0f);

    // ---- Contacts -----------------------------------------------------------------------------------------------

    private void FindContacts(float dt)
    {
        stepPairCount = 0;
        for (int k = 0; k < broadPhase.PairCount; k++)
        {
            ColliderProxy2D p = broadPhase.PairA(k), q = broadPhase.PairB(k);
            Rigidbody2D? bp = p.Moving ? p.Body : null, bq = q.Moving ? q.Body : null;
            // One body's colliders never meet each other.
            if (p.Body is not null && ReferenceEquals(p.Body, q.Body)) continue;
            bool trigger = p.Collider.isTrigger || q.Collider.isTrigger;
            if (!trigger && !(bp is { IsDynamic: true } || bq is { IsDynamic: true })) continue;
            if (p.Collider.GetInstanceID() > q.Collider.GetInstanceID()) (p, q) = (q, p);

            int slot = FindOrAddPair(p.Collider, q.Collider);
            ref PairRecord2D r = ref pairs[slot];
            byte kind = trigger ? PairRecord2D.TriggerKind : PairRecord2D.SolidKind;
            if (r.Kind != kind)
            {
                r.Kind = kind;
                r.Manifold = default;
                r.Touching = false;
                r.StampA = r.StampB = -1;
            }

            r.Step = step;
            if (stepPairCount == stepPairs.Length) Array.Resize(ref stepPairs, stepPairCount * 2);
            stepPairs[stepPairCount++] = slot;
            if (!trigger) Collide(ref r, p, q, dt);
        }
    }

    private void Collide(ref PairRecord2D r, ColliderProxy2D p, ColliderProxy2D q, float dt)
    {
        bool movingP = p.Moving && IsMovingNow(p.Body!), movingQ = q.Moving && IsMovingNow(q.Body!);
        // Nothing moved and nothing changed: last step's contact still holds (a sleeping stack on its floor).
        bool changedP = r.StampA != p.Stamp, changedQ = r.StampB != q.Stamp;
        if (!movingP && !movingQ && !changedP && !changedQ) return;
        r.StampA = p.Stamp;
        r.StampB = q.Stamp;
        ShapeMotion2D mp = Motion(p, movingP), mq = Motion(q, movingQ);
        float approach = (mq.Velocity - mp.Velocity).magnitude + MathF.Abs(mp.AngularVelocity) * mp.Reach
            + MathF.Abs(mq.AngularVelocity) * mq.Reach;
        ref readonly ConvexShape2D a = ref p.Collider.worldShape;
        ref readonly ConvexShape2D b = ref q.Collider.worldShape;
        ConvexToolkit2D.Collide(a, b, SpeculativeDistance + dt * approach, out Manifold2D m);
        // A far speculative contact is kept only when the shapes can really meet within the step; otherwise a fast
        // body passing a corner would be stopped by a face it never reaches.
        if (m.Count > 0 && m.MinSeparation > SpeculativeDistance && !ConvexToolkit2D.WillMeet(a, mp, b, mq, dt, SpeculativeDistance))
            m.Count = 0;
        m.TakeImpulses(r.Manifold);
        r.Manifold = m;
        if (m.Count == 0) return;
        // A sleeping body wakes when the other side moves or changed (a floor moved away, a box grew into it); its
        // own last move before it fell asleep does not count.
        if (DynamicBody(q.Collider) is { awake: false } sleeperQ && (movingP || changedP)) sleeperQ.WakeUp();
        if (DynamicBody(p.Collider) is { awake: false } sleeperP && (movingQ || changedQ)) sleeperP.WakeUp();
    }

    private static ShapeMotion2D Motion(ColliderProxy2D p, bool moving)
    {
        if (!p.Moving) return default;
        Rigidbody2D b = p.Body!;
        return moving
            ? new ShapeMotion2D(new Vector2(b.cx, b.cy), new Vector2(b.vx, b.vy), b.w, p.Reach)
            : new ShapeMotion2D(new Vector2(b.cx, b.cy), Vector2.zero, 0f, p.Reach);
    }

    /// <summary>An awake body touching a sleeping one wakes it, and so on through the stack.</summary>
    private void WakeTouched()
    {
        bool changed = true;
        while (changed)
        {
            changed = false;
            for (int k = 0; k < stepPairCount; k++)
            {
                ref PairRecord2D r = ref pairs[stepPairs[k]];
                if (r.Kind != PairRecord2D.SolidKind || r.Manifold.Count == 0) continue;
                Rigidbody2D? a = DynamicBody(r.A), b = DynamicBody(r.B);
                if (a is null || b is null || a.awake == b.awake) continue;
                (a.awake ? b : a).WakeUp();
                changed = true;
            }
        }
    }

    private static Rigidbody2D? DynamicBody(Collider2D c)
    {
        ColliderProxy2D p = c.proxy;
        return p.Moving && p.Body!.IsDynamic ? p.Body : null;
    }

    private int FindOrAddPair(Collider2D a, Collider2D b)
    {
        long key = ((long)a.GetInstanceID() << 32) | (uint)b.GetInstanceID();
        if (pairIndex.TryGetValue(key, out int slot)) return slot;
        if (freeCount > 0)
        {
            slot = freePairs[--freeCount];
        }
        else
        {
            if (pairSlots == pairs.Length) Array.Resize(ref pairs, pairSlots * 2);
            slot = pairSlots++;
        }

        pairs[slot] = new PairRecord2D { A = a, B = b, StampA = -1, StampB = -1 };
        pairIndex.Add(key, slot);
        if (liveCount == livePairs.Length) Array.Resize(ref livePairs, liveCount * 2);
        livePairs[liveCount++] = slot;
        return slot;
    }

    // ---- Solver -------------------------------------------------------------------------------------------------

    private void Solve(float dt)
    {
        solverCount = 1;
        solverBodies[0] = default;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            bool dynamic = b.IsDynamic && b.awake;
            if (!dynamic && b.bodyType != RigidbodyType2D.Kinematic)
            {
                b.solverIndex = 0;
                continue;
            }

            if (solverCount == solverBodies.Length)
            {
                Array.Resize(ref solverBodies, solverCount * 2);
                Array.Resize(ref solverOwners, solverCount * 2);
            }

            float inverseMass = dynamic ? 1f / b.mass : 0f;
            solverBodies[solverCount] = new SolverBody2D
            {
                Vx = b.vx,
                Vy = b.vy,
                W = b.w,
                InverseMassX = b.FrozenX ? 0f : inverseMass,
                InverseMassY = b.FrozenY ? 0f : inverseMass,
                InverseInertia = dynamic ? b.InverseInertia : 0f,
            };
            solverOwners[solverCount] = b;
            b.solverIndex = solverCount++;
        }

        BuildConstraints(dt);
        for (int i = 0; i < constraintCount; i++) WarmStart(ref constraints[i]);
        for (int iteration = 0; iteration < VelocityIterations; iteration++)
        {
            for (int i = 0; i < constraintCount; i++) SolveContact(ref constraints[i]);
        }

        for (int i = 0; i < constraintCount; i++)
        {
            ref ContactConstraint2D c = ref constraints[i];
            ref Manifold2D m = ref pairs[c.Pair].Manifold;
            for (int j = 0; j < c.Count; j++)
            {
                m.Points[j].NormalImpulse = c.Points[j].NormalImpulse;
                m.Points[j].TangentImpulse = c.Points[j].TangentImpulse;
            }
        }

        for (int i = 1; i < solverCount; i++)
        {
            Rigidbody2D b = solverOwners[i]!;
            if (!b.IsDynamic) continue;
            ref SolverBody2D s = ref solverBodies[i];
            b.vx = s.Vx;
            b.vy = s.Vy;
            b.w = s.W;
        }
    }

    private void BuildConstraints(float dt)
    {
        constraintCount = 0;
        for (int k = 0; k < stepPairCount; k++)
        {
            int slot = stepPairs[k];
            ref PairRecord2D r = ref pairs[slot];
            if (r.Kind != PairRecord2D.SolidKind || r.Manifold.Count == 0) continue;
            Rigidbody2D? a = SolverBody(r.A), b = SolverBody(r.B);
            int ia = a?.solverIndex ?? 0, ib = b?.solverIndex ?? 0;
            ref SolverBody2D sa = ref solverBodies[ia];
            ref SolverBody2D sb = ref solverBodies[ib];
            if (sa.InverseMassX + sa.InverseMassY + sa.InverseInertia + sb.InverseMassX + sb.InverseMassY + sb.InverseInertia == 0f) continue;
            if (constraintCount == constraints.Length) Array.Resize(ref constraints, constraintCount * 2);
            ref ContactConstraint2D c = ref constraints[constraintCount++];
            ref readonly Manifold2D m = ref r.Manifold;
            c.BodyA = ia;
            c.BodyB = ib;
            c.Pair = slot;
            c.NormalX = m.Normal.x;
            c.NormalY = m.Normal.y;
            c.Friction = Friction;
            c.Count = m.Count;
            float nx = c.NormalX, ny = c.NormalY, tx = ny, ty = -nx;
            for (int j = 0; j < m.Count; j++)
            {
                ref readonly ManifoldPoint2D mp = ref m.Points[j];
                ref ConstraintPoint2D cp = ref c.Points[j];
                cp.RAx = a is null ? 0f : mp.Point.x - a.cx;
                cp.RAy = a is null ? 0f : mp.Point.y - a.cy;
                cp.RBx = b is null ? 0f : mp.Point.x - b.cx;
                cp.RBy = b is null ? 0f : mp.Point.y - b.cy;
                cp.NormalMass = InverseOf(EffectiveMass(sa, sb, cp, nx, ny));
                cp.TangentMass = InverseOf(EffectiveMass(sa, sb, cp, tx, ty));
                cp.NormalImpulse = mp.NormalImpulse;
                cp.TangentImpulse = mp.TangentImpulse;
                float s = mp.Separation;
                // Apart, the gap may close within the step and no more; overlapping beyond the slop, push out gently.
                cp.Target = s > 0f ? -s / dt : MathF.Min(Baumgarte * MathF.Max(0f, -s - ConvexToolkit2D.LinearSlop), MaxCorrection) / dt;
            }

            c.Block = false;
            if (c.Count == 2) PrepareBlock(ref c, sa, sb);
        }
    }

    private static void PrepareBlock(ref ContactConstraint2D c, in SolverBody2D a, in SolverBody2D b)
    {
        float nx = c.NormalX, ny = c.NormalY;
        ref ConstraintPoint2D p1 = ref c.Points[0];
        ref ConstraintPoint2D p2 = ref c.Points[1];
        float linear = (a.InverseMassX + b.InverseMassX) * nx * nx + (a.InverseMassY + b.InverseMassY) * ny * ny;
        float rn1A = p1.RAx * ny - p1.RAy * nx, rn1B = p1.RBx * ny - p1.RBy * nx;
        float rn2A = p2.RAx * ny - p2.RAy * nx, rn2B = p2.RBx * ny - p2.RBy * nx;
        float k11 = linear + a.InverseInertia * rn1A * rn1A + b.InverseInertia * rn1B * rn1B;
        float k22 = linear + a.InverseInertia * rn2A * rn2A + b.InverseInertia * rn2B * rn2B;
        float k12 = linear + a.InverseInertia * rn1A * rn2A + b.InverseInertia * rn1B * rn2B;
        float det = k11 * k22 - k12 * k12;
        // Nearly dependent points (a box balanced on one edge of another) are solved one by one instead.
        if (!(k11 * k11 < MaxConditionNumber * det)) return;
        float inverse = 1f / det;
        c.Block = true;
        c.K11 = k11;
        c.K12 = k12;
        c.K22 = k22;
        c.M11 = k22 * inverse;
        c.M12 = -k12 * inverse;
        c.M22 = k11 * inverse;
    }

    /// <summary>The body whose velocity the solver moves for this collider; none for static and sleeping ones.</summary>
    private static Rigidbody2D? SolverBody(Collider2D c)
    {
        ColliderProxy2D p = c.proxy;
        return p.Moving && p.Body!.solverIndex > 0 ? p.Body : null;
    }

    private static float EffectiveMass(in SolverBody2D a, in SolverBody2D b, in ConstraintPoint2D p, float dx, float dy)
    {
        float ra = p.RAx * dy - p.RAy * dx, rb = p.RBx * dy - p.RBy * dx;
        return (a.InverseMassX + b.InverseMassX) * dx * dx + (a.InverseMassY + b.InverseMassY) * dy * dy
            + a.InverseInertia * ra * ra + b.InverseInertia * rb * rb;
    }

    private static float InverseOf(float k) => k > 0f ? 1f / k : 0f;

    private void WarmStart(ref ContactConstraint2D c)
    {
        ref SolverBody2D a = ref solverBodies[c.BodyA];
        ref SolverBody2D b = ref solverBodies[c.BodyB];
        float nx = c.NormalX, ny = c.NormalY, tx = ny, ty = -nx;
        for (int j = 0; j < c.Count; j++)
        {
            ref ConstraintPoint2D p = ref c.Points[j];
            float px = nx * p.NormalImpulse + tx * p.TangentImpulse;
            float py = ny * p.NormalImpulse + ty * p.TangentImpulse;
            Apply(ref a, ref b, p, px, py);
        }
    }

    private void SolveContact(ref ContactConstraint2D c)
    {
        ref SolverBody2D a = ref solverBodies[c.BodyA];
        ref SolverBody2D b = ref solverBodies[c.BodyB];
        float nx = c.NormalX, ny = c.NormalY, tx = ny, ty = -nx;
        // Friction first, within the cone of the normal impulse so far, then the normal, which matters more.
        for (int j = 0; j < c.Count; j++)
        {
            ref ConstraintPoint2D p = ref c.Points[j];
            RelativeVelocity(a, b, p, out float dvx, out float dvy);
            float lambda = -p.TangentMass * (dvx * tx + dvy * ty);
            float limit = c.Friction * p.NormalImpulse;
            float total = Math.Clamp(p.TangentImpulse + lambda, -limit, limit);
            lambda = total - p.TangentImpulse;
            p.TangentImpulse = total;
            Apply(ref a, ref b, p, tx * lambda, ty * lambda);
        }

        if (c.Block)
        {
            SolveBlock(ref c, ref a, ref b);
            return;
        }

        for (int j = 0; j < c.Count; j++)
        {
            ref ConstraintPoint2D p = ref c.Points[j];
            RelativeVelocity(a, b, p, out float dvx, out float dvy);
            float lambda = -p.NormalMass * (dvx * nx + dvy * ny - p.Target);
            float total = MathF.Max(p.NormalImpulse + lambda, 0f);
            lambda = total - p.NormalImpulse;
            p.NormalImpulse = total;
            Apply(ref a, ref b, p, nx * lambda, ny * lambda);
        }
    }

    /// <summary>
    /// Both normal impulses at once: the small complementarity problem of two points is solved by trying its four
    /// cases (both pushing, either one alone, neither) and taking the first that holds.
    /// </summary>
    private static void SolveBlock(ref ContactConstraint2D c, ref SolverBody2D a, ref SolverBody2D b)
    {
        float nx = c.NormalX, ny = c.NormalY;
        ref ConstraintPoint2D p1 = ref c.Points[0];
        ref ConstraintPoint2D p2 = ref c.Points[1];
        float a1 = p1.NormalImpulse, a2 = p2.NormalImpulse;
        RelativeVelocity(a, b, p1, out float dv1x, out float dv1y);
        RelativeVelocity(a, b, p2, out float dv2x, out float dv2y);
        float b1 = dv1x * nx + dv1y * ny - p1.Target - (c.K11 * a1 + c.K12 * a2);
        float b2 = dv2x * nx + dv2y * ny - p2.Target - (c.K12 * a1 + c.K22 * a2);

        float x1 = -(c.M11 * b1 + c.M12 * b2), x2 = -(c.M12 * b1 + c.M22 * b2);
        if (x1 >= 0f && x2 >= 0f)
        {
            ApplyBlock(ref c, ref a, ref b, x1, x2);
            return;
        }

        x1 = -p1.NormalMass * b1;
        x2 = 0f;
        if (x1 >= 0f && c.K12 * x1 + b2 >= 0f)
        {
            ApplyBlock(ref c, ref a, ref b, x1, x2);
            return;
        }

        x1 = 0f;
        x2 = -p2.NormalMass * b2;
        if (x2 >= 0f && c.K12 * x2 + b1 >= 0f)
        {
            ApplyBlock(ref c, ref a, ref b, x1, x2);
            return;
        }

        if (b1 >= 0f && b2 >= 0f) ApplyBlock(ref c, ref a, ref b, 0f, 0f);
    }

    private static void ApplyBlock(ref ContactConstraint2D c, ref SolverBody2D a, ref SolverBody2D b, float x1, float x2)
    {
        ref ConstraintPoint2D p1 = ref c.Points[0];
        ref ConstraintPoint2D p2 = ref c.Points[1];
        float d1 = x1 - p1.NormalImpulse, d2 = x2 - p2.NormalImpulse;
        p1.NormalImpulse = x1;
        p2.NormalImpulse = x2;
        Apply(ref a, ref b, p1, c.NormalX * d1, c.NormalY * d1);
        Apply(ref a, ref b, p2, c.NormalX * d2, c.NormalY * d2);
    }

    private static void RelativeVelocity(in SolverBody2D a, in SolverBody2D b, in ConstraintPoint2D p, out float dvx, out float dvy)
    {
        dvx = b.Vx - b.W * p.RBy - a.Vx + a.W * p.RAy;
        dvy = b.Vy + b.W * p.RBx - a.Vy - a.W * p.RAx;
    }

    private static void Apply(ref SolverBody2D a, ref SolverBody2D b, in ConstraintPoint2D p, float px, float py)
    {
        a.Vx -= a.InverseMassX * px;
        a.Vy -= a.InverseMassY * py;
        a.W -= a.InverseInertia * (p.RAx * py - p.RAy * px);
        b.Vx += b.InverseMassX * px;
        b.Vy += b.InverseMassY * py;
        b.W += b.InverseInertia * (p.RBx * py - p.RBy * px);
    }

    /// <summary>A solid pair touches when, moving as solved, its nearest point ends the step within the touching gap.</summary>
    private void UpdateTouching(float dt)
    {
        for (int k = 0; k < stepPairCount; k++)
        {
            ref PairRecord2D r = ref pairs[stepPairs[k]];
            if (r.Kind != PairRecord2D.SolidKind) continue;
            ref readonly Manifold2D m = ref r.Manifold;
            float nearest = float.PositiveInfinity;
            Rigidbody2D? a = MovingBody(r.A), b = MovingBody(r.B);
            for (int j = 0; j < m.Count; j++)
            {
                ref readonly ManifoldPoint2D mp = ref m.Points[j];
                float dvx = 0f, dvy = 0f;
                if (b is not null)
                {
                    dvx += b.vx - b.w * (mp.Point.y - b.cy);
                    dvy += b.vy + b.w * (mp.Point.x - b.cx);
                }

                if (a is not null)
                {
                    dvx -= a.vx - a.w * (mp.Point.y - a.cy);
                    dvy -= a.vy + a.w * (mp.Point.x - a.cx);
                }

                nearest = MathF.Min(nearest, mp.Separation + dt * (dvx * m.Normal.x + dvy * m.Normal.y));
            }

            r.Touching = nearest <= TouchingGap;
        }
    }

    private static Rigidbody2D? MovingBody(Collider2D c)
    {
        ColliderProxy2D p = c.proxy;
        return p.Moving && IsMovingNow(p.Body!) ? p.Body : null;
    }

    private void IntegratePositions(float dt)
    {
        for (int i = 1; i < solverCount; i++)
        {
            Rigidbody2D b = solverOwners[i]!;
            if (b.vx == 0f && b.vy == 0f && b.w == 0f) continue;
            b.cx += dt * b.vx;
            b.cy += dt * b.vy;
            float turned = b.angle + dt * b.w;
            bool turns = turned != b.angle;
            b.angle = turned;
            float c = MathF.Cos(b.angle), s = MathF.Sin(b.angle);
            b.px = b.cx - (c * b.localComX - s * b.localComY);
            b.py = b.cy - (s * b.localComX + c * b.localComY);
            Transform t = b.transform;
            t.position = new Vector3(b.px, b.py, b.pz);
            if (turns) t.rotation = Quaternion.Euler(0f, 0f, b.angle * Mathf.Rad2Deg);
            b.poseWatch.Capture();
        }
    }

    /// <summary>Triggers overlap where the step left the shapes; solid pairs note the stamps the step's own moves left.</summary>
    private void AfterMoves()
    {
        for (int k = 0; k < stepPairCount; k++)
        {
            ref PairRecord2D r = ref pairs[stepPairs[k]];
            if (r.Kind == PairRecord2D.TriggerKind)
            {
                r.Touching = ConvexToolkit2D.Overlaps(r.A.worldShape, r.B.worldShape);
                continue;
            }

            // Only what changes before the next step (a teleport, a moved floor, a new size) counts as a change there.
            r.StampA = r.A.proxy.Stamp;
            r.StampB = r.B.proxy.Stamp;
        }
    }

    /// <summary>Islands of touching awake bodies fall asleep together once all of them kept still long enough.</summary>
    private void UpdateSleep(float dt)
    {
        if (islandParent.Length < solverCount)
        {
            islandParent = new int[solverBodies.Length];
            islandSleep = new float[solverBodies.Length];
        }

        for (int i = 1; i < solverCount; i++)
        {
            islandParent[i] = i;
            Rigidbody2D b = solverOwners[i]!;
            if (!b.IsDynamic) continue;
            bool still = b.vx * b.vx + b.vy * b.vy <= LinearSleepTolerance * LinearSleepTolerance && MathF.Abs(b.w) <= AngularSleepTolerance;
            b.sleepTime = still ? b.sleepTime + dt : 0f;
        }

        for (int k = 0; k < stepPairCount; k++)
        {
            ref PairRecord2D r = ref pairs[stepPairs[k]];
            if (r.Kind != PairRecord2D.SolidKind || !r.Touching) continue;
            Rigidbody2D? a = SolverBody(r.A), b = SolverBody(r.B);
            if (a is null || b is null) continue;
            // A kinematic body on the move keeps what it touches awake; it joins no island.
            if (!a.IsDynamic || !b.IsDynamic)
            {
                Rigidbody2D kinematic = a.IsDynamic ? b : a;
                if (IsMovingNow(kinematic)) (a.IsDynamic ? a : b).sleepTime = 0f;
                continue;
            }

            int ra = Root(a.solverIndex), rb = Root(b.solverIndex);
            if (ra != rb) islandParent[Math.Max(ra, rb)] = Math.Min(ra, rb);
        }

        for (int i = 1; i < solverCount; i++) islandSleep[i] = float.PositiveInfinity;
        for (int i = 1; i < solverCount; i++)
        {
            Rigidbody2D b = solverOwners[i]!;
            if (!b.IsDynamic) continue;
            int root = Root(i);
            islandSleep[root] = MathF.Min(islandSleep[root], b.sleepTime);
        }

        for (int i = 1; i < solverCount; i++)
        {
            Rigidbody2D b = solverOwners[i]!;
            if (b.IsDynamic && islandSleep[Root(i)] >= TimeToSleep) b.Sleep();
        }
    }

    private int Root(int i)
    {
        while (islandParent[i] != i)
        {
            islandParent[i] = islandParent[islandParent[i]];
            i = islandParent[i];
        }

        return i;
    }

    private void DropLostPairs()
    {
        int write = 0;
        for (int i = 0; i < liveCount; i++)
        {
            int slot = livePairs[i];
            ref PairRecord2D r = ref pairs[slot];
            if (r.Step == step)
            {
                livePairs[write++] = slot;
                continue;
            }

            // What rested on a collider that left must fall.
            if (r.Kind == PairRecord2D.SolidKind && r.Touching)
            {
                DynamicBody(r.A)?.WakeUp();
                DynamicBody(r.B)?.WakeUp();
            }

            pairIndex.Remove(((long)r.A.GetInstanceID() << 32) | (uint)r.B.GetInstanceID());
            r = default;
            if (freeCount == freePairs.Length) Array.Resize(ref freePairs, freeCount * 2);
            freePairs[freeCount++] = slot;
        }

        liveCount = write;
    }

    // ---- Notifications ------------------------------------------------------------------------------------------

    private void Notify()
    {
        tracker.Begin();
        for (int k = 0; k < stepPairCount; k++)
        {
            int slot = stepPairs[k];
            ref readonly PairRecord2D r = ref pairs[slot];
            if (r.Touching) tracker.Touch(r.A, r.B, r.Kind == PairRecord2D.TriggerKind, slot);
        }

        tracker.End();
        for (int i = 0; i < tracker.EventCount; i++)
        {
            PairEvent2D e = tracker[i];
            if (e.Trigger)
            {
                SendTrigger(e.Kind, e.A, e.B);
                SendTrigger(e.Kind, e.B, e.A);
                continue;
            }

            FillCollision(e.A, e.B, e.Payload);
            SendCollision(e.Kind, e.A);
            FillCollision(e.B, e.A, e.Payload);
            SendCollision(e.Kind, e.B);
        }

        collision.Release();
    }

    private static void SendTrigger(ContactEvent kind, Collider2D self, Collider2D other)
    {
        GameObject? own = self.owner;
        GameObject? bodyObject = self.proxy.Body?.owner;
        if (own is not null) SendTrigger(kind, own, other);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) SendTrigger(kind, bodyObject, other);
    }

    private static void SendTrigger(ContactEvent kind, GameObject target, Collider2D other)
    {
        List<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.isActiveAndEnabled && ContactCallbacks2D.Has(b, true, kind)) b.RunTrigger2D(kind, other);
        }
    }

    private void SendCollision(ContactEvent kind, Collider2D self)
    {
        GameObject? own = self.owner;
        GameObject? bodyObject = self.proxy.Body?.owner;
        if (own is not null) SendCollision(kind, own);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) SendCollision(kind, bodyObject);
    }

    private void SendCollision(ContactEvent kind, GameObject target)
    {
        List<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.isActiveAndEnabled && ContactCallbacks2D.Has(b, false, kind)) b.RunCollision2D(kind, collision);
        }
    }

    private void FillCollision(Collider2D self, Collider2D other, int payload)
    {
        Rigidbody2D? selfBody = self.proxy.Body, otherBody = other.proxy.Body;
        var relative = new Vector2((otherBody?.vx ?? 0f) - (selfBody?.vx ?? 0f), (otherBody?.vy ?? 0f) - (selfBody?.vy ?? 0f));
        collision.Fill(self, selfBody, other, otherBody, relative);
        if (payload < 0) return;
        ref readonly PairRecord2D r = ref pairs[payload];
        ref readonly Manifold2D m = ref r.Manifold;
        // The record's normal points from A to B; each side sees it pointing at itself.
        Vector2 normal = ReferenceEquals(self, r.A) ? -m.Normal : m.Normal;
        for (int j = 0; j < m.Count; j++) collision.AddContact(m.Points[j].Point, normal, m.Points[j]);
    }

    private struct MassSum
    {
        public readonly Vector2 Origin;
        public float Area;
        public Vector2 Moment;
        public float Inertia;

        public MassSum(Vector2 origin)
        {
            Origin = origin;
            Area = 0f;
            Moment = Vector2.zero;
            Inertia = 0f;
        }
    }
}
