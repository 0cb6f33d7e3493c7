using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A zone of the loaded scene given by its object's 3D or 2D collider. When it starts it moves its object to
/// the layer ray casts ignore, so it never stops the rays of ground placement, clicks or spawning, and registers
/// with the scene handler; an object without a collider is removed instead.
/// </summary>
public abstract class BaseColliderZone : Behaviour
{
    /// <summary>The built-in layer that ray casts ignore.</summary>
    public const int IgnoreRaycastLayer = 2;

    // One hit buffer for every zone: queries run on the main thread only and read it at once.
    private static readonly RaycastHit2D[] Hits2D = new RaycastHit2D[16];

    private Collider? collider3D;
    private Collider2D? collider2D;
    private bool collidersFound;

    /// <summary>Whether the point lies inside the zone; the height of a point does not count for a 3D zone.</summary>
    public virtual bool IsWithin(Vector3 point)
    {
        FindColliders();
        if (collider3D != null)
        {
            Bounds bounds = collider3D.bounds;
            if (!bounds.Contains(new Vector3(point.x, bounds.center.y, point.z)))
            {
                return false;
            }
            // The ray ends where it has come the bounds' height, so a zone lower than 1 unit is never reached.
            var ray = new Ray(new Vector3(point.x, bounds.max.y + 1, point.z), Vector3.down);
            return collider3D.Raycast(ray, out _, bounds.size.y);
        }
        if (collider2D != null)
        {
            return collider2D.OverlapPoint(new Vector2(point.x, point.y));
        }
        return false;
    }

    /// <summary>Moves the point onto the zone: to its bounds, then along a ray to the centre onto the collider itself when it is hit.</summary>
    public virtual void ClosestPoint(ref Vector3 point)
    {
        FindColliders();
        if (collider3D != null)
        {
            Bounds bounds = collider3D.bounds;
            point = bounds.ClosestPoint(point);
            Vector3 toCentre = bounds.center - point;
            float distance = toCentre.magnitude;
            if (distance > 0 && collider3D.Raycast(new Ray(point, toCentre), out RaycastHit hit, distance))
            {
                point = hit.point;
            }
        }
        else if (collider2D != null)
        {
            Bounds bounds = collider2D.bounds;
            point = bounds.ClosestPoint(point);
            Vector2 from = new(point.x, point.y);
            Vector2 toCentre = new Vector2(bounds.center.x, bounds.center.y) - from;
            float distance = toCentre.magnitude;
            if (distance <= 0)
            {
                return;
            }
            int count = Physics2D.RaycastNonAlloc(from, toCentre, Hits2D, distance, -1);
            for (int i = 0; i < count; i++)
            {
                if (Hits2D[i].collider == collider2D)
                {
                    point = new Vector3(Hits2D[i].point.x, Hits2D[i].point.y, 0);
                    break;
                }
            }
            Array.Clear(Hits2D, 0, count);
        }
    }

    protected override void Start()
    {
        gameObject.layer = IgnoreRaycastLayer;
        FindColliders();
        if (collider3D == null && collider2D == null)
        {
            Destroy(gameObject);
            return;
        }
        Register(Halvex.Game.Scene);
    }

    /// <summary>Adds the zone to its list of the scene handler.</summary>
    protected abstract void Register(SceneHandler scene);

    private void FindColliders()
    {
        if (collidersFound && (collider3D != null || collider2D != null))
        {
            return;
        }
        collider3D = GetComponent<Collider>();
        collider2D = collider3D == null ? GetComponent<Collider2D>() : null;
        collidersFound = true;
    }
}
