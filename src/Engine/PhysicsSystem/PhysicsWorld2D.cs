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
internal sealed class PhysicsWorld2D : IContactReceiver<Collider2D>
{
    /// <summary>Contacts closer than this are always kept, so resting ones never flicker.</summary>
    public const float SpeculativeDistance = 4f * ConvexToolkit2D.LinearSlop;

    /// <summary>A contact expected to end the step within this gap touches.</summary>
    private const float TouchingGap = 2f * ConvexToolkit2D.LinearSlop;

    private readonly List<Rigidbody2D> bodies = new();
    private readonly BroadPhase2D broadPhase = new();
    private readonly ContactPairTracker<Collider2D> triggers = new();
    private readonly ContactPairTracker<Collider2D> collisions = new();
    private readonly ContactPairs2D pairs = new();
    private readonly ContactSolver2D solver = new();
    private readonly IslandSleep2D sleep = new();
    private readonly Collision2D collision = new();
    private int step;

    /// <summary>Rises whenever a body comes, goes or changes type: colliders look up their body again.</summary>
    public int BodyVersion { get; private set; }

    public int BodyCount => bodies.Count;

    /// <summary>Pairs that have entered and not yet exited.</summary>
    public int ActivePairCount => triggers.Count + collisions.Count;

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

    /// <summary>The collider left or changed kind (disabled, enabled again, trigger flag flipped): its pairs end at the next step.</summary>
    public void EndPairs(Collider2D collider)
    {
        collider.proxy.PairsEnded();
        triggers.Ended(collider);
        collisions.Ended(collider);
    }

    /// <summary>Brings a body's pose and mass up to date for a read or a push outside the step.</summary>
    public void EnsureMass(Rigidbody2D body)
    {
        ReadPose(body);
        int count = 0;
        if (!body.massKnown || !BodyMass2D.Holds(body, body.gameObject, ref count) || count != body.massColliderCount) BodyMass2D.Compute(body);
    }

    public void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        step++;
        ColliderWorld<Collider2D> world = Physics2D.World;
        world.Sync();
        // A scene with no 2D bodies or colliders, and none left from a step before, has nothing to move or tell.
        if (bodies.Count == 0 && world.Count == 0 && broadPhase.Count == 0 && pairs.LiveCount == 0
            && triggers.Count == 0 && collisions.Count == 0)
        {
            return;
        }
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
        solver.Solve(bodies, pairs, dt);
        UpdateTouching(dt);
        solver.IntegratePositions(dt);
        world.Sync();
        AfterMoves();
        sleep.Update(solver, pairs, dt);
        pairs.DropLost(step);
        Notify();
    }

    public void Clear()
    {
        bodies.Clear();
        broadPhase.Clear();
        triggers.Clear();
        collisions.Clear();
        pairs.Clear();
        solver.Clear();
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
            BodyMass2D.Compute(body);
            body.WakeUp();
        }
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
                if (PairBodies2D.IsMovingNow(b)) margin += dt * (MathF.Sqrt(b.vx * b.vx + b.vy * b.vy) + MathF.Abs(b.w) * p.Reach);
            }

            p.MinX = minX - margin;
            p.MinY = minY - margin;
            p.MaxX = maxX + margin;
            p.MaxY = maxY + margin;
        }
    }

    // ---- Contacts -----------------------------------------------------------------------------------------------

    private void FindContacts(float dt)
    {
        pairs.BeginStep();
        for (int k = 0; k < broadPhase.PairCount; k++)
        {
            ColliderProxy2D p = broadPhase.PairA(k), q = broadPhase.PairB(k);
            Rigidbody2D? bp = p.Moving ? p.Body : null, bq = q.Moving ? q.Body : null;
            // One body's colliders never meet each other.
            if (p.Body is not null && ReferenceEquals(p.Body, q.Body)) continue;
            bool trigger = p.Collider.isTrigger || q.Collider.isTrigger;
            if (!trigger && !(bp is { IsDynamic: true } || bq is { IsDynamic: true })) continue;
            if (p.Collider.GetInstanceID() > q.Collider.GetInstanceID()) (p, q) = (q, p);

            int slot = pairs.FindOrAdd(p.Collider, q.Collider);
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
            pairs.AddToStep(slot);
            if (!trigger) Collide(ref r, p, q, dt);
        }
    }

    private void Collide(ref PairRecord2D r, ColliderProxy2D p, ColliderProxy2D q, float dt)
    {
        bool movingP = p.Moving && PairBodies2D.IsMovingNow(p.Body!), movingQ = q.Moving && PairBodies2D.IsMovingNow(q.Body!);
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
        if (PairBodies2D.Dynamic(q.Collider) is { awake: false } sleeperQ && (movingP || changedP)) sleeperQ.WakeUp();
        if (PairBodies2D.Dynamic(p.Collider) is { awake: false } sleeperP && (movingQ || changedQ)) sleeperP.WakeUp();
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
            for (int k = 0; k < pairs.StepCount; k++)
            {
                ref PairRecord2D r = ref pairs.StepPair(k);
                if (r.Kind != PairRecord2D.SolidKind || r.Manifold.Count == 0) continue;
                Rigidbody2D? a = PairBodies2D.Dynamic(r.A), b = PairBodies2D.Dynamic(r.B);
                if (a is null || b is null || a.awake == b.awake) continue;
                (a.awake ? b : a).WakeUp();
                changed = true;
            }
        }
    }

    /// <summary>A solid pair touches when, moving as solved, its nearest point ends the step within the touching gap.</summary>
    private void UpdateTouching(float dt)
    {
        for (int k = 0; k < pairs.StepCount; k++)
        {
            ref PairRecord2D r = ref pairs.StepPair(k);
            if (r.Kind != PairRecord2D.SolidKind) continue;
            ref readonly Manifold2D m = ref r.Manifold;
            float nearest = float.PositiveInfinity;
            Rigidbody2D? a = PairBodies2D.Moving(r.A), b = PairBodies2D.Moving(r.B);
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

    /// <summary>Triggers overlap where the step left the shapes; solid pairs note the stamps the step's own moves left.</summary>
    private void AfterMoves()
    {
        for (int k = 0; k < pairs.StepCount; k++)
        {
            ref PairRecord2D r = ref pairs.StepPair(k);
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

    // ---- Notifications ------------------------------------------------------------------------------------------

    private void Notify()
    {
        triggers.Begin();
        collisions.Begin();
        for (int k = 0; k < pairs.StepCount; k++)
        {
            int slot = pairs.StepSlot(k);
            ref readonly PairRecord2D r = ref pairs[slot];
            if (!r.Touching) continue;
            ContactPairTracker<Collider2D> tracker = r.Kind == PairRecord2D.TriggerKind ? triggers : collisions;
            tracker[tracker.Touch(r.A, r.B)].Data = slot;
        }

        triggers.End();
        collisions.End();
        ContactDispatch.Send(triggers, collisions, this);
        collision.Release();
    }

    void IContactReceiver<Collider2D>.Tell(ContactEvent kind, bool trigger, Collider2D self, Collider2D other, int data, bool selfIsSecond)
    {
        // Exits have no contact points.
        if (!trigger) FillCollision(self, other, kind == ContactEvent.Exit ? -1 : data);
        ContactDispatch.ToObjects(self.owner, self.proxy.Body?.owner, kind, trigger, other, this);
    }

    int IContactReceiver<Collider2D>.ContactBit(ContactEvent kind, bool trigger) => BehaviourCallbacks.ContactBit(kind, trigger, true);

    void IContactReceiver<Collider2D>.Run(Behaviour behaviour, ContactEvent kind, bool trigger, Collider2D other)
    {
        if (trigger) behaviour.RunTrigger2D(kind, other);
        else behaviour.RunCollision2D(kind, collision);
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

}
