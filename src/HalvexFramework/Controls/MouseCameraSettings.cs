
/*
 * Supplies a mouse or touch camera with its settings: CopyTo writes them into a TouchCamera.
 * Beside the settings it keeps a rotation and a height, each with the target value that belonged
 * to it; StoreRotation and StoreZoom write them and the two getters hand them back. They live in
 * this object and not in the camera, so a new camera can take over where the last one stood.
 * SetData also accepts the zoom axis as flat keys.
 */
namespace HalvexFramework.Controls;

/// <summary>The mouse/touch camera's values, copied into a <see cref="TouchCamera"/>; also the run's memory of its rotation and zoom.</summary>
public class MouseCameraSettings : BaseCameraControlSettings<TouchCamera>
{
    public string onChild = string.Empty;
    public float distance = 10;
    public float height = 15;
    public float minHeight = 5;
    public float maxHeight = 30;
    public float heightDamping = 2;
    public MouseTouchControl mouseTouch = new(false, 1, true, 2, 1, MouseTouch.Move);
    public bool allowRotation = true;
    public bool rememberRotation;
    public float rotation;
    public float rotationDamping = 3;
    public bool cameraTargetChangeResetRotation;
    public bool cameraTargetChangeBlockRotation;
    public float rotationFactor = 1;
    public bool allowZoom = true;
    public bool rememberZoom;
    public bool cameraTargetChangeResetZoom;
    public bool cameraTargetChangeBlockZoom;
    public float zoomFactor = 1;
    public AxisControl zoomAxis = new();
    public float zoomKeyChange = 3;
    public bool limitChange = true;

    // Kept for the run, across camera objects; never saved.
    private bool hasStoredValues;
    private float storedRotation;
    private float storedLastTargetRotation;
    private float storedHeight;
    private float storedLastTargetHeight;

    /// <summary>
    /// False until the first StoreRotation or StoreZoom; nothing in this class sets it back.
    /// </summary>
    public bool HasStoredValues => hasStoredValues;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Asking for a bool picks out the flat form, in which "zoomAxis" is only a switch. This
        // runs after base.SetData, so the flat keys have the last word.
        if (data.Contains<bool>("zoomAxis"))
        {
            ReadOlderZoomAxis(data, zoomAxis);
        }
    }

    /// <summary>The older flat keys of the zoom axis.</summary>
    internal static void ReadOlderZoomAxis(DataObject data, AxisControl axis)
    {
        // Fills the AxisControl passed in instead of making a new one, so its other values stay.
        data.Get("zoomAxis", ref axis.useAxis);
        data.Get("zoomAxisKey", ref axis.axisKey);
        data.Get("zoomPlusKey", ref axis.plusKey);
        data.Get("zoomMinusKey", ref axis.minusKey);
    }

    /// <summary>
    /// Copied field by field: a setting added above reaches the camera only with a line here.
    /// </summary>
    protected override void CopyTo(TouchCamera control)
    {
        control.onChild = onChild;
        control.distance = distance;
        control.height = height;
        control.minHeight = minHeight;
        control.maxHeight = maxHeight;
        control.heightDamping = heightDamping;
        control.mouseTouch = mouseTouch;
        control.allowRotation = allowRotation;
        control.rememberRotation = rememberRotation;
        control.rotation = rotation;
        control.rotationDamping = rotationDamping;
        control.cameraTargetChangeResetRotation = cameraTargetChangeResetRotation;
        control.cameraTargetChangeBlockRotation = cameraTargetChangeBlockRotation;
        control.rotationFactor = rotationFactor;
        control.allowZoom = allowZoom;
        control.rememberZoom = rememberZoom;
        control.cameraTargetChangeResetZoom = cameraTargetChangeResetZoom;
        control.cameraTargetChangeBlockZoom = cameraTargetChangeBlockZoom;
        control.zoomFactor = zoomFactor;
        control.zoomAxis = zoomAxis;
        control.zoomKeyChange = zoomKeyChange;
        control.limitChange = limitChange;
    }

    public void StoreRotation(float rotation, float lastTargetRotation)
    {
        // The parameter hides the field of the same name, so the configured rotation stays as
        // loaded.
        storedRotation = rotation;
        storedLastTargetRotation = lastTargetRotation;
        hasStoredValues = true;
    }

    public void StoreZoom(float height, float lastTargetHeight)
    {
        storedHeight = height;
        storedLastTargetHeight = lastTargetHeight;
        hasStoredValues = true;
    }

    /// <summary>
    /// Leaves both arguments alone while nothing is stored, so a caller can pass its starting
    /// values: 45 stays 45 at first, and after StoreRotation(90, 30) the two become 90 and 30.
    /// </summary>
    public void GetStoredRotation(ref float rotation, ref float lastTargetRotation)
    {
        if (hasStoredValues)
        {
            rotation = storedRotation;
            lastTargetRotation = storedLastTargetRotation;
        }
    }

    /// <summary>
    /// Zoom is kept as the camera's height, not as zoomFactor.
    /// </summary>
    public void GetStoredZoom(ref float height, ref float lastTargetHeight)
    {
        if (hasStoredValues)
        {
            height = storedHeight;
            lastTargetHeight = storedLastTargetHeight;
        }
    }
}
