/*
 * Keeps a wanted yaw and height that input changes at once, and lets the camera follow them
 * through damped copies. LateUpdate applies drag and zoom keys, clamps the height, damps both
 * values and then places the camera on a circle around the target. Start takes the damping state
 * from the camera's placement in the scene and the reset values from the configuration. Remembered
 * values are exchanged with the mouseControl settings in Start and OnDestroy.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>Orbits the camera target at a horizontal distance: a drag turns it and changes its height, zoom keys change the height.</summary>
public class TouchCamera : BaseCameraControl
{
    private const float WrapStep = 36000;

    public string onChild = string.Empty;
    public float distance = 10;
    public float minHeight = 5;
    /// <summary>
    /// Overwritten in Start with the configured height; ResetZoom returns to it.
    /// </summary>
    public float startHeight = 5;
    /// <summary>
    /// Measured from the target's own height, not from the world's zero.
    /// </summary>
    public float height = 5;
    public float maxHeight = 30;
    public float heightDamping = 2;
    public bool allowRotation = true;
    public bool rememberRotation;
    public float startRotation;
    public float rotation;
    public float rotationDamping = 3;
    public float rotationFactor = 1;
    public bool cameraTargetChangeResetRotation;
    public bool cameraTargetChangeBlockRotation;
    public bool allowZoom = true;
    public bool rememberZoom;
    public float zoomFactor = 1;
    public AxisControl zoomAxis = new();
    public float zoomKeyChange = 3;
    public bool cameraTargetChangeResetZoom;
    public bool cameraTargetChangeBlockZoom;
    /// <summary>
    /// Lets a drag either turn or change the height, whichever movement is larger.
    /// </summary>
    public bool limitChange = true;
    public MouseTouchControl mouseTouch = new(false, 1, true, 2, 1, MouseTouch.Move);
    public float lastTargetRotation;
    public float lastTargetHeight;

    /// <summary>
    /// Also used in Start and OnDestroy, so a blocked transition at that moment skips restoring or
    /// storing.
    /// </summary>
    public bool AllowRotation => allowRotation && !(cameraTargetChangeBlockRotation && IsCameraTargetTransition);

    public bool AllowZoom => allowZoom && !(cameraTargetChangeBlockZoom && IsCameraTargetTransition);

    public virtual void ResetRotation() => rotation = startRotation;

    public virtual void ResetZoom() => height = startHeight;

    /// <summary>
    /// Only the wanted values are reset; the damped ones follow over the next frames.
    /// </summary>
    public override void CameraTargetChanged(GameObject? oldTarget, GameObject? newTarget)
    {
        if (cameraTargetChangeResetRotation)
        {
            ResetRotation();
        }
        if (cameraTargetChangeResetZoom)
        {
            ResetZoom();
        }
    }

    protected override void Start()
    {
        lastTargetRotation = transform.eulerAngles.y;
        lastTargetHeight = transform.position.y;
        // Taken before stored values are read, so a later reset returns to the configuration and
        // not to the remembered view.
        startRotation = rotation;
        startHeight = height;
        MouseCameraSettings? settings = Halvex.GameControls?.cameraControl.mouseControl;
        if (settings == null)
        {
            return;
        }
        if (rememberRotation && AllowRotation)
        {
            settings.GetStoredRotation(ref rotation, ref lastTargetRotation);
        }
        if (rememberZoom && AllowZoom)
        {
            settings.GetStoredZoom(ref height, ref lastTargetHeight);
        }
    }

    protected override void OnDestroy()
    {
        MouseCameraSettings? settings = Halvex.GameControls?.cameraControl.mouseControl;
        if (settings == null)
        {
            return;
        }
        if (rememberRotation && AllowRotation)
        {
            settings.StoreRotation(rotation, lastTargetRotation);
        }
        if (rememberZoom && AllowZoom)
        {
            settings.StoreZoom(height, lastTargetHeight);
        }
    }

    protected override void LateUpdate()
    {
        if (TransformHelper.GetChildObject(onChild, CameraTarget) is not { } found)
        {
            return;
        }
        bool canRotate = AllowRotation;
        bool canZoom = AllowZoom;
        if ((canRotate || canZoom) && mouseTouch.Interacted(out _))
        {
            Vector3 change = mouseTouch.GetLastChange();
            if (allowRotation && canRotate && canZoom && limitChange)
            {
                // A drag of (5, 3) becomes (5, 0); equal amounts count as turning.
                if (MathF.Abs(change.x) >= MathF.Abs(change.y))
                {
                    change.y = 0;
                }
                else
                {
                    change.x = 0;
                }
            }
            if (canRotate)
            {
                rotation += change.x * rotationFactor;
            }
            if (canZoom)
            {
                height += change.y * zoomFactor;
            }
            // Has to run before the yaw is damped below, so that both angles are already shifted
            // together.
            WrapRotation();
        }
        if (canZoom)
        {
            height += zoomAxis.GetAxis(true) * zoomKeyChange;
        }
        // Runs each frame, so a start or restored height outside the limits is corrected without
        // input.
        height = Mathf.Clamp(height, minHeight, maxHeight);

        float dt = Time.deltaTime;
        Vector3 center = found.transform.position;
        float wantedHeight = center.y + height;
        if (heightDamping > 0)
        {
            // Damps the height in world space, so a target moving up or down is followed smoothly
            // too: from 10 toward 20 with damping 2 and dt 0.02 gives 10.4.
            wantedHeight = Mathf.Lerp(lastTargetHeight, wantedHeight, heightDamping * dt);
        }
        lastTargetHeight = wantedHeight;
        float yaw = rotationDamping > 0 ? Mathf.Lerp(lastTargetRotation, rotation, rotationDamping * dt) : rotation;
        lastTargetRotation = yaw;

        Vector3 point = center - Vector3.forward * distance;
        // Set before the turn, which runs around the vertical axis and so keeps it. The distance
        // is horizontal only: 10 away and 5 up puts the camera about 11.2 from the target.
        point.y = wantedHeight;
        point = VectorHelper.RotateAround(point, center, Quaternion.Euler(0, yaw, 0));
        UpdatePosition(point, VectorHelper.LookAt(point, center));
    }

    // Many full turns stay bounded; the damped yaw moves with the input so damping does not spin back.
    private void WrapRotation()
    {
        if (rotation < -WrapStep || rotation >= WrapStep)
        {
            // Floor also handles negative angles: -36010 gives a shift of -72000 and ends at
            // 35990, the same direction.
            float shift = MathF.Floor(rotation / WrapStep) * WrapStep;
            rotation -= shift;
            lastTargetRotation -= shift;
        }
    }
}
