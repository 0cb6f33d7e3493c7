/*
 * Puts camera controls on a camera, takes them off again and loads their values. AddCameraControl
 * and RemoveCameraControl both read type at the moment of the call, so type has to stay the same
 * between the two, or the earlier control is not looked for. Both go through Halvex.GameControls
 * for custom controls and respect NoCameraControl for the typed one. SetData fills the settings
 * objects that later Setup calls use; ReadOlderLayout spreads an older record over them.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>Which camera control the game camera gets, the default target transition and the collision camera.</summary>
public class CameraControlSettings : BaseData
{
    public CameraControlType type = CameraControlType.Follow;

    public FollowCameraSettings followControl = new();

    public LookCameraSettings lookControl = new();

    public MouseCameraSettings mouseControl = new();

    public FirstPersonCameraSettings firstPersonControl = new();

    public TopDownBorderCameraSettings topDownBorderControl = new();

    /// <summary>The transition a target change uses unless its caller names one.</summary>
    public CameraControlTargetTransition targetTransition = new();

    public CollisionCameraSettings collisionCamera = new();

    public bool IsFollowControl => type == CameraControlType.Follow;

    public bool IsLookControl => type == CameraControlType.Look;

    public bool IsMouseControl => type == CameraControlType.Mouse;

    public bool IsFirstPersonControl => type == CameraControlType.FirstPerson;

    public bool IsTopDownBorderControl => type == CameraControlType.TopDownBorder;

    /// <summary>The custom camera controls, the control of the type (unless the object has a <see cref="NoCameraControl"/>), then the collision camera.</summary>
    public void AddCameraControl(GameObject? camera)
    {
        if (EngineObject.IsMissing(camera))
        {
            return;
        }
        // Runs before the NoCameraControl check, so that component holds back the control of the
        // type but not the custom ones.
        Halvex.GameControls?.customControl.AddControlsToCamera(camera);
        if (camera.GetComponent<NoCameraControl>() == null)
        {
            switch (type)
            {
                case CameraControlType.Follow:
                    followControl.Setup(camera);
                    break;
                case CameraControlType.Look:
                    lookControl.Setup(camera);
                    break;
                case CameraControlType.Mouse:
                    mouseControl.Setup(camera);
                    break;
                case CameraControlType.FirstPerson:
                    firstPersonControl.Setup(camera);
                    break;
                case CameraControlType.TopDownBorder:
                    topDownBorderControl.Setup(camera);
                    break;
            }
        }
        collisionCamera.Add(camera);
    }

    /// <summary>Takes the custom controls and the control of the type away; the collision camera stays.</summary>
    public void RemoveCameraControl(GameObject? camera)
    {
        if (EngineObject.IsMissing(camera))
        {
            return;
        }
        Halvex.GameControls?.customControl.RemoveControlsFromCamera(camera);
        // AddCameraControl gave such a camera no typed control, so one found on it came from
        // elsewhere and is left alone.
        if (camera.GetComponent<NoCameraControl>() != null)
        {
            return;
        }
        // Mirrors the switch in AddCameraControl. A new type needs an entry in both, or its
        // control falls to null here and stays on the camera.
        BaseCameraControl? control = type switch
        {
            CameraControlType.Follow => camera.GetComponent<SmoothFollow>(),
            CameraControlType.Look => camera.GetComponent<SmoothLookAt>(),
            CameraControlType.Mouse => camera.GetComponent<TouchCamera>(),
            CameraControlType.FirstPerson => camera.GetComponent<FirstPersonCamera>(),
            CameraControlType.TopDownBorder => camera.GetComponent<TopDownBorderCamera>(),
            _ => null,
        };
        if (control != null)
        {
            // Unregistering comes first, so Halvex.Control is not left with a control that has
            // been destroyed.
            Halvex.Control.RemoveCameraControl(control);
            EngineObject.Destroy(control);
        }
    }

    /// <summary>Reads the record; an older layout kept every control's values flat in it, marked by a string "onChild".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The test is on type as well as key: an onChild entry that is not a string does not
        // select the older layout. Running after the base read gives the older keys the last word.
        if (data.Contains<string>("onChild"))
        {
            ReadOlderLayout(data);
        }
    }

    private void ReadOlderLayout(DataObject data)
    {
        string child = string.Empty;
        data.Get("onChild", ref child);
        // The flat record has a single child name, so all five controls get the same one.
        followControl.onChild = child;
        lookControl.onChild = child;
        mouseControl.onChild = child;
        firstPersonControl.onChild = child;
        topDownBorderControl.onChild = child;

        // Suffixes and prefixes keep apart values that share one flat record: distanceFollow,
        // distanceMouse and tdbDistance each go to a different control's distance.
        data.Get("distanceFollow", ref followControl.distance);
        data.Get("heightFollow", ref followControl.height);
        data.Get("heightDampingFollow", ref followControl.heightDamping);
        data.Get("rotationDampingFollow", ref followControl.rotationDamping);

        data.Get("smooth", ref lookControl.smooth);
        data.Get("damping", ref lookControl.damping);

        MouseCameraSettings mouse = mouseControl;
        data.Get("distanceMouse", ref mouse.distance);
        data.Get("heightMouse", ref mouse.height);
        data.Get("minHeight", ref mouse.minHeight);
        data.Get("maxHeight", ref mouse.maxHeight);
        data.Get("heightDampingMouse", ref mouse.heightDamping);
        // The touch values sit in a nested record, so they are read by that object's own SetData,
        // and only when the record exists.
        if (data.GetFile("mouseTouch") is { } touch)
        {
            mouse.mouseTouch.SetData(touch);
        }
        data.Get("allowRotation", ref mouse.allowRotation);
        data.Get("rotation", ref mouse.rotation);
        data.Get("rotationDampingMouse", ref mouse.rotationDamping);
        data.Get("rotationFactor", ref mouse.rotationFactor);
        data.Get("allowZoom", ref mouse.allowZoom);
        data.Get("zoomFactor", ref mouse.zoomFactor);
        data.Get("zoomKeyChange", ref mouse.zoomKeyChange);
        data.Get("mLimitChange", ref mouse.limitChange);
        MouseCameraSettings.ReadOlderZoomAxis(data, mouse.zoomAxis);

        FirstPersonCameraSettings first = firstPersonControl;
        if (ReadFloats(data, "offset", 3) is { } offset)
        {
            first.offset = new Vector3(offset[0], offset[1], offset[2]);
        }
        data.Get("verticalAxis", ref first.verticalAxis);
        data.Get("horizontalAxis", ref first.horizontalAxis);
        if (ReadFloats(data, "sensitivity", 2) is { } sensitivity)
        {
            first.sensitivity = new Vector2(sensitivity[0], sensitivity[1]);
        }
        data.Get("lockCursor", ref first.lockCursor);

        TopDownBorderCameraSettings border = topDownBorderControl;
        data.Get("tdbInitialDamping", ref border.initialDamping);
        data.Get("tdbPositionDamping", ref border.positionDamping);
        // The order of the four numbers matters: CameraBorder applies a padding's x at the low x
        // edge, y at the high edge of the second axis, z at the high x edge and w at the low
        // second edge.
        if (ReadFloats(data, "tdbPositionPadding", 4) is { } padding)
        {
            border.positionPadding = new Vector4(padding[0], padding[1], padding[2], padding[3]);
        }
        data.Get("tdbDistance", ref border.distance);
        data.Get("tdbHeight", ref border.height);
        data.Get("tdbHeightDamping", ref border.heightDamping);
        data.Get("tdbRotation", ref border.rotation);
    }

    /// <summary>
    /// Null for a missing or too short array makes the caller keep its present value: two numbers
    /// under offset leave first.offset untouched, while five under tdbPositionPadding use the first
    /// four.
    /// </summary>
    private static float[]? ReadFloats(DataObject data, string key, int count) =>
        data.Get(key, out float[] values) && values.Length >= count ? values : null;
}
