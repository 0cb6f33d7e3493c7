/*
 * Steps the 3D rigid bodies: it matches colliders to bodies, applies pushes, finds pairs, solves
 * their contacts, moves the bodies and puts still ones to sleep. A pair lives in a slot of the
 * pairs array that pairSlots finds by key. Marks such as SeenStep and MoverStep hold the number of
 * the step that set them, so they lapse when the counter moves on. FindPairs fills solverPairs,
 * which Solve and UpdateSleep then read. Dispatch sends what the two trackers gathered and reads
 * contact points from the pair slots, so it belongs between one Step and the next.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// The simulation side of the 3D world: its rigid bodies and character controllers, the pairs their colliders
/// make with the others, the contact solver and the notifications. The colliders and their bounds tree are
/// <see cref="Physics.World"/>'s; a step reads them, moves the bodies, writes the poses back and refits the
/// moved leaves. Main thread only; a step allocates nothing once its lists have grown.
/// </summary>
internal sealed class BodyWorld : IContactReceiver<Collider>
{
    // Solid pairs closer than this count as touching for the notifications.
    public const float ContactOffset = 0.01f;
    // Gap within which resting contacts are kept as speculative ones even when nothing moves.
    private const float SpeculativeBase = 0.02f;
    private const int Iterations = 10;
    private const float Friction = 0.6f;
    /// <summary>
    /// Share of the overlap beyond Slop that a contact tries to remove in one step; Solve has the
    /// numbers.
    /// </summary>
    private const float Baumgarte = 0.2f;
    private const float Slop = 0.002f;
    /// <summary>
    /// Upper limit on the speed at which overlap is pushed out, so a deep overlap does not throw
    /// bodies apart.
    /// </summary>
    private const float MaxPushOut = 3f;
    /// <summary>
    /// How far a contact point may drift, in the frame of either side, and still inherit the
    /// impulses of the last step.
    /// </summary>
    private const float MatchDistance = 0.05f;
    private const float LinearSleep = 0.05f;
    private const float AngularSleep = 0.05f;
    /// <summary>
    /// Seconds for which both speeds must stay under their limits before a body may sleep.
    /// </summary>
    private const float SleepDelay = 0.5f;
    // Above this many colliders a body asks the world once for its whole box and matches what it finds against a
    // tree of its own colliders: a query for each collider would meet every other collider of a pile on the body.
    private const int ManyColliders = 32;

    private readonly List<Rigidbody> bodies = new();
    private readonly List<CharacterController> controllers = new();
    private readonly ContactPairTracker<Collider> triggers = new();
    private readonly ContactPairTracker<Collider> collisions = new();
    /// <summary>
    /// A pair keeps its slot for as long as it lives; the trackers store that number as Data so
    /// that Tell can find the contact points.
    /// </summary>
    private readonly Dictionary<long, int> pairSlots = new();
    private readonly Stack<int> freeSlots = new();
    /// <summary>
    /// Scratch list that the searches clear before use. Its entries are indices into the collider
    /// world and mean nothing after the search.
    /// </summary>
    private readonly List<int> candidates = new();
    private BoundsTree ownTree = new();
    /// <summary>
    /// Runs parallel to ownMins and ownMaxs: the indices that ownTree returns are positions in this
    /// list.
    /// </summary>
    private readonly List<Collider> ownLive = new();
    private readonly List<int> ownFound = new();
    private Vector3[] ownMins = new Vector3[16];
    private Vector3[] ownMaxs = new Vector3[16];
    private readonly List<int> triangles = new();
    private readonly List<int> solverPairs = new();
    private readonly Collision record = new();
    private ContactManifold[] pairs = new ContactManifold[64];
    /// <summary>
    /// Slots from here up are unused. Slots below it may be free too, which shows as a null A.
    /// </summary>
    private int pairHigh;
    /// <summary>
    /// Parent links of the sleep islands, indexed by body slot; a body that is its own parent is a
    /// root.
    /// </summary>
    private int[] islandParent = new int[64];
    private bool[] islandAwake = new bool[64];
    private int[] islandLast = new int[64];
    private bool attachmentsChanged = true;
    private long hierarchySeen = -1;
    private int step;

    public void AddBody(Rigidbody body)
    {
        // Slot must equal the body's index in the list: RemoveBody removes by it and UpdateSleep
        // uses it as the island index.
        body.state.Slot = bodies.Count;
        bodies.Add(body);
        // Makes the first step treat the body as moved, so that sleeping bodies it touches wake
        // up.
        body.state.Teleported = true;
        body.state.MassDirty = true;
        body.state.Sleeping = false;
        body.state.NextAsleep = null;
        attachmentsChanged = true;
    }

    public void RemoveBody(Rigidbody body)
    {
        int slot = body.state.Slot;
        if (slot < 0) return;
        // Done while the body is still listed: it frees the whole ring, so no sleeper stays linked
        // to a body that has left.
        if (body.state.Sleeping) Wake(body);
        int last = bodies.Count - 1;
        // Order matters for bit-identical runs, so the list is shifted rather than swapped.
        bodies.RemoveAt(slot);
        for (int i = slot; i < last; i++) bodies[i].state.Slot = i;
        body.state.Slot = -1;
        body.state.Colliders.Clear();
        attachmentsChanged = true;
    }

    public void AddController(CharacterController controller)
    {
        // A second call for the same controller adds no duplicate, which would have it searched
        // twice in a step.
        if (!controllers.Contains(controller)) controllers.Add(controller);
        attachmentsChanged = true;
    }

    public void RemoveController(CharacterController controller)
    {
        controllers.Remove(controller);
        attachmentsChanged = true;
    }

    /// <summary>A collider joined or left the world, or changed kind: bodies are found again; leaving ends its pairs.</summary>
    public void ColliderChanged(Collider collider, bool ends)
    {
        attachmentsChanged = true;
        // This is the owner from the last matching; whichever body gets the collider next is
        // marked by EnsureAttachments.
        if (collider.attachedBody is Rigidbody body) body.state.MassDirty = true;
        if (!ends) return;
        triggers.Ended(collider);
        collisions.Ended(collider);
    }

    /// <summary>Forgets every body, pair and notification; for a full engine reset.</summary>
    public void Clear()
    {
        foreach (Rigidbody body in bodies)
        {
            // FindBody passes over bodies with a negative slot, so a forgotten body claims no
            // colliders until it is added again.
            body.state.Slot = -1;
            body.state.Colliders.Clear();
        }
        bodies.Clear();
        controllers.Clear();
        triggers.Clear();
        collisions.Clear();
        pairSlots.Clear();
        freeSlots.Clear();
        Array.Clear(pairs);
        pairHigh = 0;
        candidates.Clear();
        // What a body of many colliders grew goes back to a fresh world's size.
        ownTree = new BoundsTree();
        ownMins = new Vector3[16];
        ownMaxs = new Vector3[16];
        ownLive.Clear();
        ownFound.Clear();
        triangles.Clear();
        solverPairs.Clear();
        record.Clear();
        Array.Clear(islandParent);
        Array.Clear(islandAwake);
        Array.Clear(islandLast);
        attachmentsChanged = true;
        hierarchySeen = -1;
        step = 0;
    }

    /// <summary>Brings a body's mass properties up to date (outside a step too, for reads).</summary>
    public void UpdateMass(Rigidbody body)
    {
        // The order matters: the mass is computed from the world shapes of the attached colliders,
        // so the shapes come first, then the attachments.
        Physics.World.Sync();
        EnsureAttachments();
        if (body.state.MassDirty) BodyMass.Compute(body);
    }

    // ---------------------------------------------------------------- the step

    public void Step(float dt)
    {
        // Advancing the counter first makes every SeenStep and MoverStep of the last step out of
        // date at once.
        step++;
        World().Sync();
        EnsureAttachments();
        // All bodies and controllers are prepared before any pair is looked at, because a pair
        // reads the mover mark, the Dynamic flag and the pose of both its sides.
        for (int i = 0; i < bodies.Count; i++) PrepareBody(bodies[i], dt);
        for (int i = 0; i < controllers.Count; i++) PrepareController(controllers[i]);

        FindPairs(dt);
        Solve(dt);
        for (int i = 0; i < bodies.Count; i++) Integrate(bodies[i], dt);
        UpdateSleep(dt);
        // The moved leaves are refitted now, so queries after the step see it without a sync of their own.
        World().Sync();
    }

    private static ColliderWorld<Collider> World() => Physics.World;

    /// <summary>Finds the colliders' bodies again when bodies, colliders or parents changed; for moves outside a step.</summary>
    public void EnsureAttachmentsNow() => EnsureAttachments();

    /// <summary>
    /// Rebuilds every body's collider list from scratch and marks all masses for recomputing, so it
    /// returns early unless something was flagged or the hierarchy clock moved. A collider that
    /// finds no owner gets a null attachedBody, which the rest of the class reads as static.
    /// </summary>
    private void EnsureAttachments()
    {
        long hierarchy = Transform.hierarchyClock;
        if (!attachmentsChanged && hierarchy == hierarchySeen) return;
        attachmentsChanged = false;
        hierarchySeen = hierarchy;
        foreach (Rigidbody body in bodies)
        {
            body.state.Colliders.Clear();
            body.state.MassDirty = true;
        }
        ColliderWorld<Collider> world = World();
        for (int i = 0; i < world.Count; i++)
        {
            Collider c = world[i];
            Component? owner = FindBody(c);
            c.attachedBody = owner;
            if (owner is Rigidbody body) body.state.Colliders.Add(c);
        }
    }

    /// <summary>
    /// A controller owns itself. Any other collider goes to the nearest registered body or
    /// controller on its own object or above; on one object the first in component order wins. A
    /// body that is not registered is passed over, so its colliders can fall to one further up.
    /// </summary>
    private static Component? FindBody(Collider c)
    {
        if (c is CharacterController) return c;
        for (Transform? t = c.transform; t is not null; t = t.parentTransform)
        {
            List<Component> components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                Component k = components[i];
                if (k is Rigidbody rb && rb.state.Slot >= 0) return rb;
                if (k is CharacterController cc && ((IPhysicsBody)cc).WorldSlot >= 0) return cc;
            }
        }
        return null;
    }

    /// <summary>
    /// Brings the mass up to date, takes the pose from the transform and turns the gathered pushes
    /// into velocity. Unsound and sleeping bodies return before MoverStep is set, so FindPairs does
    /// not search from them.
    /// </summary>
    private void PrepareBody(Rigidbody body, float dt)
    {
        BodyState s = body.state;
        if (s.MassDirty) BodyMass.Compute(body);
        Transform t = body.transform;
        s.Moved = false;
        if (s.Unsound)
        {
            HoldUnsound(body);
            return;
        }
        if (s.Teleported)
        {
            s.Teleported = false;
            // Moved lasts for this one step. It lets a body that was placed somewhere wake the
            // sleepers it touches, even if it is kinematic and has no StillTime to go by.
            s.Moved = true;
            if (s.Sleeping) Wake(body);
            s.StillTime = 0f;
        }
        s.Position = t.position;
        s.Rotation = t.rotation;
        s.WorldCentre = s.Position + s.Rotation * s.LocalCentre;
        RigidbodyConstraints frozen = body.constraints;
        s.Dynamic = !body.isKinematic;
        if (!s.Dynamic)
        {
            // Zero inverse mass and inertia stand for a body that no impulse can move. It still
            // counts as a mover in every step, so its pairs are searched afresh.
            s.InverseMass = default;
            s.InverseInertiaWorld = default;
            s.ClearPushes();
            s.MoverStep = step;
            return;
        }
        float inv = 1f / body.mass;
        // A frozen axis gets zero inverse mass, so pushes and contacts have no effect along it
        // while the other axes keep theirs.
        s.InverseMass = new Vector3(
            (frozen & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : inv,
            (frozen & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : inv,
            (frozen & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : inv);
        var r = Matrix3x3.Rotation(s.Rotation);
        // Turns the local inverse inertia into world axes; it depends on the rotation and is
        // therefore rebuilt in each step.
        Matrix3x3 world = r * s.InverseInertiaLocal * r.Transposed;
        s.InverseInertiaWorld = FreezeTurns(world, frozen);
        if (s.Sleeping)
        {
            // Pushes still pending on a sleeping body are dropped here, not saved up for when it
            // wakes.
            s.ClearPushes();
            return;
        }
        s.MoverStep = step;

        Vector3 v = body.velocity, w = body.angularVelocity;
        // Force acts over dt and an impulse at once, and both are divided by the mass: force 10,
        // dt 0.02, impulse 1 and mass 2 give (0.2 + 1) * 0.5 = 0.6.
        Vector3 push = s.Force * dt + s.Impulse;
        v += new Vector3(push.x * s.InverseMass.x, push.y * s.InverseMass.y, push.z * s.InverseMass.z);
        // Acceleration, gravity and velocity changes ignore the mass and so miss the frozen axes
        // in InverseMass; the masks in SetVelocities below take those parts out.
        v += (s.Acceleration + (body.useGravity ? Physics.gravity : default)) * dt + s.VelocityChange;
        w += s.InverseInertiaWorld.Transform(s.Torque * dt + s.AngularImpulse) + s.AngularAcceleration * dt + s.AngularVelocityChange;
        // Dividing by 1 + dt * drag slows the body without reversing it, however large a positive
        // drag is: drag 50 at dt 0.02 halves the speed.
        v *= 1f / (1f + dt * body.drag);
        w *= 1f / (1f + dt * body.angularDrag);
        body.SetVelocities(FreezeMoves(v, frozen), FreezeTurnVector(w, frozen));
        s.ClearPushes();
    }

    /// <summary>
    /// A body that cannot be moved sleeps where it is, pushes dropped, and meets the others as a static collider
    /// would: it is no mover and nobody's solver body, and touches do not wake it. Its mass is worked out again
    /// each step (a transform scaled back does not mark it), so once its colliders are sound a wake moves it.
    /// </summary>
    private void HoldUnsound(Rigidbody body)
    {
        BodyState s = body.state;
        Transform t = body.transform;
        // Asks for the mass again in the next step; PrepareBody leaves this state as soon as
        // Compute finds it sound.
        s.MassDirty = true;
        s.Teleported = false;
        s.Position = t.position;
        s.Rotation = t.rotation;
        s.WorldCentre = s.Position;
        s.Dynamic = false;
        s.InverseMass = default;
        s.InverseInertiaWorld = default;
        s.ClearPushes();
        if (!s.Sleeping) PutToSleep(body);
    }

    private void PrepareController(CharacterController controller)
    {
        Vector3 p = controller.transform.position;
        // Compares with the position of the previous step, so it has to run before stepPosition is
        // overwritten. Anchor later uses the new value.
        controller.movedInStep = p != controller.stepPosition;
        controller.stepPosition = p;
        controller.moverStep = step;
    }

    private static Vector3 FreezeMoves(Vector3 v, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.x,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.y,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.z);

    private static Vector3 FreezeTurnVector(Vector3 w, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.x,
        (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.y,
        (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.z);

    /// <summary>An inverse inertia that gives no turn about frozen world axes: their rows and columns go.</summary>
    private static Matrix3x3 FreezeTurns(Matrix3x3 m, RigidbodyConstraints c)
    {
        // The column goes along with the row to keep the matrix symmetric: a torque about a frozen
        // axis then gives no turn about the free axes either.
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) { m.m00 = m.m01 = m.m02 = m.m10 = m.m20 = 0f; }
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) { m.m10 = m.m11 = m.m12 = m.m01 = m.m21 = 0f; }
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) { m.m20 = m.m21 = m.m22 = m.m02 = m.m12 = 0f; }
        return m;
    }

    // ---------------------------------------------------------------- pairs

    private void FindPairs(float dt)
    {
        // Both trackers are open from Begin to End, and each touch between them counts for this
        // step. Resting pairs are handled after the movers, when it is known which pairs were
        // seen, and slots are freed last.
        triggers.Begin();
        collisions.Begin();
        solverPairs.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            // A body that is no mover is not searched from. Its pairs with movers are found from
            // their side, and the others are left to KeepRestingPairs.
            if (body.state.MoverStep != step) continue;
            // Twice its own travel, so that the faster of two bodies reaches at least as far as
            // both travel together, which is the margin TestSolid uses. Speeds 3 and 1 give a
            // reach of 6 * dt against a need of 4 * dt, so one side finds the pair.
            float reach = body.state.Dynamic ? 2f * (body.velocity.magnitude * dt) : 0f;
            List<Collider> own = body.state.Colliders;
            if (own.Count > ManyColliders) FindPairsOfMany(body, reach, dt);
            else for (int k = 0; k < own.Count; k++) FindPairsOf(own[k], body, reach, dt);
        }
        // Controllers search without reach; a dynamic body heading for one finds it through its
        // own.
        for (int i = 0; i < controllers.Count; i++) FindPairsOf(controllers[i], controllers[i], 0f, dt);
        KeepRestingPairs(dt);
        triggers.End();
        collisions.End();
        FreeUnseenPairs();
    }

    private void FindPairsOf(Collider c, Component owner, float reach, float dt)
    {
        if (!((IPhysicsBody)c).IsLive) return;
        Bounds b = ((IPhysicsBody)c).WorldBounds;
        var grow = new Vector3(reach + SpeculativeBase, reach + SpeculativeBase, reach + SpeculativeBase);
        candidates.Clear();
        World().Overlap(b.min - grow, b.max + grow, candidates);
        ColliderWorld<Collider> world = World();
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider d = world[candidates[i]];
            if (ReferenceEquals(d, c) || !((IPhysicsBody)d).IsLive) continue;
            Consider(c, d, owner, dt);
        }
    }

    /// <summary>
    /// The pairs of a body with many colliders: one world query for the box round all of them, and each collider
    /// found that is not the body's own matched against a tree of the body's colliders, so that the colliders of the
    /// body never meet each other.
    /// </summary>
    private void FindPairsOfMany(Rigidbody body, float reach, float dt)
    {
        List<Collider> own = body.state.Colliders;
        ownLive.Clear();
        var lo = new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        var hi = new Vector3(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);
        for (int k = 0; k < own.Count; k++)
        {
            Collider c = own[k];
            if (!((IPhysicsBody)c).IsLive) continue;
            int n = ownLive.Count;
            // The two arrays grow together, as one length test stands for both.
            if (n == ownMins.Length)
            {
                Array.Resize(ref ownMins, n * 2);
                Array.Resize(ref ownMaxs, n * 2);
            }
            Bounds b = ((IPhysicsBody)c).WorldBounds;
            ownMins[n] = b.min;
            ownMaxs[n] = b.max;
            // The box starts inside out, so the first live collider sets it whole; with no live
            // collider the method returns before using it.
            lo = Vector3.Min(lo, b.min);
            hi = Vector3.Max(hi, b.max);
            ownLive.Add(c);
        }
        if (ownLive.Count == 0) return;
        ownTree.Build(ownMins, ownMaxs, ownLive.Count);
        // Growing either box of a pair by the margin finds the same pairs.
        var grow = new Vector3(reach + SpeculativeBase, reach + SpeculativeBase, reach + SpeculativeBase);
        candidates.Clear();
        ColliderWorld<Collider> world = World();
        world.Overlap(lo - grow, hi + grow, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider d = world[candidates[i]];
            if (ReferenceEquals(d.attachedBody, body) || !((IPhysicsBody)d).IsLive) continue;
            Bounds b = ((IPhysicsBody)d).WorldBounds;
            ownFound.Clear();
            ownTree.Overlap(b.min - grow, b.max + grow, ownFound);
            for (int k = 0; k < ownFound.Count; k++) Consider(ownLive[ownFound[k]], d, body, dt);
        }
    }

    /// <summary>
    /// Owner is the body or controller being searched for and is not null, so a static collider,
    /// whose owner is null, passes the first test. Two solids need a dynamic side to be worth
    /// testing, while a trigger is tested against any owner.
    /// </summary>
    private void Consider(Collider c, Collider d, Component owner, float dt)
    {
        Component? other = d.attachedBody;
        if (ReferenceEquals(other, owner)) return;
        bool trigger = c.ActsAsTrigger || d.ActsAsTrigger;
        if (!trigger && !IsDynamic(owner) && !IsDynamic(other)) return;
        ref ContactManifold m = ref PairFor(c, d, trigger, out int slot);
        // Two movers find their pair from both sides, and a second visit must not test it again:
        // the impulses would be matched twice and the slot queued twice for the solver.
        if (m.SeenStep == step) return;
        m.SeenStep = step;
        if (trigger) TestTrigger(ref m, slot);
        else TestSolid(ref m, slot, dt);
    }

    private static bool IsDynamic(Component? owner) => owner is Rigidbody rb && rb.state.Dynamic;

    /// <summary>
    /// Finds or creates the slot for two colliders. The returned reference points into the pairs
    /// array, which may be resized here, so it must not be held across another call that can create
    /// a pair.
    /// </summary>
    private ref ContactManifold PairFor(Collider c, Collider d, bool trigger, out int slot)
    {
        long key = ContactPairTracker<Collider>.KeyOf(c, d);
        // The lower instance ID becomes A whichever side found the pair, so normals, anchors and
        // stored impulses keep their meaning from step to step.
        Collider a = c.GetInstanceID() < d.GetInstanceID() ? c : d;
        Collider b = ReferenceEquals(a, c) ? d : c;
        if (pairSlots.TryGetValue(key, out slot))
        {
            ref ContactManifold found = ref pairs[slot];
            // A change of kind or of body is a new pair: what the solver kept no longer applies.
            if (found.Trigger != trigger || !ReferenceEquals(found.BodyA, a.attachedBody) || !ReferenceEquals(found.BodyB, b.attachedBody))
            {
                found.Count = 0;
                found.OverlapKnown = false;
                found.Trigger = trigger;
                found.BodyA = a.attachedBody;
                found.BodyB = b.attachedBody;
            }
            return ref found;
        }
        if (freeSlots.Count > 0)
        {
            slot = freeSlots.Pop();
        }
        else
        {
            if (pairHigh == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
            slot = pairHigh++;
        }
        pairSlots.Add(key, slot);
        ref ContactManifold m = ref pairs[slot];
        m = default;
        m.A = a;
        m.B = b;
        m.Key = key;
        m.Trigger = trigger;
        m.BodyA = a.attachedBody;
        m.BodyB = b.attachedBody;
        // No step has this number, so Consider goes on to test the new pair.
        m.SeenStep = -1;
        return ref m;
    }

    private void TestTrigger(ref ContactManifold m, int slot)
    {
        // A trigger pair has no contact points and never reaches the solver.
        m.Count = 0;
        // The overlap is the shapes' alone: while neither changed since the last test, it is the same.
        if (!m.OverlapKnown || m.VersionA != m.A.shapeVersion || m.VersionB != m.B.shapeVersion)
        {
            m.VersionA = m.A.shapeVersion;
            m.VersionB = m.B.shapeVersion;
            m.Touching = Overlaps(m.A, m.B);
            m.OverlapKnown = true;
        }
        if (m.Touching) triggers[triggers.Touch(m.A, m.B)].Data = slot;
    }

    /// <summary>
    /// Convex shapes are tested directly, a mesh triangle by triangle within the convex shape's
    /// bounds, and two meshes never count as overlapping.
    /// </summary>
    private bool Overlaps(Collider a, Collider b)
    {
        if (a.IsConvex && b.IsConvex) return ContactGeometry.Overlap(in a.worldConvex, in b.worldConvex);
        if (!a.IsConvex && !b.IsConvex) return false;
        var mesh = (MeshCollider)(a.IsConvex ? b : a);
        Collider convex = a.IsConvex ? a : b;
        convex.worldConvex.GetBounds(out Vector3 min, out Vector3 max);
        triangles.Clear();
        mesh.OverlapTriangles(min, max, triangles);
        for (int i = 0; i < triangles.Count; i++)
        {
            ConvexShape t = mesh.WorldTriangle(triangles[i]);
            if (ContactGeometry.Overlap(in t, in convex.worldConvex)) return true;
        }
        return false;
    }

    private void TestSolid(ref ContactManifold m, int slot, float dt)
    {
        Collider a = m.A, b = m.B;
        m.OverlapKnown = false;
        // Noted for KeepRestingPairs, which compares them to see whether a static side changed
        // while the pair rested.
        m.VersionA = a.shapeVersion;
        m.VersionB = b.shapeVersion;
        Rigidbody? ra = m.BodyA as Rigidbody, rb = m.BodyB as Rigidbody;
        float speed = (ra is not null && ra.state.Dynamic ? ra.velocity.magnitude : 0f) + (rb is not null && rb.state.Dynamic ? rb.velocity.magnitude : 0f);
        // Looks as far ahead as the two sides can close in one step: speeds 3 and 2 at dt 0.02
        // give 0.02 + 0.1 = 0.12.
        float margin = SpeculativeBase + speed * dt;
        Span<ManifoldPoint> found = stackalloc ManifoldPoint[16];
        int count = 0;
        if (a.IsConvex && b.IsConvex)
        {
            count = ContactGeometry.Collide(in a.worldConvex, in b.worldConvex, margin, found);
        }
        else if (a.IsConvex != b.IsConvex && !(m.BodyA is Rigidbody { state.Dynamic: true } && !a.IsConvex)
                 && !(m.BodyB is Rigidbody { state.Dynamic: true } && !b.IsConvex))
        {
            count = MeshContacts(a, b, margin, found);
        }

        // Points of the last step carry their impulses over when they are still about the same place.
        Span<ManifoldPoint> previous = stackalloc ManifoldPoint[ContactGeometry.MaxPoints];
        int previousCount = m.Count;
        // Copied out because the loop below overwrites m.Points while it still looks for matches
        // among the old ones.
        for (int i = 0; i < previousCount; i++) previous[i] = m.Points[i];
        float minSeparation = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            ref ManifoldPoint p = ref found[i];
            p.LocalA = Anchor(m.BodyA, p.Point);
            p.LocalB = Anchor(m.BodyB, p.Point);
            for (int j = 0; j < previousCount; j++)
            {
                // A point has to stay close on both sides. One that slides along either body is a
                // new point there and does not take over the impulse.
                if ((previous[j].LocalA - p.LocalA).sqrMagnitude > MatchDistance * MatchDistance) continue;
                if ((previous[j].LocalB - p.LocalB).sqrMagnitude > MatchDistance * MatchDistance) continue;
                p.NormalImpulse = previous[j].NormalImpulse;
                p.TangentImpulse1 = previous[j].TangentImpulse1;
                p.TangentImpulse2 = previous[j].TangentImpulse2;
                break;
            }
            m.Points[i] = p;
            minSeparation = MathF.Min(minSeparation, p.Separation);
        }
        m.Count = count;
        // Points further apart than ContactOffset still go to the solver but raise no
        // notification: a gap of 0.015 is solved, yet does not count as touching.
        m.Touching = count > 0 && minSeparation <= ContactOffset;
        if (m.Touching) collisions[collisions.Touch(a, b)].Data = slot;
        if (count == 0) return;
        // Both directions are tried before the solver test below, so a body woken here already
        // counts as awake and its pair is solved in this step.
        WakeOnContact(m.BodyA, m.BodyB);
        WakeOnContact(m.BodyB, m.BodyA);
        if ((ra is not null && ra.state.Dynamic && !ra.state.Sleeping) || (rb is not null && rb.state.Dynamic && !rb.state.Sleeping))
            solverPairs.Add(slot);
    }

    /// <summary>A sleeping body touched by a moving one wakes with its ring; the time it has been still is kept.</summary>
    private void WakeOnContact(Component? sleeping, Component? other)
    {
        if (sleeping is not Rigidbody sleeper || !sleeper.state.Sleeping || !sleeper.state.Dynamic) return;
        // A body counts as moving when it was placed this step, or when it is awake, dynamic and
        // was not still in the last one. A slow body that is itself settling therefore does not
        // keep waking its neighbours.
        bool moving = other switch
        {
            Rigidbody rb => rb.state.MoverStep == step && (rb.state.Moved || (rb.state.Dynamic && !rb.state.Sleeping && rb.state.StillTime <= 0f)),
            CharacterController cc => cc.movedInStep,
            _ => false,
        };
        // Since the sleeper keeps its StillTime, it can go back to sleep as soon as its island is
        // quiet, without waiting out SleepDelay again.
        if (moving) Wake(sleeper, keepStillTime: true);
    }

    /// <summary>
    /// Puts a point in its owner's frame, where a resting contact stays put while the body moves. A
    /// controller's frame has no rotation, and a static side uses world coordinates.
    /// </summary>
    private static Vector3 Anchor(Component? owner, Vector3 point)
    {
        if (owner is Rigidbody rb) return Quaternion.Inverse(rb.state.Rotation) * (point - rb.state.Position);
        if (owner is CharacterController cc) return point - cc.stepPosition;
        return point;
    }

    private int MeshContacts(Collider a, Collider b, float margin, Span<ManifoldPoint> output)
    {
        var mesh = (MeshCollider)(a.IsConvex ? b : a);
        Collider convex = a.IsConvex ? a : b;
        // The shapes are passed in the order of the pair, since the solver takes the normal as an
        // impulse on B and its opposite on A.
        bool meshFirst = ReferenceEquals(mesh, a);
        convex.worldConvex.GetBounds(out Vector3 min, out Vector3 max);
        var grow = new Vector3(margin, margin, margin);
        triangles.Clear();
        mesh.OverlapTriangles(min - grow, max + grow, triangles);
        Span<ManifoldPoint> one = stackalloc ManifoldPoint[ContactGeometry.MaxPoints];
        int count = 0;
        for (int i = 0; i < triangles.Count; i++)
        {
            ConvexShape t = mesh.WorldTriangle(triangles[i]);
            int n = meshFirst
                ? ContactGeometry.Collide(in t, in convex.worldConvex, margin, one)
                : ContactGeometry.Collide(in convex.worldConvex, in t, margin, one);
            for (int k = 0; k < n; k++)
            {
                // A full buffer is thinned out before more is added, so triangles late in the list
                // still get their points considered.
                if (count == output.Length) count = ContactGeometry.Reduce(output, count, output);
                output[count++] = one[k];
            }
        }
        return ContactGeometry.Reduce(output, count, output);
    }

    /// <summary>
    /// Pairs whose bodies all rest (or are static) were not looked at: they stay as they were, touching or not,
    /// so resting bodies keep their stays and sleep on their contacts.
    /// </summary>
    private void KeepRestingPairs(float dt)
    {
        for (int slot = 0; slot < pairHigh; slot++)
        {
            ref ContactManifold m = ref pairs[slot];
            // Skips free slots, pairs already handled this step and pairs that were never tested.
            if (m.A is null || m.SeenStep == step || m.SeenStep < 0) continue;
            // A mover's search would have found this pair if it were still near, so the pair is
            // over. It stays unseen, and FreeUnseenPairs takes it.
            if (IsMover(m.BodyA) || IsMover(m.BodyB)) continue;
            bool same = ((IPhysicsBody)m.A).IsLive && ((IPhysicsBody)m.B).IsLive
                && ReferenceEquals(m.A.attachedBody, m.BodyA) && ReferenceEquals(m.B.attachedBody, m.BodyB)
                && m.Trigger == (m.A.ActsAsTrigger || m.B.ActsAsTrigger);
            if (!same)
            {
                // What a sleeping body rested on is gone or changed: it wakes to find out.
                WakeResting(m.BodyA);
                WakeResting(m.BodyB);
                // Leaving SeenStep as it is lets the slot be freed and, with no touch reported,
                // the tracker see the contact end.
                continue;
            }
            // Marks the pair as seen so that FreeUnseenPairs keeps it, along with the impulses for
            // a later warm start.
            m.SeenStep = step;
            // Only a static side can change under a resting pair: a sleeping body's own last move came before it slept.
            if ((m.BodyA is null && m.A.shapeVersion != m.VersionA) || (m.BodyB is null && m.B.shapeVersion != m.VersionB))
            {
                // A static collider moved (or changed shape) under a resting body: the pair is looked at again.
                WakeResting(m.BodyA);
                WakeResting(m.BodyB);
                if (m.Trigger) TestTrigger(ref m, slot);
                else TestSolid(ref m, slot, dt);
                continue;
            }
            if (!m.Touching) continue;
            // The trackers count what is touched between Begin and End, so a resting contact has
            // to be reported again in each step or it would end.
            if (m.Trigger) triggers[triggers.Touch(m.A, m.B)].Data = slot;
            else collisions[collisions.Touch(m.A, m.B)].Data = slot;
            // A body woken by a touch this step is solved against what it rests on.
            if (!m.Trigger && m.Count > 0 && (IsAwakeDynamic(m.BodyA) || IsAwakeDynamic(m.BodyB))) solverPairs.Add(slot);
        }
    }

    /// <summary>
    /// Unlike a touch, losing or changing support resets the still time, so the body has to be
    /// still for the full SleepDelay before it sleeps again.
    /// </summary>
    private static void WakeResting(Component? owner)
    {
        if (owner is Rigidbody rb && rb.state.Sleeping) Wake(rb, keepStillTime: false);
    }

    /// <summary>
    /// Static sides, sleeping bodies and unsound ones are no movers. Controllers are in every step
    /// in which they are prepared.
    /// </summary>
    private bool IsMover(Component? owner) => owner switch
    {
        Rigidbody rb => rb.state.MoverStep == step,
        CharacterController cc => cc.moverStep == step,
        _ => false,
    };

    private static bool IsAwakeDynamic(Component? owner) => owner is Rigidbody rb && rb.state.Dynamic && !rb.state.Sleeping;

    private void FreeUnseenPairs()
    {
        for (int slot = 0; slot < pairHigh; slot++)
        {
            ref ContactManifold m = ref pairs[slot];
            if (m.A is null || m.SeenStep == step) continue;
            pairSlots.Remove(m.Key);
            // Also lets go of the colliders and bodies. The exit notification is sent after this,
            // which is why Tell gives exits no contact points.
            m = default;
            freeSlots.Push(slot);
        }
    }

    // ---------------------------------------------------------------- solver

    private void Solve(float dt)
    {
        // Needs a dt above zero, as gaps and overlaps are turned into speeds with it.
        float invDt = 1f / dt;
        for (int i = 0; i < solverPairs.Count; i++)
        {
            ref ContactManifold m = ref pairs[solverPairs[i]];
            // A null state stands for a side that impulses do not move: static, kinematic, asleep
            // or a controller.
            BodyState? a = SolverBody(m.BodyA), b = SolverBody(m.BodyB);
            Vector3 ca = a?.WorldCentre ?? default, cb = b?.WorldCentre ?? default;
            for (int k = 0; k < m.Count; k++)
            {
                ref ManifoldPoint p = ref m.Points[k];
                p.RA = a is null ? default : p.Point - ca;
                p.RB = b is null ? default : p.Point - cb;
                Vector3 n = p.Normal;
                Tangents(n, out p.Tangent1, out p.Tangent2);
                // Worked out once per step, since poses and arms do not change while the passes
                // run; velocities alone do.
                p.NormalMass = InverseOf(EffectiveMass(a, b, p.RA, p.RB, n));
                p.TangentMass1 = InverseOf(EffectiveMass(a, b, p.RA, p.RB, p.Tangent1));
                p.TangentMass2 = InverseOf(EffectiveMass(a, b, p.RA, p.RB, p.Tangent2));
                float sep = p.Separation;
                // Across a gap it is the closing speed still allowed: 0.01 at dt 0.02 lets the
                // sides approach at 0.5 before any impulse acts. In overlap it is negative and
                // asks for a parting speed: a depth of 0.012 gives 0.2 * -0.01 / 0.02 = -0.1, and
                // never beyond -MaxPushOut. Depth within Slop gives 0, which keeps resting
                // contacts from flickering.
                p.Bias = sep > 0f ? sep * invDt : MathF.Max(Baumgarte * MathF.Min(0f, sep + Slop) * invDt, -MaxPushOut);
                // Warm start: last step's impulses, pushed again.
                Apply(m.BodyA, m.BodyB, a, b, p.RA, p.RB, n * p.NormalImpulse + p.Tangent1 * p.TangentImpulse1 + p.Tangent2 * p.TangentImpulse2);
            }
        }
        // Each impulse disturbs the other contacts of the same bodies, so the whole list is gone
        // through repeatedly and the errors shrink from pass to pass.
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            for (int i = 0; i < solverPairs.Count; i++)
            {
                ref ContactManifold m = ref pairs[solverPairs[i]];
                BodyState? a = SolverBody(m.BodyA), b = SolverBody(m.BodyB);
                for (int k = 0; k < m.Count; k++)
                {
                    ref ManifoldPoint p = ref m.Points[k];
                    // Friction is bounded by the normal impulse gathered so far and is solved
                    // first. The normal comes last, so that keeping the bodies apart has the final
                    // word in each visit.
                    float limit = Friction * p.NormalImpulse;
                    Vector3 dv = RelativeVelocity(m.BodyA, m.BodyB, p.RA, p.RB);
                    float old = p.TangentImpulse1;
                    // The running total is clamped, not the change: with 0.5 gathered, a limit of
                    // 0.6 and a wanted 0.3 more, the total becomes 0.6 and just 0.1 is applied.
                    p.TangentImpulse1 = Math.Clamp(old - Vector3.Dot(dv, p.Tangent1) * p.TangentMass1, -limit, limit);
                    Apply(m.BodyA, m.BodyB, a, b, p.RA, p.RB, p.Tangent1 * (p.TangentImpulse1 - old));
                    // Read again because the impulse just applied has changed both velocities.
                    dv = RelativeVelocity(m.BodyA, m.BodyB, p.RA, p.RB);
                    old = p.TangentImpulse2;
                    p.TangentImpulse2 = Math.Clamp(old - Vector3.Dot(dv, p.Tangent2) * p.TangentMass2, -limit, limit);
                    Apply(m.BodyA, m.BodyB, a, b, p.RA, p.RB, p.Tangent2 * (p.TangentImpulse2 - old));

                    dv = RelativeVelocity(m.BodyA, m.BodyB, p.RA, p.RB);
                    old = p.NormalImpulse;
                    // Contacts push and never pull, but clamping the total lets a pass take back
                    // an earlier excess: 2 gathered and a correction of -3 end at 0, with -2
                    // applied.
                    p.NormalImpulse = MathF.Max(0f, old - (Vector3.Dot(dv, p.Normal) + p.Bias) * p.NormalMass);
                    Apply(m.BodyA, m.BodyB, a, b, p.RA, p.RB, p.Normal * (p.NormalImpulse - old));
                }
            }
        }
    }

    private static BodyState? SolverBody(Component? owner) =>
        owner is Rigidbody rb && rb.state.Dynamic && !rb.state.Sleeping ? rb.state : null;

    /// <summary>
    /// A direction in which neither side can move has no effective mass. Zero makes its impulse
    /// zero and avoids the division.
    /// </summary>
    private static float InverseOf(float k) => k > 1e-12f ? 1f / k : 0f;

    /// <summary>
    /// Gives the change in relative speed along n for a unit impulse, from the push per axis and
    /// the turn about each centre; callers invert it. A body of mass 2 hit through its centre
    /// against a static one gives 0.5, so its effective mass is 2.
    /// </summary>
    private static float EffectiveMass(BodyState? a, BodyState? b, Vector3 ra, Vector3 rb, Vector3 n)
    {
        float k = 0f;
        if (a is not null)
        {
            k += n.x * n.x * a.InverseMass.x + n.y * n.y * a.InverseMass.y + n.z * n.z * a.InverseMass.z;
            var t = Vector3.Cross(ra, n);
            k += Vector3.Dot(t, a.InverseInertiaWorld.Transform(t));
        }
        if (b is not null)
        {
            k += n.x * n.x * b.InverseMass.x + n.y * n.y * b.InverseMass.y + n.z * n.z * b.InverseMass.z;
            var t = Vector3.Cross(rb, n);
            k += Vector3.Dot(t, b.InverseInertiaWorld.Transform(t));
        }
        return k;
    }

    /// <summary>
    /// Velocity of B at the contact minus that of A, so a negative value along the normal means
    /// closing. Sides that SolverBody turns away count as still here, a moving kinematic body among
    /// them.
    /// </summary>
    private static Vector3 RelativeVelocity(Component? ownerA, Component? ownerB, Vector3 ra, Vector3 rb)
    {
        Vector3 va = default, vb = default;
        if (ownerA is Rigidbody a && a.state.Dynamic && !a.state.Sleeping) va = a.velocity + Vector3.Cross(a.angularVelocity, ra);
        if (ownerB is Rigidbody b && b.state.Dynamic && !b.state.Sleeping) vb = b.velocity + Vector3.Cross(b.angularVelocity, rb);
        return vb - va;
    }

    /// <summary>An impulse on B along +P at the contact, and its opposite on A.</summary>
    private static void Apply(Component? ownerA, Component? ownerB, BodyState? a, BodyState? b, Vector3 ra, Vector3 rb, Vector3 impulse)
    {
        if (a is not null)
        {
            // The cast holds because a state that is not null came from SolverBody, which returns
            // one for a Rigidbody alone.
            var body = (Rigidbody)ownerA!;
            body.SetVelocities(body.velocity - Scale(a.InverseMass, impulse), body.angularVelocity - a.InverseInertiaWorld.Transform(Vector3.Cross(ra, impulse)));
        }
        if (b is not null)
        {
            var body = (Rigidbody)ownerB!;
            body.SetVelocities(body.velocity + Scale(b.InverseMass, impulse), body.angularVelocity + b.InverseInertiaWorld.Transform(Vector3.Cross(rb, impulse)));
        }
    }

    private static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>Two unit tangents for a normal, the same for the same normal in every step (so friction warm-starts).</summary>
    private static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        // The helper axis must not be near parallel to n, or the cross product vanishes. If x
        // holds 1/√3 of the length or more, y has at most about 0.82 of it and is fit to use. A
        // normal of (0, 1, 0) takes x and gives t1 = (0, 0, -1) and t2 = (-1, 0, 0).
        Vector3 axis = MathF.Abs(n.x) < 0.57735f ? new Vector3(1f, 0f, 0f) : new Vector3(0f, 1f, 0f);
        t1 = Vector3.Cross(n, axis).normalized;
        t2 = Vector3.Cross(n, t1);
    }

    // ---------------------------------------------------------------- moving and sleeping

    private static void Integrate(Rigidbody body, float dt)
    {
        BodyState s = body.state;
        if (!s.Dynamic || s.Sleeping) return;
        Vector3 v = body.velocity, w = body.angularVelocity;
        // A body without any motion is not written back, so its transform and collider shapes are
        // left untouched.
        if (v.sqrMagnitude == 0f && w.sqrMagnitude == 0f) return;
        s.WorldCentre += v * dt;
        Quaternion q = s.Rotation;
        // Half the spin times the rotation is the rotation's rate of change. Adding it for dt
        // lengthens the quaternion a little, so the sum is normalised.
        Quaternion spin = new Quaternion(w.x * 0.5f * dt, w.y * 0.5f * dt, w.z * 0.5f * dt, 0f) * q;
        q = new Quaternion(q.x + spin.x, q.y + spin.y, q.z + spin.z, q.w + spin.w).normalized;
        s.Rotation = q;
        // Bodies turn about their centre of mass, so the centre is moved first and the transform's
        // position follows from it and the new rotation.
        s.Position = s.WorldCentre - q * s.LocalCentre;
        // Set for just the duration of this write and cleared in the finally, so an exception from
        // the transform cannot leave it on.
        s.WritingPose = true;
        try
        {
            body.transform.SetPositionAndRotation(s.Position, s.Rotation);
        }
        finally
        {
            s.WritingPose = false;
        }
    }

    private void UpdateSleep(float dt)
    {
        int n = bodies.Count;
        if (islandParent.Length < n)
        {
            // The old contents need no copying, as the loop below sets all three arrays anew for
            // every body.
            islandParent = new int[Math.Max(n, islandParent.Length * 2)];
            islandAwake = new bool[islandParent.Length];
            islandLast = new int[islandParent.Length];
        }
        for (int i = 0; i < n; i++)
        {
            islandParent[i] = i;
            islandAwake[i] = false;
            islandLast[i] = -1;
            Rigidbody body = bodies[i];
            BodyState s = body.state;
            if (!s.Dynamic || s.Sleeping) continue;
            bool still = body.velocity.sqrMagnitude < LinearSleep * LinearSleep && body.angularVelocity.sqrMagnitude < AngularSleep * AngularSleep;
            // One step above either speed limit starts the count again from zero.
            s.StillTime = still ? s.StillTime + dt : 0f;
        }
        for (int i = 0; i < solverPairs.Count; i++)
        {
            ref ContactManifold m = ref pairs[solverPairs[i]];
            // A sleeping body a restful one leans on stays asleep and holds it like the ground does.
            if (IsAwakeDynamic(m.BodyA) && IsAwakeDynamic(m.BodyB))
                Union(((Rigidbody)m.BodyA!).state.Slot, ((Rigidbody)m.BodyB!).state.Slot);
        }
        // An island sleeps when every body in it has been still long enough; one restless body keeps it awake.
        for (int i = 0; i < n; i++)
        {
            BodyState s = bodies[i].state;
            // Bodies that are asleep or not dynamic were never joined to others, so marking them
            // awake affects them alone and just keeps them out of the loop below.
            if (!s.Dynamic || s.Sleeping || s.StillTime < SleepDelay) islandAwake[Find(i)] = true;
        }
        // The bodies of each island that falls asleep are linked into a ring, so waking one wakes them all.
        int[] last = islandLast;
        for (int i = 0; i < n; i++)
        {
            Rigidbody body = bodies[i];
            int root = Find(i);
            if (islandAwake[root]) continue;
            body.state.Sleeping = true;
            body.SetVelocities(default, default);
            // Each body first points to the root, and the next member found redirects the one
            // before it. The root has the lowest slot and comes first, so slots 2, 5 and 7 end as
            // 2 to 5 to 7 and back to 2. A lone body points to itself.
            body.state.NextAsleep = bodies[root];
            if (last[root] >= 0) bodies[last[root]].state.NextAsleep = body;
            last[root] = i;
        }
    }

    private int Find(int i)
    {
        while (islandParent[i] != i)
        {
            // Links each visited entry to its grandparent, which shortens the path for later
            // lookups.
            islandParent[i] = islandParent[islandParent[i]];
            i = islandParent[i];
        }
        return i;
    }

    private void Union(int a, int b)
    {
        int ra = Find(a), rb = Find(b);
        if (ra == rb) return;
        // The lower slot is the root, so islands come out the same in every run.
        if (ra < rb) islandParent[rb] = ra;
        else islandParent[ra] = rb;
    }

    /// <summary>
    /// Puts this one body to sleep in a ring of its own. One that sleeps already is left alone,
    /// since a new link would cut its ring.
    /// </summary>
    public void PutToSleep(Rigidbody body)
    {
        BodyState s = body.state;
        if (s.Sleeping) return;
        s.Sleeping = true;
        // Counts as having been still long enough, so after a wake that keeps the time it may
        // sleep again without delay.
        s.StillTime = SleepDelay;
        s.NextAsleep = body;
        body.SetVelocities(default, default);
    }

    public void Wake(Rigidbody body) => Wake(body, keepStillTime: false);

    /// <summary>
    /// Follows the ring once round and takes it apart, reading each link before clearing it. A body
    /// that was awake has no link, so the loop ends with it. The still time is reset for the named
    /// body alone, which is enough to keep awake whatever its contacts join to it.
    /// </summary>
    private static void Wake(Rigidbody body, bool keepStillTime)
    {
        Rigidbody? current = body;
        while (current is not null)
        {
            BodyState s = current.state;
            Rigidbody? next = s.NextAsleep;
            s.Sleeping = false;
            s.NextAsleep = null;
            if (!keepStillTime && ReferenceEquals(current, body)) s.StillTime = 0f;
            current = ReferenceEquals(next, body) ? null : next;
        }
    }

    // ---------------------------------------------------------------- queries

    /// <summary>Distance from a point to the nearest of the body's solid colliders (0 inside); the centre's without any.</summary>
    public float DistanceToBody(Rigidbody body, Vector3 point, Vector3 centre)
    {
        // Called outside a step, so shapes and attachments may be out of date; both are renewed
        // before the collider list is read.
        Physics.World.Sync();
        EnsureAttachments();
        float best = float.PositiveInfinity;
        // A sphere of radius 0 stands in for the point, so the shape-to-shape routine can be used.
        // It reports a negative separation inside, which is cut to 0.
        var p = ConvexShape.Sphere(point, 0f);
        foreach (Collider c in body.state.Colliders)
        {
            if (!BodyMass.IsSolid(c)) continue;
            ContactGeometry.Normal(in p, in c.worldConvex, out _, out float separation, out _, out _);
            best = MathF.Min(best, MathF.Max(0f, separation));
        }
        return float.IsPositiveInfinity(best) ? (centre - point).magnitude : best;
    }

    // ---------------------------------------------------------------- notifications

    /// <summary>Sends the step's notifications: exits, then enters, then stays; triggers before collisions in each.</summary>
    public void Dispatch()
    {
        if (triggers.Exits.Length + triggers.Enters.Length + triggers.Stays.Length
            + collisions.Exits.Length + collisions.Enters.Length + collisions.Stays.Length == 0)
        {
            return;
        }

        try
        {
            ContactDispatch.Send(triggers, collisions, this);
        }
        finally
        {
            // Runs even if a callback throws, so the shared record does not go on holding the last
            // pair.
            record.Clear();
        }
    }

    void IContactReceiver<Collider>.Tell(ContactEvent kind, bool trigger, Collider self, Collider other, int slot, bool selfIsSecond)
    {
        Component? body = self.attachedBody;
        // The body may have been destroyed by an earlier callback, in which case only the
        // collider's own object is told.
        GameObject? bodyObject = body is null || EngineObject.IsMissing(body) ? null : body.owner;
        if (!trigger)
        {
            // A callback may have cleared the world since the slot was stored, so the slot must be
            // in range and still hold the expected A. That is the other collider when self is the
            // second of the pair.
            bool hasPoints = kind != ContactEvent.Exit && slot >= 0 && slot < pairHigh && ReferenceEquals(pairs[slot].A, selfIsSecond ? other : self);
            // A reference has to point somewhere even when the slot is no good, so the index is
            // forced into the array, down to 0 when no slot is in use. hasPoints tells the record
            // whether to use it.
            ref ContactManifold m = ref pairs[Math.Clamp(slot, 0, Math.Max(pairHigh - 1, 0))];
            record.Set(self, other, other.attachedBody, ref m, hasPoints, selfIsSecond);
        }
        ContactDispatch.ToObjects(self.owner, bodyObject, kind, trigger, other, this);
    }

    int IContactReceiver<Collider>.ContactBit(ContactEvent kind, bool trigger) => BehaviourCallbacks.ContactBit(kind, trigger, false);

    void IContactReceiver<Collider>.Run(Behaviour behaviour, ContactEvent kind, bool trigger, Collider other)
    {
        if (trigger) behaviour.RunTrigger(kind, other);
        else behaviour.RunCollision(kind, record);
    }
}
