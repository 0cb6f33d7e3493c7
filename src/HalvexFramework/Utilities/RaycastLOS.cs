/*
 * Decides whether a straight line between two objects is free of other hierarchies. Check takes
 * its end points from optional named children, gets the hits between them from RaycastHelper, and
 * fails on the first foreign one.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Utilities;

/// <summary>An optional line-of-sight test between two objects; hits on either party's own hierarchy never block.</summary>
public class RaycastLOS : BaseData
{
    public bool useRaycast = false;
    public int layerMask = -1;
    public string childNameUser = "";
    public string childNameTarget = "";

    public bool Check(GameObject? user, GameObject? target)
    {
        // With the test off, even a missing user or target passes.
        if (!useRaycast) return true;
        if (EngineObject.IsMissing(user) || EngineObject.IsMissing(target)) return false;
        Vector3 a = (TransformHelper.GetChild(childNameUser, user.transform) ?? user.transform).position;
        Vector3 b = (TransformHelper.GetChild(childNameTarget, target.transform) ?? target.transform).position;
        Transform userRoot = user.transform.root;
        Transform targetRoot = target.transform.root;
        // The length ends the ray at the target's point, so nothing behind the target can block.
        foreach (RaycastOutput hit in RaycastHelper.RaycastAll(a, b - a, Vector3.Distance(a, b), layerMask))
        {
            Transform? root = hit.transform?.root;
            if (root is not null && !ReferenceEquals(root, userRoot) && !ReferenceEquals(root, targetRoot)) return false;
        }
        return true;
    }
}
