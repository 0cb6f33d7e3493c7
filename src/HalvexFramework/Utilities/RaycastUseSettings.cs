using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace HalvexFramework.Utilities;

/// <summary>A ray configured in project data, cast from a user object or from the screen.</summary>
public class RaycastUseSettings : BaseData
{
    public float distance = 100;
    public int layerMask = -1;
    public TargetRayOrigin rayOrigin = TargetRayOrigin.User;
    public bool useMousePosition = false;
    public Vector3 originOffset = Vector3.zero;
    public bool ignoreUser = false;
    public Vector3 rayDirection = Vector3.forward;

    /// <summary>The mouse position, moved by the origin offset in GUI units, as a screen point (origin bottom left).</summary>
    /// <summary>
    /// Older data held the ray's fields on the step itself, told by a float "distance" there; null when it does not. A ray
    /// waiting for input then aims at the pointer.
    /// </summary>
    public static RaycastUseSettings? Older(DataObject data, bool useInput)
    {
        if (!data.Contains<float>("distance"))
        {
            return null;
        }
        var older = new RaycastUseSettings();
        older.SetData(data);
        older.useMousePosition |= useInput;
        return older;
    }

    public Vector3 GetMousePosition()
    {
        Vector2 mouse = Halvex.Control.MousePosition;
        return GUIToScreen(originOffset + new Vector3(mouse.x, mouse.y, 0f));
    }

    /// <summary>The scene point under a screen point, or the point at the ray's length when nothing is hit.</summary>
    public Vector3 ScreenRayPoint(Vector3 point, Camera? camera)
    {
        camera = CameraOrGame(camera);
        Ray ray = camera is not null ? camera.ScreenPointToRay(point) : new Ray(Vector3.zero, Vector3.forward);
        return RaycastHelper.Raycast(ray.origin, ray.direction, out RaycastOutput hit, distance, layerMask)
            ? hit.point
            : ray.GetPoint(distance);
    }

    /// <summary>The configured ray; the zero ray when there is no user (user origin) or no camera (screen origin).</summary>
    public Ray GetRay(GameObject? user, Camera? camera)
    {
        if (rayOrigin == TargetRayOrigin.Screen)
        {
            Vector3 point = useMousePosition ? GetMousePosition() : GUIToScreen(ScreenCenter() + originOffset);
            camera = CameraOrGame(camera);
            return camera is null ? ZeroRay() : camera.ScreenPointToRay(point);
        }
        if (EngineObject.IsMissing(user)) return ZeroRay();
        Vector3 origin = user.transform.position + originOffset;
        Vector3 direction = useMousePosition
            ? VectorHelper.GetDirection(origin, ScreenRayPoint(GetMousePosition(), camera))
            : user.transform.TransformDirection(rayDirection);
        return new Ray(origin, direction);
    }

    public bool Raycast(GameObject? user, Camera? camera, out RaycastOutput hit)
    {
        if (rayOrigin == TargetRayOrigin.User && EngineObject.IsMissing(user))
        {
            hit = new RaycastOutput();
            return false;
        }
        Ray ray = GetRay(user, camera);
        if (rayOrigin == TargetRayOrigin.User && ignoreUser)
            return RaycastHelper.Raycast(ray.origin, ray.direction, out hit, distance, layerMask, user!.transform);
        return RaycastHelper.Raycast(ray.origin, ray.direction, out hit, distance, layerMask);
    }

    public List<RaycastOutput> RaycastAll(GameObject? user, Camera? camera)
    {
        if (rayOrigin == TargetRayOrigin.User && EngineObject.IsMissing(user)) return new List<RaycastOutput>();
        Ray ray = GetRay(user, camera);
        if (rayOrigin == TargetRayOrigin.User && ignoreUser)
            return RaycastHelper.RaycastAll(ray.origin, ray.direction, distance, layerMask, user!.transform);
        return RaycastHelper.RaycastAll(ray.origin, ray.direction, distance, layerMask);
    }

    // The game handler's camera is the scene's main camera.
    private static Camera? CameraOrGame(Camera? camera) => EngineObject.IsMissing(camera) ? Camera.main : camera;

    private static Vector3 ScreenCenter() => Halvex.GameSettings?.GetScreenCenter() ?? Vector3.zero;

    private static Vector3 GUIToScreen(Vector3 p)
    {
        p = HalvexCore.Instance.UIMatrix.Matrix.MultiplyPoint3x4(p);
        return new Vector3(p.x, Screen.height - p.y, p.z);
    }

    // A ray built from zero vectors would normalise its direction; the zero ray keeps both at zero.
    private static Ray ZeroRay() => default;
}
