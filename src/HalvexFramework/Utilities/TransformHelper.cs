/*
 * Finds children by path, sets objects relative to a parent, and reduces lists of scene objects to
 * a mean, a first or a nearest entry. Mount and Place share Position for the pose and differ in
 * whether the child is also parented; GetMount and GetPlace compute the same pose without moving
 * anything. The list methods pass over missing entries and accept a null list, giving zero or null
 * when no entry is left.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>Child look-up, mounting and placing, and means over lists of scene objects.</summary>
public static class TransformHelper
{
    /// <summary>The centre of what the object shows (its first renderer's bounds), else its position.</summary>
    public static Vector3 BodyCentre(GameObject body) =>
        body.GetComponentInChildren<Engine.Rendering.Renderer>() is { } shown ? shown.bounds.center : body.transform.position;

    /// <summary>The transform at the "/"-separated path under t; t itself for an empty name or no match.</summary>
    public static Transform? GetChild(string? name, Transform? t)
    {
        if (t is null || string.IsNullOrEmpty(name)) return t;
        Transform? child = t.Find(name);
        // Falling back to t means the result is null only when t is null, so a caller cannot tell
        // a wrong name from an empty one.
        return child ?? t;
    }

    /// <summary>
    /// Gives obj itself when the name is empty or has no match, and hands a missing obj straight
    /// back.
    /// </summary>
    public static GameObject? GetChildObject(string? name, GameObject? obj)
    {
        if (EngineObject.IsMissing(obj)) return obj;
        Transform? child = GetChild(name, obj!.transform);
        return child is null ? obj : child.gameObject;
    }

    /// <summary>A local point carried to world space by the transform's position and rotation only.</summary>
    public static Vector3 TransformPointUnscaled(Transform transform, Vector3 position) =>
        transform.rotation * position + transform.position;

    /// <summary>
    /// Undoes TransformPointUnscaled, so the steps run in reverse: the position is taken off first,
    /// then the rotation. Scale is left out of both, which makes a round trip return the starting
    /// point.
    /// </summary>
    public static Vector3 InverseTransformPointUnscaled(Transform transform, Vector3 position) =>
        Quaternion.Inverse(transform.rotation) * (position - transform.position);

    public static void Mount(Transform parent, Transform child, bool localSpace, Vector3 positionOffset,
        bool useRotation, Vector3 rotationOffset, bool setScale, Vector3 scale)
    {
        Position(parent, child, localSpace, positionOffset, useRotation, rotationOffset);
        // The child is posed in world space first and then parented with its world pose kept, so
        // the parenting does not shift it.
        child.SetParent(parent, true);
        // Set after parenting, because localScale is relative to the parent and keeping the world
        // pose may change it.
        if (setScale) child.localScale = scale;
    }

    /// <summary>
    /// Gives the child the same pose as Mount but leaves its current parent, so it does not follow
    /// the parent passed in, and the scale is relative to the parent it already has.
    /// </summary>
    public static void Place(Transform parent, Transform child, bool localSpace, Vector3 positionOffset,
        bool useRotation, Vector3 rotationOffset, bool setScale, Vector3 scale)
    {
        Position(parent, child, localSpace, positionOffset, useRotation, rotationOffset);
        if (setScale) child.localScale = scale;
    }

    /// <summary>
    /// Computes the pose Mount would give. pos is always overwritten, while rot keeps the caller's
    /// value when useRotation is false.
    /// </summary>
    public static void GetMount(Transform parent, bool localSpace, Vector3 positionOffset, bool useRotation,
        Vector3 rotationOffset, ref Vector3 pos, ref Vector3 rot)
    {
        pos = MountPosition(parent, localSpace, positionOffset);
        if (useRotation) rot = parent.eulerAngles + rotationOffset;
    }

    public static void GetPlace(Transform parent, bool localSpace, Vector3 positionOffset, bool useRotation,
        Vector3 rotationOffset, ref Vector3 pos, ref Vector3 rot) =>
        GetMount(parent, localSpace, positionOffset, useRotation, rotationOffset, ref pos, ref rot);

    // By index: a centre object asks every frame, and an interface's enumerator is allocated.
    public static Vector3 GetCenterPosition(IReadOnlyList<GameObject?>? list)
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        if (list is not null)
        {
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { } obj && !EngineObject.IsMissing(obj)) { sum += obj.transform.position; count++; }
        }

        // Divides by the entries counted, not the list's length: (0, 0, 0), a missing entry and
        // (4, 0, 0) give (2, 0, 0). The zero for an empty list looks the same as a true centre at
        // the world origin.
        return count > 0 ? sum / count : Vector3.zero;
    }

    public static Vector3 GetCenterPosition(IReadOnlyList<Transform?>? list)
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        if (list is not null)
        {
            foreach (Transform? t in list)
                if (!EngineObject.IsMissing(t)) { sum += t!.position; count++; }
        }

        return count > 0 ? sum / count : Vector3.zero;
    }

    /// <summary>The mean position of the objects of the combatants that have one.</summary>
    public static Vector3 GetCenterPosition(IReadOnlyList<Combatant?>? list)
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        if (list is not null)
        {
            foreach (Combatant? combatant in list)
            {
                if (combatant is not null && !EngineObject.IsMissing(combatant.GameObject))
                {
                    sum += combatant.GameObject.transform.position;
                    count++;
                }
            }
        }

        return count > 0 ? sum / count : Vector3.zero;
    }

    /// <summary>Component-wise mean of the Euler angles, without wrap-around: 350 and 10 give 180.</summary>
    public static Vector3 GetAverageEulerAngles(IReadOnlyList<GameObject?>? list)
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        if (list is not null)
        {
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { } obj && !EngineObject.IsMissing(obj)) { sum += obj.transform.eulerAngles; count++; }
        }

        return count > 0 ? sum / count : Vector3.zero;
    }

    /// <summary>
    /// Averages local scales, each relative to its own object's parent; with nothing to average the
    /// result is zero, not one.
    /// </summary>
    public static Vector3 GetAverageScale(IReadOnlyList<GameObject?>? list)
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        if (list is not null)
        {
            foreach (GameObject? obj in list)
                if (!EngineObject.IsMissing(obj)) { sum += obj!.transform.localScale; count++; }
        }

        return count > 0 ? sum / count : Vector3.zero;
    }

    /// <summary>
    /// With no usable entry, both means are zero and the transform goes to the world origin without
    /// rotation.
    /// </summary>
    public static void SetCenterPosRot(Transform transform, IReadOnlyList<GameObject?>? list)
    {
        Vector3 position = Vector3.zero, rotation = Vector3.zero;
        GetCenterPosRot(list, ref position, ref rotation);
        transform.position = position;
        transform.rotation = Quaternion.Euler(rotation);
    }

    /// <summary>
    /// Both values are overwritten whatever the list holds, so what the caller passes in has no
    /// effect.
    /// </summary>
    public static void GetCenterPosRot(IReadOnlyList<GameObject?>? list, ref Vector3 position, ref Vector3 rotation)
    {
        position = GetCenterPosition(list);
        rotation = GetAverageEulerAngles(list);
    }

    /// <summary>
    /// Goes by list order, not distance; null when the list is null or holds only missing entries.
    /// </summary>
    public static GameObject? GetFirstObject(IReadOnlyList<GameObject?>? list)
    {
        if (list is null) return null;
        foreach (GameObject? obj in list)
            if (!EngineObject.IsMissing(obj)) return obj;
        return null;
    }

    /// <summary>The entry nearest to origin; missing entries are passed over, the first of equal distances wins.</summary>
    public static GameObject? GetNearestObject(GameObject? origin, IReadOnlyList<GameObject?>? list)
    {
        // origin is not left out of the search, so if the list contains it, it competes at
        // distance 0.
        if (EngineObject.IsMissing(origin) || list is null) return null;
        Vector3 from = origin!.transform.position;
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (GameObject? obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            float d = Vector3.Distance(from, obj!.transform.position);
            // The null check accepts the first present entry at any distance, so a list with a
            // present entry always gives a result.
            if (nearest is null || d < best)
            {
                nearest = obj;
                best = d;
            }
        }
        return nearest;
    }

    /// <summary>
    /// A local offset follows the parent's rotation and scale, a world offset neither: for an
    /// unrotated parent at (1, 0, 0) with scale 2, the offset (1, 0, 0) gives (3, 0, 0) locally and
    /// (2, 0, 0) otherwise.
    /// </summary>
    private static Vector3 MountPosition(Transform parent, bool localSpace, Vector3 positionOffset) =>
        localSpace ? parent.TransformPoint(positionOffset) : parent.position + positionOffset;

    private static void Position(Transform parent, Transform child, bool localSpace, Vector3 positionOffset,
        bool useRotation, Vector3 rotationOffset)
    {
        // Worked out before the child is touched, so the target stays the same even if moving the
        // child would move the parent.
        Vector3 pos = MountPosition(parent, localSpace, positionOffset);
        if (useRotation)
        {
            // The angles are added axis by axis in degrees, not combined as rotations; a sum past
            // 360 does no harm, as 350 plus 20 turns the same way as 10.
            var rot = Quaternion.Euler(parent.eulerAngles + rotationOffset);
            child.position = pos;
            child.rotation = rot;
        }
        else
        {
            // Without useRotation the child keeps the rotation it had.
            child.position = pos;
        }
    }
}
