/*
 * Works out a 2D body's centre of mass and inertia from the colliders on its object and active
 * children, and checks later whether that result still holds. AddColliders sums area, moment and
 * inertia about the body's position and stamps each solid collider's proxy with the body and the
 * versions it saw. Holds makes the same walk and compares the stamps. It also counts the solid
 * colliders, because one that has left the walk can only show as a count that differs from
 * massColliderCount.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>A 2D body's mass spread over its solid colliders, and the check that those colliders are still the same.</summary>
internal static class BodyMass2D
{
    /// <summary>
    /// Spreads the body's mass over the areas of its solid colliders: the centre of mass and the inertia about it. The
    /// colliders are those on its object and below, short of objects with a body of their own.
    /// </summary>
    public static void Compute(Rigidbody2D body)
    {
        var sum = new MassSum(new Vector2(body.px, body.py));
        body.massColliderCount = 0;
        AddColliders(body, body.gameObject, ref sum);
        float localX = 0f, localY = 0f, inertia = 0f;
        if (sum.Area > 0f)
        {
            Vector2 com = sum.Moment / sum.Area;
            float c = MathF.Cos(body.angle), s = MathF.Sin(body.angle);
            // The sums are offsets in world axes; turning them back by the body's angle gives body
            // axes. Without any area the centre stays at the body's position and the inertia at
            // zero.
            localX = c * com.x + s * com.y;
            localY = -s * com.x + c * com.y;
            // Moves the inertia from the body's position to the centre, then scales area to mass;
            // rounding must not take it below zero. Area 4, sum 20, centre 2 away and mass 2 give
            // (20 - 16) * 0.5 = 2.
            inertia = MathF.Max(0f, sum.Inertia - sum.Area * Vector2.Dot(com, com)) * (body.mass / sum.Area);
        }

        if (body.massComputed)
        {
            // The centre moved inside the body: keep the motion of the points that stay put.
            float c = MathF.Cos(body.angle), s = MathF.Sin(body.angle);
            float dx = localX - body.localComX, dy = localY - body.localComY;
            float wx = c * dx - s * dy, wy = s * dx + c * dy;
            // The velocity is the centre's, so a shifted centre needs the spin's share at its new
            // place: w = 2 and a shift of (1, 0) add (0, 2). A first computation has no earlier
            // centre to correct from.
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
            // Checked before any collider is added: another live body on this object takes the
            // object and everything below it.
            if (components[i] is Rigidbody2D other && !ReferenceEquals(other, body) && !other.isDestroyed) return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D c || !c.isActiveAndEnabled) continue;
            ColliderProxy2D p = c.proxy;
            if (c.isTrigger)
            {
                // Drops an old claim, as Holds takes a trigger still claimed by the body for one
                // that was solid when the mass was computed.
                p.MassBody = null;
                continue;
            }

            c.RefreshOutsideQuery();
            p.MassBody = body;
            p.MassShapeVersion = p.ShapeVersion;
            p.MassChainStamp = p.ChainStamp(body.transform);
            body.massColliderCount++;
            c.worldShape.GetMass(out float area, out Vector2 centroid, out float inertia);
            // Also turns away NaN. The collider was stamped and counted already, so Holds, which
            // does not look at areas, arrives at the same count.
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
    public static bool Holds(Rigidbody2D body, GameObject go, ref int count)
    {
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            // Nothing from here down belongs to this body, so there is nothing that could have
            // changed.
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

            // Adds to the caller's number through the whole recursion, so it has to start at zero.
            // After a false result the count is incomplete.
            count++;
            if (!ReferenceEquals(p.MassBody, body) || p.MassShapeVersion != p.ShapeVersion || p.ChainStamp(body.transform) != p.MassChainStamp)
                return false;
        }

        List<Transform> children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            if (child.activeSelf && !Holds(body, child, ref count)) return false;
        }

        return true;
    }

    /// <summary>
    /// Turns the local centre by the body's angle and adds the position: at 90 degrees a local (1,
    /// 0) lands at (px, py + 1).
    /// </summary>
    private static void PlaceCentre(Rigidbody2D body)
    {
        float c = MathF.Cos(body.angle), s = MathF.Sin(body.angle);
        body.cx = body.px + c * body.localComX - s * body.localComY;
        body.cy = body.py + s * body.localComX + c * body.localComY;
    }

    /// <summary>
    /// Passed by reference through the recursion, so all levels add to the same totals, taken about
    /// the one Origin.
    /// </summary>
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
