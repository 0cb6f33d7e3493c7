/*
 * Resolves one physics step's solid 2D contacts into body velocities, then moves the bodies. Solve
 * copies velocities and inverse masses into compact solver slots, builds a constraint per touching
 * pair, replays the stored impulses, iterates, and writes impulses back to the manifolds and
 * velocities back to dynamic bodies. IntegratePositions must follow with the same slots still in
 * place, since it walks the owners Solve recorded. Each body's solverIndex links it to its slot,
 * and the buffers are reused between steps.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// Warm-started sequential impulses with friction over the step's solid contacts, two-point manifolds solved as one
/// block; then the solved bodies move. Slot 0 of the solver bodies stands for everything that does not move.
/// </summary>
internal sealed class ContactSolver2D
{
    /// <summary>
    /// Share of the overlap beyond the slop that one step aims to remove: 0.5 too deep asks for
    /// 0.1.
    /// </summary>
    private const float Baumgarte = 0.2f;
    /// <summary>
    /// Cap on that distance per step, applied before dividing by dt; it takes over once the excess
    /// overlap passes 1.
    /// </summary>
    private const float MaxCorrection = 0.2f;
    private const int VelocityIterations = 10;
    private const float MaxConditionNumber = 1000f;
    private const float Friction = 0.4f;

    /// <summary>
    /// Runs parallel to solverOwners: both are indexed by solverIndex and must grow together.
    /// </summary>
    private SolverBody2D[] solverBodies = new SolverBody2D[64];
    private Rigidbody2D?[] solverOwners = new Rigidbody2D?[64];
    private int solverCount;
    private ContactConstraint2D[] constraints = new ContactConstraint2D[64];
    private int constraintCount;

    /// <summary>The solver bodies of the last solve, slot 0 included.</summary>
    public int BodyCount => solverCount;

    /// <summary>How many solver bodies the buffers hold before they grow.</summary>
    public int Capacity => solverBodies.Length;

    /// <summary>The body of a solver slot from 1 on.</summary>
    public Rigidbody2D Owner(int index) => solverOwners[index]!;

    /// <summary>
    /// Needs a non-zero dt, because contact targets are distances divided by it.
    /// </summary>
    public void Solve(List<Rigidbody2D> bodies, ContactPairs2D pairs, float dt)
    {
        solverCount = 1;
        // No velocity and no inverse mass, so impulses applied to this slot change nothing.
        solverBodies[0] = default;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            bool dynamic = b.IsDynamic && b.awake;
            // Static and sleeping bodies share slot 0 and act as immovable. Kinematic bodies get
            // their own slot because their velocity must still reach the contacts, though zero
            // inverse masses keep impulses from altering it.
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

            // A frozen axis gets zero inverse mass below, so the body behaves as infinitely heavy
            // along that axis while still yielding along the other.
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

        // Reads the solverIndex values assigned above, so it cannot run earlier.
        BuildConstraints(pairs, dt);
        for (int i = 0; i < constraintCount; i++) WarmStart(ref constraints[i]);
        for (int iteration = 0; iteration < VelocityIterations; iteration++)
        {
            for (int i = 0; i < constraintCount; i++) SolveContact(ref constraints[i]);
        }

        // The manifold carries the final impulses to the next BuildConstraints, which starts from
        // them if the contact point still holds them.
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
            // Kinematic velocities were inputs and came through the solve unchanged.
            if (!b.IsDynamic) continue;
            ref SolverBody2D s = ref solverBodies[i];
            b.vx = s.Vx;
            b.vy = s.Vy;
            b.w = s.W;
        }
    }

    private void BuildConstraints(ContactPairs2D pairs, float dt)
    {
        constraintCount = 0;
        for (int k = 0; k < pairs.StepCount; k++)
        {
            int slot = pairs.StepSlot(k);
            ref PairRecord2D r = ref pairs[slot];
            if (r.Kind != PairRecord2D.SolidKind || r.Manifold.Count == 0) continue;
            Rigidbody2D? a = PairBodies2D.Solver(r.A), b = PairBodies2D.Solver(r.B);
            int ia = a?.solverIndex ?? 0, ib = b?.solverIndex ?? 0;
            ref SolverBody2D sa = ref solverBodies[ia];
            ref SolverBody2D sb = ref solverBodies[ib];
            // With every inverse mass zero neither side can respond, so the pair gets no
            // constraint.
            if (sa.InverseMassX + sa.InverseMassY + sa.InverseInertia + sb.InverseMassX + sb.InverseMassY + sb.InverseInertia == 0f) continue;
            // Grow before taking the ref below; a ref taken first would go on pointing into the
            // old array.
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
            // The tangent is the normal turned a quarter clockwise: (0, 1) gives (1, 0). WarmStart
            // and SolveContact must use the same turn, or stored tangent impulses would push the
            // wrong way.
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
                // Target is the speed of B relative to A along the normal, positive when parting.
                // A gap of 0.02 with dt 0.02 gives -1, so the bodies may close at 1; an overlap
                // 0.1 past the slop gives 0.2 * 0.1 / 0.02 = 1.
                float s = mp.Separation;
                // Apart, the gap may close within the step and no more; overlapping beyond the slop, push out gently.
                cp.Target = s > 0f ? -s / dt : MathF.Min(Baumgarte * MathF.Max(0f, -s - ConvexToolkit2D.LinearSlop), MaxCorrection) / dt;
            }

            // Constraint entries are reused, so the flag from an earlier step must be reset;
            // PrepareBlock sets it only on success.
            c.Block = false;
            if (c.Count == 2) PrepareBlock(ref c, sa, sb);
        }
    }

    private static void PrepareBlock(ref ContactConstraint2D c, in SolverBody2D a, in SolverBody2D b)
    {
        float nx = c.NormalX, ny = c.NormalY;
        ref ConstraintPoint2D p1 = ref c.Points[0];
        ref ConstraintPoint2D p2 = ref c.Points[1];
        // Builds the symmetric matrix K, where K12 is the normal velocity gained at one point per
        // unit impulse at the other.
        float linear = (a.InverseMassX + b.InverseMassX) * nx * nx + (a.InverseMassY + b.InverseMassY) * ny * ny;
        float rn1A = p1.RAx * ny - p1.RAy * nx, rn1B = p1.RBx * ny - p1.RBy * nx;
        float rn2A = p2.RAx * ny - p2.RAy * nx, rn2B = p2.RBx * ny - p2.RBy * nx;
        float k11 = linear + a.InverseInertia * rn1A * rn1A + b.InverseInertia * rn1B * rn1B;
        float k22 = linear + a.InverseInertia * rn2A * rn2A + b.InverseInertia * rn2B * rn2B;
        float k12 = linear + a.InverseInertia * rn1A * rn2A + b.InverseInertia * rn1B * rn2B;
        // Coinciding points make all three entries equal and det 0. The negated test below then
        // rejects them, and rejects NaN too.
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

    /// <summary>
    /// Returns velocity gained along the unit direction per unit impulse, that is, the inverse of
    /// the mass; callers pass it through InverseOf.
    /// </summary>
    private static float EffectiveMass(in SolverBody2D a, in SolverBody2D b, in ConstraintPoint2D p, float dx, float dy)
    {
        float ra = p.RAx * dy - p.RAy * dx, rb = p.RBx * dy - p.RBy * dx;
        return (a.InverseMassX + b.InverseMassX) * dx * dx + (a.InverseMassY + b.InverseMassY) * dy * dy
            + a.InverseInertia * ra * ra + b.InverseInertia * rb * rb;
    }

    /// <summary>
    /// Zero means nothing can move that way, for example along x with both bodies frozen there, and
    /// the resulting impulse change is zero.
    /// </summary>
    private static float InverseOf(float k) => k > 0f ? 1f / k : 0f;

    /// <summary>
    /// Must run once before the iterations: they adjust the accumulated impulses by differences and
    /// assume the velocities already contain them.
    /// </summary>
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
            // A normal impulse of 5 allows friction from -2 to 2. The normal impulse must not be
            // negative, as Math.Clamp throws when its bounds are reversed.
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
            // The running total is clamped, not the increment, so a later iteration can take back
            // an earlier push: a total of 3 with lambda -5 ends at 0 and applies -3.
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
        // Subtracting K times the current impulses leaves the velocity error as if neither point
        // had pushed, so the cases below solve for whole impulses, not increments.
        float b1 = dv1x * nx + dv1y * ny - p1.Target - (c.K11 * a1 + c.K12 * a2);
        float b2 = dv2x * nx + dv2y * ny - p2.Target - (c.K12 * a1 + c.K22 * a2);

        float x1 = -(c.M11 * b1 + c.M12 * b2), x2 = -(c.M12 * b1 + c.M22 * b2);
        if (x1 >= 0f && x2 >= 0f)
        {
            ApplyBlock(ref c, ref a, ref b, x1, x2);
            return;
        }

        // Point 1 alone: valid if point 2 still parts fast enough unaided. With K11 = K22 = 2, K12
        // = 0, b1 = -4, b2 = 1, the first case fails on x2 = -0.5; here x1 = 2 and point 2 keeps
        // 1, so it holds.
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

        // If rounding lets no case hold, the impulses and velocities stay as they were.
        if (b1 >= 0f && b2 >= 0f) ApplyBlock(ref c, ref a, ref b, 0f, 0f);
    }

    private static void ApplyBlock(ref ContactConstraint2D c, ref SolverBody2D a, ref SolverBody2D b, float x1, float x2)
    {
        ref ConstraintPoint2D p1 = ref c.Points[0];
        ref ConstraintPoint2D p2 = ref c.Points[1];
        // The old impulses are already in the velocities, so only the change is applied.
        float d1 = x1 - p1.NormalImpulse, d2 = x2 - p2.NormalImpulse;
        p1.NormalImpulse = x1;
        p2.NormalImpulse = x2;
        Apply(ref a, ref b, p1, c.NormalX * d1, c.NormalY * d1);
        Apply(ref a, ref b, p2, c.NormalX * d2, c.NormalY * d2);
    }

    private static void RelativeVelocity(in SolverBody2D a, in SolverBody2D b, in ConstraintPoint2D p, out float dvx, out float dvy)
    {
        // Velocity of B minus that of A at the contact; spin W adds (-W * ry, W * rx) at arm r.
        dvx = b.Vx - b.W * p.RBy - a.Vx + a.W * p.RAy;
        dvy = b.Vy + b.W * p.RBx - a.Vy - a.W * p.RAx;
    }

    private static void Apply(ref SolverBody2D a, ref SolverBody2D b, in ConstraintPoint2D p, float px, float py)
    {
        // A takes the opposite of what B takes, so the normal acts as pointing from A to B.
        a.Vx -= a.InverseMassX * px;
        a.Vy -= a.InverseMassY * py;
        a.W -= a.InverseInertia * (p.RAx * py - p.RAy * px);
        b.Vx += b.InverseMassX * px;
        b.Vy += b.InverseMassY * py;
        b.W += b.InverseInertia * (p.RBx * py - p.RBy * px);
    }

    /// <summary>Moves the solved bodies and writes their poses to their transforms.</summary>
    public void IntegratePositions(float dt)
    {
        // Starts past the shared immovable slot; kinematic bodies have slots and are moved here
        // too.
        for (int i = 1; i < solverCount; i++)
        {
            Rigidbody2D b = solverOwners[i]!;
            if (b.vx == 0f && b.vy == 0f && b.w == 0f) continue;
            b.cx += dt * b.vx;
            b.cy += dt * b.vy;
            float turned = b.angle + dt * b.w;
            // A spin too small to change the float angle leaves the rotation unwritten.
            bool turns = turned != b.angle;
            b.angle = turned;
            float c = MathF.Cos(b.angle), s = MathF.Sin(b.angle);
            // The centre of mass is what moves, so the origin is found by subtracting the rotated
            // local offset: offset (1, 0) at 90 degrees puts it at (cx, cy - 1).
            b.px = b.cx - (c * b.localComX - s * b.localComY);
            b.py = b.cy - (s * b.localComX + c * b.localComY);
            Transform t = b.transform;
            t.position = new Vector3(b.px, b.py, b.pz);
            if (turns) t.rotation = Quaternion.Euler(0f, 0f, b.angle * Mathf.Rad2Deg);
            b.poseWatch.Capture();
        }
    }

    /// <summary>
    /// Drops the body references, which would otherwise stay reachable through unused slots.
    /// IntegratePositions then does nothing until the next Solve.
    /// </summary>
    public void Clear()
    {
        Array.Clear(solverOwners);
        solverCount = constraintCount = 0;
    }
}
