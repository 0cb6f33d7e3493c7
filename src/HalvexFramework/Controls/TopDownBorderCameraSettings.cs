/*
 * Holds the configuration of the top-down border camera and hands it over in CopyTo, which has to
 * happen before the camera's Start, since Start derives its zoom, base rotation and damping state
 * from the copied values. The same object acts as a memory between cameras: a camera being
 * destroyed calls the Store methods, and the next one calls the GetStored methods from its Start.
 * The camera decides through its remember flags and the battle state which of these calls it
 * makes.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>The top-down border camera's values, copied into a <see cref="TopDownBorderCamera"/>; also the run's memory of its rotation, panning and zoom.</summary>
public class TopDownBorderCameraSettings : BaseCameraControlSettings<TopDownBorderCamera>
{
    public string onChild = string.Empty;
    public bool initialDamping = true;
    /// <summary>
    /// At 0 the finished position is applied undamped, though height, distance and rotation still
    /// ease by their own rates.
    /// </summary>
    public float positionDamping;

    /// <summary>Inset of the border bounds: x low x side, y high side of the second axis, z high x side, w low side of the second axis.</summary>
    public Vector4 positionPadding = Vector4.zero;

    public float distance = 15;
    public float height = 15;
    public float heightDamping = 2;
    public float distanceDamping = 2;
    public float rotationDamping = 2;
    /// <summary>
    /// Base yaw in degrees; the player's turn is added on top, and a border that sets its own
    /// rotation replaces it.
    /// </summary>
    public float rotation;
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public UseableIn useRotationIn = UseableIn.None;
    public bool rememberRotation;
    /// <summary>
    /// Reset drops the player's turn when the target changes, while Block ignores rotation input
    /// during the transition; the two work independently.
    /// </summary>
    public bool cameraTargetChangeResetRotation;
    public bool cameraTargetChangeBlockRotation;
    /// <summary>
    /// Degrees per unit of axis input, per second with rotateDeltaTime and per frame without it.
    /// </summary>
    public float rotationInputChange = 90;
    public bool rotateDeltaTime;
    public AxisControl rotationAxis = new();
    /// <summary>
    /// Degrees per unit of sideways drag; not scaled by frame time.
    /// </summary>
    public float rotationFactor = 1;
    public MouseTouchControl rotationMouseTouch = new(false, 1, false, 2, 1, MouseTouch.Move);

    public UseableIn usePanningIn = UseableIn.None;
    public bool rememberPanning;
    public bool cameraTargetChangeResetPanning;
    public bool cameraTargetChangeBlockPanning;
    public float panningSpeed = 10;
    public int horizontalPanningKeyID;
    public int verticalPanningKeyID;
    public int centerPanningKeyID;
    public bool limitPanning = true;
    /// <summary>
    /// Largest offset along each axis, not a radius; used only with limitPanning.
    /// </summary>
    public float panningDistanceLimitField = 20;
    public float panningDistanceLimitBattle = 20;

    /// <summary>
    /// Edge panning is handled as part of normal panning, so it also needs usePanningIn to allow
    /// the current state.
    /// </summary>
    public UseableIn useScreenEdgePanningIn = UseableIn.None;
    public bool screenEdgePanningUIBlock;
    public float screenEdgePanningSpeed = 10;

    /// <summary>Edge zones: x left, y top, z right, w bottom.</summary>
    public Vector4 screenEdgeDistance = new(100, 100, 100, 100);

    /// <summary>
    /// With Percent the zones are shares of the default screen size, otherwise lengths in its
    /// units.
    /// </summary>
    public ValueSetter screenEdgeValueSetter = ValueSetter.Value;

    /// <summary>
    /// While zoom is not usable, distance and height apply as configured, without the limits below.
    /// </summary>
    public UseableIn useZoomingIn = UseableIn.None;
    public bool rememberZoom;
    public bool cameraTargetChangeResetZoom;
    public bool cameraTargetChangeBlockZoom;
    /// <summary>
    /// Ignores zoom input while the cursor is over the GUI, for example when a list is being
    /// scrolled.
    /// </summary>
    public bool zoomUIBlock;
    /// <summary>
    /// Height and distance move together from one axis; the ratio of these two values sets how
    /// steep the view becomes while zooming.
    /// </summary>
    public float zoomHeightInputChange = 3;
    public float zoomDistanceInputChange = 3;
    public bool zoomDeltaTime;
    public AxisControl zoomAxis = new();
    /// <summary>
    /// Each minimum has to stay at or below its maximum, as the pair is used as a clamp range.
    /// </summary>
    public float zoomMinHeightField = 5;
    public float zoomMaxHeightField = 15;
    public float zoomMinDistanceField = 5;
    public float zoomMaxDistanceField = 15;
    public float zoomMinHeightBattle = 5;
    public float zoomMaxHeightBattle = 15;
    public float zoomMinDistanceBattle = 5;
    public float zoomMaxDistanceBattle = 15;

    // Kept for the run, across camera objects; never saved.
    private bool hasStoredValues;
    /// <summary>
    /// The three rotation values belong together: base yaw, player's turn and damped yaw. Restoring
    /// just some of them would make the view swing on the first frame.
    /// </summary>
    private float storedRotation;
    private float storedInputRotation;
    private float storedLastTargetRotation;
    private Vector3 storedInputPanning;
    private Vector2 storedInputZoom;
    /// <summary>
    /// The damped distance, so that a restored camera continues from where the old one was. Height
    /// needs no such value, because its damping starts from the camera's own position.
    /// </summary>
    private float storedLastTargetDistance;

    public bool HasStoredValues => hasStoredValues;

    /// <summary>
    /// The four key ids have names of their own in the data and are placed inside the two axis
    /// controls: left and plus as the plus key, right and minus as the minus key.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("rotateLeftKeyID", ref rotationAxis.plusKey);
        data.Get("rotateRightKeyID", ref rotationAxis.minusKey);
        data.Get("zoomPlusKeyID", ref zoomAxis.plusKey);
        data.Get("zoomMinusKeyID", ref zoomAxis.minusKey);
    }

    /// <summary>
    /// A new setting needs a line here, or the camera silently keeps its own default. These can
    /// differ: distance and height start at 15 here, but at 10 and 5 in the camera.
    /// </summary>
    protected override void CopyTo(TopDownBorderCamera c)
    {
        c.onChild = onChild;
        c.initialDamping = initialDamping;
        c.positionDamping = positionDamping;
        c.positionPadding = positionPadding;
        c.distance = distance;
        c.height = height;
        c.heightDamping = heightDamping;
        c.distanceDamping = distanceDamping;
        c.rotationDamping = rotationDamping;
        // Becomes the camera's originalRotation in Start, the value it returns to after leaving a
        // border with its own rotation.
        c.rotation = rotation;
        c.horizontalPlane = horizontalPlane;
        c.useRotationIn = useRotationIn;
        c.rememberRotation = rememberRotation;
        c.cameraTargetChangeResetRotation = cameraTargetChangeResetRotation;
        c.cameraTargetChangeBlockRotation = cameraTargetChangeBlockRotation;
        c.rotationInputChange = rotationInputChange;
        c.rotateDeltaTime = rotateDeltaTime;
        c.rotationAxis = rotationAxis;
        c.rotationFactor = rotationFactor;
        c.rotationMouseTouch = rotationMouseTouch;
        c.usePanningIn = usePanningIn;
        c.rememberPanning = rememberPanning;
        c.cameraTargetChangeResetPanning = cameraTargetChangeResetPanning;
        c.cameraTargetChangeBlockPanning = cameraTargetChangeBlockPanning;
        c.panningSpeed = panningSpeed;
        c.horizontalPanningKeyID = horizontalPanningKeyID;
        c.verticalPanningKeyID = verticalPanningKeyID;
        c.centerPanningKeyID = centerPanningKeyID;
        c.limitPanning = limitPanning;
        c.panningDistanceLimitField = panningDistanceLimitField;
        c.panningDistanceLimitBattle = panningDistanceLimitBattle;
        c.useScreenEdgePanningIn = useScreenEdgePanningIn;
        c.screenEdgePanningUIBlock = screenEdgePanningUIBlock;
        c.screenEdgePanningSpeed = screenEdgePanningSpeed;
        c.screenEdgeDistance = screenEdgeDistance;
        c.screenEdgeValueSetter = screenEdgeValueSetter;
        c.useZoomingIn = useZoomingIn;
        c.rememberZoom = rememberZoom;
        c.cameraTargetChangeResetZoom = cameraTargetChangeResetZoom;
        c.cameraTargetChangeBlockZoom = cameraTargetChangeBlockZoom;
        c.zoomUIBlock = zoomUIBlock;
        c.zoomHeightInputChange = zoomHeightInputChange;
        c.zoomDistanceInputChange = zoomDistanceInputChange;
        c.zoomDeltaTime = zoomDeltaTime;
        c.zoomAxis = zoomAxis;
        c.zoomMinHeightField = zoomMinHeightField;
        c.zoomMaxHeightField = zoomMaxHeightField;
        c.zoomMinDistanceField = zoomMinDistanceField;
        c.zoomMaxDistanceField = zoomMaxDistanceField;
        c.zoomMinHeightBattle = zoomMinHeightBattle;
        c.zoomMaxHeightBattle = zoomMaxHeightBattle;
        c.zoomMinDistanceBattle = zoomMinDistanceBattle;
        c.zoomMaxDistanceBattle = zoomMaxDistanceBattle;
    }

    public void StoreRotation(float rotation, float inputRotation, float lastTargetRotation)
    {
        storedRotation = rotation;
        storedInputRotation = inputRotation;
        storedLastTargetRotation = lastTargetRotation;
        hasStoredValues = true;
    }

    /// <summary>
    /// Panning is not damped by itself, so the offset alone describes it.
    /// </summary>
    public void StorePanning(Vector3 inputPanning)
    {
        storedInputPanning = inputPanning;
        hasStoredValues = true;
    }

    public void StoreZoom(Vector2 inputZoom, float lastTargetDistance)
    {
        storedInputZoom = inputZoom;
        storedLastTargetDistance = lastTargetDistance;
        hasStoredValues = true;
    }

    /// <summary>
    /// Leaves the arguments untouched while nothing is stored, so the caller fills them with its
    /// start values first and needs no check of its own.
    /// </summary>
    public void GetStoredRotation(ref float rotation, ref float inputRotation, ref float lastTargetRotation)
    {
        if (hasStoredValues)
        {
            rotation = storedRotation;
            inputRotation = storedInputRotation;
            lastTargetRotation = storedLastTargetRotation;
        }
    }

    public void GetStoredPanning(ref Vector3 inputPanning)
    {
        if (hasStoredValues)
        {
            inputPanning = storedInputPanning;
        }
    }

    /// <summary>
    /// Distance and height come back as one vector, x and y, and replace what the camera's
    /// ResetZoom has just set.
    /// </summary>
    public void GetStoredZoom(ref Vector2 inputZoom, ref float lastTargetDistance)
    {
        if (hasStoredValues)
        {
            inputZoom = storedInputZoom;
            lastTargetDistance = storedLastTargetDistance;
        }
    }
}
