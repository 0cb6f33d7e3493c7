/*
 * Puts resting 2D bodies to sleep by whole islands, an island being the dynamic bodies linked
 * through touching solid pairs. Update first advances each dynamic body's still time, then joins
 * islands in a union-find forest over solver indices, and last puts to sleep the islands whose
 * smallest still time reaches TimeToSleep. The two buffers carry nothing from call to call; the
 * still time lives on the bodies as sleepTime.
 */
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>The sleep test of a 2D step: islands found afresh over the solver's bodies, buffers kept between steps.</summary>
internal sealed class IslandSleep2D
{
    private const float LinearSleepTolerance = 0.01f;
    private const float AngularSleepTolerance = 2f * Mathf.Deg2Rad;
    private const float TimeToSleep = 0.5f;

    private int[] islandParent = new int[64];
    private float[] islandSleep = new float[64];

    /// <summary>Islands of touching awake bodies fall asleep together once all of them kept still long enough.</summary>
    public void Update(ContactSolver2D solver, ContactPairs2D pairs, float dt)
    {
        int solverCount = solver.BodyCount;
        // Old contents need no copying: slots 1 to solverCount - 1 are written again below before
        // they are read.
        if (islandParent.Length < solverCount)
        {
            islandParent = new int[solver.Capacity];
            islandSleep = new float[solver.Capacity];
        }

        for (int i = 1; i < solverCount; i++)
        {
            islandParent[i] = i;
            Rigidbody2D b = solver.Owner(i);
            if (!b.IsDynamic) continue;
            bool still = b.vx * b.vx + b.vy * b.vy <= LinearSleepTolerance * LinearSleepTolerance && MathF.Abs(b.w) <= AngularSleepTolerance;
            b.sleepTime = still ? b.sleepTime + dt : 0f;
        }

        for (int k = 0; k < pairs.StepCount; k++)
        {
            ref PairRecord2D r = ref pairs.StepPair(k);
            if (r.Kind != PairRecord2D.SolidKind || !r.Touching) continue;
            Rigidbody2D? a = PairBodies2D.Solver(r.A), b = PairBodies2D.Solver(r.B);
            if (a is null || b is null) continue;
            // A kinematic body on the move keeps what it touches awake; it joins no island.
            if (!a.IsDynamic || !b.IsDynamic)
            {
                Rigidbody2D kinematic = a.IsDynamic ? b : a;
                // Must come before the minimum is taken below, where this one zero holds the whole
                // island awake.
                if (PairBodies2D.IsMovingNow(kinematic)) (a.IsDynamic ? a : b).sleepTime = 0f;
                continue;
            }

            int ra = Root(a.solverIndex), rb = Root(b.solverIndex);
            // The lower root becomes the parent, so links only lead to lower indices and cannot
            // form a cycle.
            if (ra != rb) islandParent[Math.Max(ra, rb)] = Math.Min(ra, rb);
        }

        for (int i = 1; i < solverCount; i++) islandSleep[i] = float.PositiveInfinity;
        for (int i = 1; i < solverCount; i++)
        {
            Rigidbody2D b = solver.Owner(i);
            if (!b.IsDynamic) continue;
            int root = Root(i);
            // Bodies at 0.7 and 0.2 give their island 0.2, below TimeToSleep, so neither sleeps.
            islandSleep[root] = MathF.Min(islandSleep[root], b.sleepTime);
        }

        for (int i = 1; i < solverCount; i++)
        {
            Rigidbody2D b = solver.Owner(i);
            if (b.IsDynamic && islandSleep[Root(i)] >= TimeToSleep) b.Sleep();
        }
    }

    private int Root(int i)
    {
        while (islandParent[i] != i)
        {
            // Path halving: each visited slot skips to its grandparent, which shortens later walks
            // without changing the root.
            islandParent[i] = islandParent[islandParent[i]];
            i = islandParent[i];
        }

        return i;
    }
}
