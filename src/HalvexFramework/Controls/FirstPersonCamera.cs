using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>Sits on the target (or its child) and turns the target with the horizontal axis, pitching with the vertical one.</summary>
public class FirstPersonCamera : BaseCameraControl
{
    public string onChild = string.Empty;
    public Vector3 offset = Vector3.zero;
    public int horizontalAxis;
    public int verticalAxis;
    public Vector2 sensitivity = new(15, 15);
    public bool lockCursor;

    // The first placement looks the way the target looks: the pitch the scene gave its camera frames the scene from
    // above, and from the eyes it stares at the ground.
    private bool placed;

    protected override void LateUpdate()
    {
        if (CameraTarget is not { } target)
        {
            return;
        }
        if (lockCursor)
        {
            Cursor.lockState = CursorLockMode.Locked;
            Cursor.visible = false;
        }
        float h = InputKeysSettings.Key(horizontalAxis).GetAxis() * sensitivity.x;
        float v = InputKeysSettings.Key(verticalAxis).GetAxis() * sensitivity.y;
        target.transform.Rotate(0, h, 0);
        float pitch = (placed ? transform.eulerAngles.x : target.transform.eulerAngles.x) - v;
        placed = true;
        float yaw = target.transform.eulerAngles.y;
        Transform mount = TransformHelper.GetChild(onChild, target.transform)!;
        Vector3 position = mount.position + mount.TransformDirection(offset);
        UpdatePosition(position, Quaternion.Euler(pitch, yaw, 0));
    }

    protected override void OnDisable()
    {
        if (lockCursor)
        {
            Cursor.lockState = CursorLockMode.None;
            Cursor.visible = true;
        }
    }
}
