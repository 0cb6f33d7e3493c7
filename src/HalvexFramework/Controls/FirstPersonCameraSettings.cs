using Engine.Mathematics;

namespace HalvexFramework.Controls;

/// <summary>The first-person camera's values, copied into a <see cref="FirstPersonCamera"/> the camera gets.</summary>
public class FirstPersonCameraSettings : BaseCameraControlSettings<FirstPersonCamera>
{
    public string onChild = string.Empty;

    /// <summary>In the child's local axes.</summary>
    public Vector3 offset = Vector3.zero;

    public int verticalAxis = 2;

    public int horizontalAxis = 1;

    /// <summary>Degrees per unit of axis per frame.</summary>
    public Vector2 sensitivity = new(15, 15);

    public bool lockCursor;

    protected override void CopyTo(FirstPersonCamera control)
    {
        control.onChild = onChild;
        control.offset = offset;
        control.verticalAxis = verticalAxis;
        control.horizontalAxis = horizontalAxis;
        control.sensitivity = sensitivity;
        control.lockCursor = lockCursor;
    }
}
