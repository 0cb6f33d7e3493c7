using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Aiming of a target point for content that targets no combatant: a ray from the user (or a child of it) or from
/// the screen, whose first hit is the point. The aiming cursor, highlight and key settings are kept as read until
/// interactive aiming comes.
/// </summary>
public class TargetRaycast : BaseRetainedData
{
    public bool active;

    public float distance = 100;

    public int layerMask = -1;

    /// <summary>Hits on the user's own object tree do not count.</summary>
    public bool ignoreUser;

    public TargetRayOrigin rayOrigin = TargetRayOrigin.User;

    public string pathToChild = "";

    public Vector3 offset = Vector3.zero;

    public Vector3 rayDirection = Vector3.forward;

    public bool blockPlayerControl;

    public bool blockCameraControl;

    public bool rotateToRaycast;

    /// <summary>The AI aims at its chosen target's object.</summary>
    public bool autoTarget = true;

    public string pathToTarget = "";

    public Vector3 targetOffset = Vector3.zero;

    public bool useMousePosition;

    public bool mouseOnlyPlayer = true;

    public Vector3 screenOffset = Vector3.zero;

    public MouseTouchControl mouseTouch = new();

    public bool useRayCursor;

    public GameObject? rayCursorPrefab;

    public Vector3 rayCursorOffset = Vector3.zero;

    public bool useInputKeys;

    public float inputCursorSpeed = 3;

    public bool useUserHighlight;

    /// <summary>The point is set by a click or touch of the player.</summary>
    public bool NeedInteraction => active && mouseTouch.Active;

    private static Camera? GameCamera => Halvex.Game.Camera;

    /// <summary>The world point under a screen point: the hit of a ray from the game camera, else the point at the ray's length.</summary>
    public Vector3 ScreenRayPoint(Vector3 screenPoint)
    {
        if (GameCamera is not { } camera)
        {
            return Vector3.zero;
        }
        Ray ray = camera.ScreenPointToRay(screenPoint);
        return RaycastHelper.Raycast(ray.origin, ray.direction, out RaycastOutput hit, distance, layerMask) ? hit.point : ray.GetPoint(distance);
    }

    /// <summary>The aimed point: a screen point for the screen origin, a world point for the user origin; zero when none is found.</summary>
    public Vector3 GetRayPoint(GameObject? userObject, Vector3 target)
    {
        TryGetRayPoint(userObject, target, out Vector3 point);
        return point;
    }

    // Whether the ray gives a point: not with aiming off, without a user object or camera, or when every hit is passed over.
    private bool TryGetRayPoint(GameObject? userObject, Vector3 target, out Vector3 point)
    {
        point = Vector3.zero;
        if (!active || EngineObject.IsMissing(userObject))
        {
            return false;
        }
        Ray ray;
        if (rayOrigin == TargetRayOrigin.Screen)
        {
            if (GameCamera is not { } camera)
            {
                return false;
            }
            ray = camera.ScreenPointToRay(target + offset);
        }
        else
        {
            Transform start = (pathToChild.Length > 0 ? TransformHelper.GetChild(pathToChild, userObject.transform) : null) ?? userObject.transform;
            Vector3 origin = start.position + offset;
            Vector3 direction = mouseTouch.Active ? VectorHelper.GetDirection(origin, target) : start.TransformDirection(rayDirection);
            ray = new Ray(origin, direction);
        }
        List<RaycastOutput> hits = RaycastHelper.RaycastAll(ray.origin, ray.direction, distance, layerMask);
        if (hits.Count == 0)
        {
            point = ray.GetPoint(distance);
            return true;
        }
        Transform userRoot = userObject.transform.root;
        foreach (RaycastOutput hit in hits)
        {
            if (ignoreUser && hit.transform is { } hitTransform && ReferenceEquals(hitTransform.root, userRoot))
            {
                continue;
            }
            point = hit.point;
            return true;
        }
        return false;
    }

    /// <summary>Aims through the given point for the player without interaction; a point in the action's use range becomes its target point.</summary>
    public void GetAutoPoint(GameObject? userObject, Vector3 point, BaseAction action)
    {
        if (TryGetRayPoint(userObject, point, out Vector3 found) && action.InRange(found))
        {
            action.rayPoint = found;
            action.rayTargetSet = true;
        }
    }

    /// <summary>Aims for the AI: at the target's object (or a child of it), else at the mouse or the screen centre.</summary>
    public void GetAIPoint(Combatant? user, GameObject? targetObject, BaseAction action)
    {
        Vector3 point;
        if (autoTarget && !EngineObject.IsMissing(targetObject))
        {
            Transform aimed = (pathToTarget.Length > 0 ? TransformHelper.GetChild(pathToTarget, targetObject.transform) : null) ?? targetObject.transform;
            point = aimed.position + targetOffset;
            if (rayOrigin == TargetRayOrigin.Screen && GameCamera is { } camera)
            {
                point = camera.WorldToScreenPoint(point);
            }
        }
        else
        {
            bool mouse = useMousePosition && (!mouseOnlyPlayer || (user != null && user == Halvex.Game.ActiveGroup.Leader));
            if (mouse)
            {
                Vector2 position = Halvex.Control.MousePosition;
                point = new Vector3(position.x, position.y, 0) + screenOffset;
            }
            else
            {
                point = (Halvex.GameSettings?.GetScreenCenter() ?? Vector3.zero) + screenOffset;
            }
            point = HalvexCore.Instance.UIMatrix.Matrix.MultiplyPoint3x4(point);
            point.y = Screen.height - point.y;
            if (rayOrigin == TargetRayOrigin.User)
            {
                point = ScreenRayPoint(point);
            }
        }
        if (TryGetRayPoint(user?.GameObject, point, out Vector3 found) && action.InRange(found))
        {
            action.rayPoint = found;
            action.rayTargetSet = true;
        }
    }
}
