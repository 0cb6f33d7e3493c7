/*
 * Casts rays into the 3D world, the 2D world or both, and turns each hit into a RaycastOutput
 * measured from the ray's origin. The public methods read the configured type once per call and
 * pass it on, either as a first world plus an optional second one, or as an order of worlds from
 * CastOrder. Plain single-hit casts stop at the first world that hits, while the casts that
 * compare or list hits go through every world of the order. RaycastNearest reads its hits through
 * static buffers shared by all calls, so those contents hold only until the next such cast.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Utilities;

/// <summary>
/// Every ray the framework casts goes through here; the game settings' raycast type, read at each call,
/// decides whether the 3D world, the 2D world or both are cast.
/// </summary>
public static class RaycastHelper
{
    /// <summary>
    /// Holds no state, so one instance serves every list that is sorted.
    /// </summary>
    private static readonly RaycastOutputSorter Sorter = new();

    /// <summary>
    /// Casts with no length limit and on the default layers; after a miss, output is a new empty
    /// record and not null.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastOutput output) =>
        Raycast(CurrentType(), origin, direction, out output, Mathf.Infinity, Physics.DefaultRaycastLayers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastOutput output, float distance, int layerMask) =>
        Raycast(CurrentType(), origin, direction, out output, distance, layerMask);

    /// <summary>
    /// Drops hits on the whole hierarchy that ignore belongs to, not just on that transform; ignore
    /// must not be null, since its root is read at once.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastOutput output, float distance, int layerMask,
        Transform ignore) =>
        Raycast(CurrentType(), origin, direction, out output, distance, layerMask, ignore);

    /// <summary>Fills the caller's record with the first hit, for rays cast every frame; false leaves it as it was.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, RaycastOutput output, float distance, int layerMask)
    {
        RaycastType type = CurrentType();
        // A type other than the four named ones gives 3D first and no second world, which matches
        // the fallback in CastOrder.
        bool first3D = type is not (RaycastType.Only2D or RaycastType.First2D);
        bool both = type is RaycastType.First3D or RaycastType.First2D;
        // The second world is cast only after the first one misses, so the order outranks
        // distance: under First3D, a 3D hit at 8 wins over a 2D hit at 3.
        return CastInto(first3D, origin, direction, distance, layerMask, output)
            || (both && CastInto(!first3D, origin, direction, distance, layerMask, output));
    }

    /// <summary>The transform the ray hits first, or none; makes no result record, for rays cast every frame.</summary>
    public static Transform? RaycastTransform(Vector3 origin, Vector3 direction, float distance, int layerMask)
    {
        RaycastType type = CurrentType();
        bool first3D = type is not (RaycastType.Only2D or RaycastType.First2D);
        bool both = type is RaycastType.First3D or RaycastType.First2D;
        Transform? hit = CastTransform(first3D, origin, direction, distance, layerMask);
        // Null stands for a miss here, so it is what sends the ray on to the second world.
        return hit is null && both ? CastTransform(!first3D, origin, direction, distance, layerMask) : hit;
    }

    /// <summary>
    /// Fills the caller's record with the nearest hit of every world cast, passing over hits under
    /// <paramref name="ignoreRoot"/>; makes nothing, for rays cast every frame. <paramref name="anyHit"/> tells
    /// whether the ray hit anything at all, passed over or not.
    /// </summary>
    public static bool RaycastNearest(Vector3 origin, Vector3 direction, RaycastOutput output, float distance, int layerMask,
        Transform? ignoreRoot, out bool anyHit)
    {
        anyHit = false;
        bool found = false;
        // Carried across both worlds, so that the second world's hit has to beat the first
        // world's.
        float best = float.PositiveInfinity;
        foreach (bool is3D in CastOrder(CurrentType()))
        {
            if (is3D)
            {
                // The count limits the loop because entries past it may still hold hits of an
                // earlier cast.
                int count = Physics.RaycastNonAlloc(origin, direction, Hits3D, distance, layerMask);
                // Counted before any hit is passed over, so a false result with anyHit true means
                // the ray met something, but nothing that was accepted.
                anyHit |= count > 0;
                for (int i = 0; i < count; i++)
                {
                    RaycastHit hit = Hits3D[i];
                    // ignoreRoot is compared with the hit's topmost transform, so the caller has
                    // to pass a root; a child transform would match no hit.
                    if (ignoreRoot is not null && SharesRoot(hit.transform, ignoreRoot)) continue;
                    float d = Vector3.Distance(origin, hit.point);
                    // The record is refilled only for a strictly smaller distance: after a 3D hit
                    // at 5, a 2D hit at 3 replaces it, while one at 5 does not.
                    if (d < best)
                    {
                        best = d;
                        output.Set(hit.point, hit.normal, hit.transform, origin);
                        found = true;
                    }
                    break;
                }
            }
            else
            {
                int count = Physics2D.RaycastNonAlloc(origin, direction, Hits2D, distance, layerMask);
                anyHit |= count > 0;
                for (int i = 0; i < count; i++)
                {
                    RaycastHit2D hit = Hits2D[i];
                    if (ignoreRoot is not null && SharesRoot(hit.transform, ignoreRoot)) continue;
                    // 2D hits have no depth, so they are put at z = 0, as in RaycastOutput's 2D
                    // constructor; from an origin at (0, 0, -10), a hit at (0, 0) counts as 10
                    // away.
                    var point = new Vector3(hit.point.x, hit.point.y, 0f);
                    float d = Vector3.Distance(origin, point);
                    if (d < best)
                    {
                        best = d;
                        output.Set(point, new Vector3(hit.normal.x, hit.normal.y, 0f), hit.transform, origin);
                        found = true;
                    }
                    break;
                }
            }
        }
        return found;
    }

    // The hits one nearest-hit cast reads; more hits along one ray than these are not looked at.
    private static readonly RaycastHit[] Hits3D = new RaycastHit[32];
    private static readonly RaycastHit2D[] Hits2D = new RaycastHit2D[32];

    /// <summary>
    /// Lists the hits of every configured world together, nearest first; a miss gives an empty
    /// list, not null.
    /// </summary>
    public static List<RaycastOutput> RaycastAll(Vector3 origin, Vector3 direction, float distance, int layerMask) =>
        RaycastAll(CurrentType(), origin, direction, distance, layerMask, null);

    public static List<RaycastOutput> RaycastAll(Vector3 origin, Vector3 direction, float distance, int layerMask,
        Transform ignore) =>
        RaycastAll(CurrentType(), origin, direction, distance, layerMask, ignore);

    private static bool Raycast(RaycastType type, Vector3 origin, Vector3 direction, out RaycastOutput output,
        float distance, int layerMask)
    {
        bool first3D = type is not (RaycastType.Only2D or RaycastType.First2D);
        bool both = type is RaycastType.First3D or RaycastType.First2D;
        if (Cast(first3D, origin, direction, distance, layerMask, out output)) return true;
        if (both && Cast(!first3D, origin, direction, distance, layerMask, out output)) return true;
        output = new RaycastOutput();
        return false;
    }

    /// <summary>
    /// Unlike the overload without ignore, this one compares the hits of both worlds and keeps the
    /// nearest: under First3D, a 2D hit at 3 wins over a 3D hit at 8.
    /// </summary>
    private static bool Raycast(RaycastType type, Vector3 origin, Vector3 direction, out RaycastOutput output,
        float distance, int layerMask, Transform ignore)
    {
        Transform ignoreRoot = ignore.root;
        RaycastOutput? best = null;
        foreach (bool is3D in CastOrder(type))
        {
            if (is3D)
            {
                foreach (RaycastHit hit in Physics.RaycastAll(origin, direction, distance, layerMask))
                {
                    if (SharesRoot(hit.transform, ignoreRoot)) continue;
                    var candidate = new RaycastOutput(hit, origin);
                    // Every accepted hit is compared, so the result does not depend on the order
                    // in which the hits arrive; on equal distances the earlier one stays.
                    if (best is null || candidate.distance < best.distance) best = candidate;
                }
            }
            else
            {
                foreach (RaycastHit2D hit in Physics2D.RaycastAll(origin, direction, distance, layerMask))
                {
                    if (SharesRoot(hit.transform, ignoreRoot)) continue;
                    var candidate = new RaycastOutput(hit, origin);
                    if (best is null || candidate.distance < best.distance) best = candidate;
                }
            }
        }
        // When nothing is left after filtering, the caller still gets an empty record, with an
        // infinite distance and no transform.
        output = best ?? new RaycastOutput();
        return best is not null;
    }

    private static List<RaycastOutput> RaycastAll(RaycastType type, Vector3 origin, Vector3 direction, float distance,
        int layerMask, Transform? ignore)
    {
        var list = new List<RaycastOutput>();
        // A null ignore leaves the root null, which turns the filter off below.
        Transform? ignoreRoot = ignore?.root;
        foreach (bool is3D in CastOrder(type))
        {
            if (is3D)
            {
                foreach (RaycastHit hit in Physics.RaycastAll(origin, direction, distance, layerMask))
                    if (ignoreRoot is null || !SharesRoot(hit.transform, ignoreRoot)) list.Add(new RaycastOutput(hit, origin));
            }
            else
            {
                foreach (RaycastHit2D hit in Physics2D.RaycastAll(origin, direction, distance, layerMask))
                    if (ignoreRoot is null || !SharesRoot(hit.transform, ignoreRoot)) list.Add(new RaycastOutput(hit, origin));
            }
        }
        // Hits were added world by world, so sorting is what mixes the two worlds by distance;
        // List.Sort is not stable, so hits at equal distances may come in either order.
        if (list.Count > 0) list.Sort(Sorter);
        return list;
    }

    // The project-wide choice of world, read at every call so that a change applies to the next cast.
    private static RaycastType CurrentType() => Halvex.GameSettings?.raycastType ?? RaycastType.Only3D;

    private static bool Cast(bool in3D, Vector3 origin, Vector3 direction, float distance, int layerMask, out RaycastOutput output)
    {
        if (in3D)
        {
            if (Physics.Raycast(origin, direction, out RaycastHit hit, distance, layerMask))
            {
                output = new RaycastOutput(hit, origin);
                return true;
            }
        }
        else
        {
            RaycastHit2D hit = Physics2D.Raycast(origin, direction, distance, layerMask);
            // The 2D cast returns a struct even for a miss, so the collider tells whether anything
            // was hit.
            if (hit.collider is not null)
            {
                output = new RaycastOutput(hit, origin);
                return true;
            }
        }
        output = new RaycastOutput();
        return false;
    }

    /// <summary>
    /// Writes to output only after a hit, which lets the caller's record keep its earlier contents
    /// when every cast misses.
    /// </summary>
    private static bool CastInto(bool in3D, Vector3 origin, Vector3 direction, float distance, int layerMask, RaycastOutput output)
    {
        if (in3D)
        {
            if (!Physics.Raycast(origin, direction, out RaycastHit hit, distance, layerMask))
            {
                return false;
            }
            output.Set(hit.point, hit.normal, hit.transform, origin);
            return true;
        }
        RaycastHit2D hit2D = Physics2D.Raycast(origin, direction, distance, layerMask);
        if (hit2D.collider is null)
        {
            return false;
        }
        output.Set(new Vector3(hit2D.point.x, hit2D.point.y, 0f), new Vector3(hit2D.normal.x, hit2D.normal.y, 0f), hit2D.transform, origin);
        return true;
    }

    private static Transform? CastTransform(bool in3D, Vector3 origin, Vector3 direction, float distance, int layerMask)
    {
        if (in3D)
        {
            return Physics.Raycast(origin, direction, out RaycastHit hit, distance, layerMask) ? hit.transform : null;
        }
        RaycastHit2D hit2D = Physics2D.Raycast(origin, direction, distance, layerMask);
        return hit2D.collider is not null ? hit2D.transform : null;
    }

    /// <summary>
    /// Gives the worlds in casting order, true for 3D and false for 2D. The arrays are shared and
    /// reused so that a cast allocates none; callers must only read them.
    /// </summary>
    private static bool[] CastOrder(RaycastType type) => type switch
    {
        RaycastType.Only2D => Only2DOrder,
        RaycastType.First3D => First3DOrder,
        RaycastType.First2D => First2DOrder,
        _ => Only3DOrder,
    };

    private static readonly bool[] Only3DOrder = { true };
    private static readonly bool[] Only2DOrder = { false };
    private static readonly bool[] First3DOrder = { true, false };
    private static readonly bool[] First2DOrder = { false, true };

    /// <summary>
    /// Compares topmost transforms by identity, so two parts of one hierarchy match at any depth. A
    /// hit without a transform never matches and is therefore kept.
    /// </summary>
    private static bool SharesRoot(Transform? hit, Transform root) => hit is not null && ReferenceEquals(hit.root, root);
}
