using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>One entry of the cameraPositions list: a camera placement relative to a target.</summary>
public class CameraPosition : BaseIndexData
{
    public string name = string.Empty;

    /// <summary>A child of the target, by path, used instead of the target when found.</summary>
    public string childName = string.Empty;

    public bool localSpace;

    public Vector3 position = Vector3.zero;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation = Vector3.zero;

    public bool rotationIsOffset;

    public bool lookAt;

    public bool ignoreXRotation;

    public bool ignoreYRotation;

    public bool ignoreZRotation;

    public bool setFoV;

    public float fieldOfView = 40;

    /// <summary>Places the camera at once.</summary>
    public void Use(Transform? camera, Transform? target)
    {
        if (camera == null || target == null)
        {
            return;
        }
        GetPose(camera, target, out Vector3 at, out Quaternion turn);
        camera.SetPositionAndRotation(at, turn);
        if (setFoV && camera.GetComponent<Camera>() is { } component)
        {
            component.fieldOfView = fieldOfView;
        }
    }

    /// <summary>The pose <see cref="Use"/> would give a camera that starts where it stands.</summary>
    public void GetPose(Transform camera, Transform target, out Vector3 at, out Quaternion turn)
    {
        target = TransformHelper.GetChild(childName, target)!;
        at = localSpace ? target.TransformPoint(position) : target.position + position;
        Vector3 targetAngles = target.eulerAngles;
        if (lookAt)
        {
            Vector3 extra = new(
                ignoreXRotation ? (rotationIsOffset ? targetAngles.x : 0) + rotation.x : 0,
                ignoreYRotation ? (rotationIsOffset ? targetAngles.y : 0) + rotation.y : 0,
                ignoreZRotation ? (rotationIsOffset ? targetAngles.z : 0) + rotation.z : 0);
            turn = VectorHelper.LookAt(at, target.position) * Quaternion.Euler(extra);
            return;
        }
        Vector3 own = camera.eulerAngles;
        turn = Quaternion.Euler(
            ignoreXRotation ? own.x : (rotationIsOffset ? targetAngles.x : 0) + rotation.x,
            ignoreYRotation ? own.y : (rotationIsOffset ? targetAngles.y : 0) + rotation.y,
            ignoreZRotation ? own.z : (rotationIsOffset ? targetAngles.z : 0) + rotation.z);
    }
}
