namespace Engine.PhysicsSystem;

/// <summary>The body behind one side of a 2D pair, in the sense each stage of the step needs it.</summary>
internal static class PairBodies2D
{
    /// <summary>Moves this step: an awake dynamic body, or a kinematic one with a velocity.</summary>
    public static bool IsMovingNow(Rigidbody2D b) =>
        b.IsDynamic ? b.awake : b.bodyType == RigidbodyType2D.Kinematic && (b.vx != 0f || b.vy != 0f || b.w != 0f);

    public static Rigidbody2D? Dynamic(Collider2D c)
    {
        ColliderProxy2D p = c.proxy;
        return p.Moving && p.Body!.IsDynamic ? p.Body : null;
    }

    public static Rigidbody2D? Moving(Collider2D c)
    {
        ColliderProxy2D p = c.proxy;
        return p.Moving && IsMovingNow(p.Body!) ? p.Body : null;
    }

    /// <summary>The body whose velocity the solver moves for this collider; none for static and sleeping ones.</summary>
    public static Rigidbody2D? Solver(Collider2D c)
    {
        ColliderProxy2D p = c.proxy;
        return p.Moving && p.Body!.solverIndex > 0 ? p.Body : null;
    }
}
