using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>Stays behind the camera target at a distance and height, turning and rising with damping.</summary>
public class SmoothFollow : BaseCameraControl
{
    public string onChild = string.Empty;
    public float distance = 10;
    public float height = 5;
    public float heightDamping = 2;
    public float rotationDamping = 3;

    // The first placement takes the wanted height at once: easing down from wherever the scene left the camera pulls
    // it through the scenery around the target. The yaw still turns in, as the controls' directions expect.
    private bool placed;

    protected override void LateUpdate()
    {
        if (TransformHelper.GetChildObject(onChild, CameraTarget) is not { } found)
        {
            return;
        }
        Transform target = found.transform;
        float dt = Time.deltaTime;
        Vector3 targetPosition = target.position;
        float wantedYaw = target.eulerAngles.y;
        float wantedHeight = targetPosition.y + height;
        bool ease = placed;
        placed = true;
        float yaw = rotationDamping > 0 ? Mathf.LerpAngle(transform.eulerAngles.y, wantedYaw, rotationDamping * dt) : wantedYaw;
        float y = ease && heightDamping > 0 ? Mathf.Lerp(transform.position.y, wantedHeight, heightDamping * dt) : wantedHeight;
        Vector3 position = targetPosition - Quaternion.Euler(0, yaw, 0) * Vector3.forward * distance;
        position.y = y;
        UpdatePosition(position, VectorHelper.LookAt(position, targetPosition));
    }
}
