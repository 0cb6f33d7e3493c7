/*
 * Works as a chain in LateUpdate: pick the border zone, shift the look-at point by panning, add
 * the player's turn, zoom, let the border hold the point, then compose and damp the camera
 * position. Player input is kept in inputRotation, inputPanning and inputZoom, apart from the
 * configured values, so the Reset methods touch nothing else. Fields such as lastTargetRotation
 * carry damped results from frame to frame. Start has to run first, because it collects the
 * borders and seeds zoom and damping; it also reads remembered values from the settings object,
 * and OnDestroy writes them back there.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Abilities;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// Looks down at the camera target from a height and a distance at a yaw, with optional turning, panning and zoom
/// by input; the scene's <see cref="CameraBorder"/> zones keep the look-at point inside their bounds. All motion is damped.
/// </summary>
public class TopDownBorderCamera : BaseCameraControl
{
    /// <summary>
    /// 100 full turns of 360 degrees, so taking it off an angle leaves the view unchanged.
    /// </summary>
    private const float WrapStep = 36000;

    public string onChild = string.Empty;
    public bool initialDamping = true;
    /// <summary>
    /// Rate per second, like the other dampings; 0 or less applies the wanted value at once.
    /// </summary>
    public float positionDamping;
    public Vector4 positionPadding = Vector4.zero;
    public float distance = 10;
    public float height = 5;
    public float heightDamping = 2;
    public float distanceDamping = 2;
    public float rotationDamping = 2;
    public float rotation;
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public UseableIn useRotationIn = UseableIn.None;
    public bool rememberRotation;
    public bool cameraTargetChangeResetRotation;
    public bool cameraTargetChangeBlockRotation;
    public float rotationInputChange = 90;
    public bool rotateDeltaTime;
    public AxisControl rotationAxis = new();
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
    public float panningDistanceLimitField = 20;
    public float panningDistanceLimitBattle = 20;
    public UseableIn useScreenEdgePanningIn = UseableIn.None;
    public bool screenEdgePanningUIBlock;
    public float screenEdgePanningSpeed = 10;
    public Vector4 screenEdgeDistance = new(100, 100, 100, 100);
    public ValueSetter screenEdgeValueSetter = ValueSetter.Value;
    public UseableIn useZoomingIn = UseableIn.None;
    public bool rememberZoom;
    public bool cameraTargetChangeResetZoom;
    public bool cameraTargetChangeBlockZoom;
    public bool zoomUIBlock;
    public float zoomHeightInputChange = 3;
    public float zoomDistanceInputChange = 3;
    public bool zoomDeltaTime;
    public AxisControl zoomAxis = new();
    public float zoomMinHeightField = 5;
    public float zoomMaxHeightField = 15;
    public float zoomMinDistanceField = 5;
    public float zoomMaxDistanceField = 15;
    public float zoomMinHeightBattle = 5;
    public float zoomMaxHeightBattle = 15;
    public float zoomMinDistanceBattle = 5;
    public float zoomMaxDistanceBattle = 15;

    /// <summary>
    /// The configured rotation, kept by Start so that LateUpdate can return to it when the new
    /// border sets none.
    /// </summary>
    public float originalRotation;
    public float inputRotation;
    /// <summary>
    /// Offset from the look-at object in world units, gathered over frames.
    /// </summary>
    public Vector3 inputPanning = Vector3.zero;

    /// <summary>x the distance, y the height.</summary>
    public Vector2 inputZoom;

    /// <summary>
    /// Filled once in Start; lastIndex refers to positions in this array.
    /// </summary>
    public CameraBorder[] cameraBorder = [];
    /// <summary>
    /// True until a LateUpdate completes, and again once the look-at object is lost or the border
    /// changes. Damps reads it to skip damping when initialDamping is off.
    /// </summary>
    public bool firstUpdate = true;
    public int lastIndex = -1;
    /// <summary>
    /// Yaw after damping in the previous frame, from which the next Lerp starts.
    /// </summary>
    public float lastTargetRotation;
    public float lastTargetDistance;

    /// <summary>
    /// Leaves rotation and the damped yaw alone, so with damping on the view eases back instead of
    /// jumping.
    /// </summary>
    public virtual void ResetRotation() => inputRotation = 0;

    public virtual void ResetPanning() => inputPanning = Vector3.zero;

    /// <summary>
    /// Start relies on this too: without it inputZoom would be zero and the camera would sit on the
    /// look-at point.
    /// </summary>
    public virtual void ResetZoom() => inputZoom = new Vector2(distance, height);

    public override void CameraTargetChanged(GameObject? oldTarget, GameObject? newTarget)
    {
        if (cameraTargetChangeResetRotation)
        {
            ResetRotation();
        }
        if (cameraTargetChangeResetPanning)
        {
            ResetPanning();
        }
        if (cameraTargetChangeResetZoom)
        {
            ResetZoom();
        }
    }

    /// <summary>
    /// Reads the battle state on each call, so a feature limited to Field or Battle switches on and
    /// off while the camera runs. None falls to the default and gives false.
    /// </summary>
    public static bool IsUseable(UseableIn useable) => useable switch
    {
        UseableIn.Both => true,
        UseableIn.Field => !Halvex.Control.InBattle,
        UseableIn.Battle => Halvex.Control.InBattle,
        _ => false,
    };

    /// <summary>−1 without borders or object; 0 with a single border; else the enabled border nearest the object, the first on a tie.</summary>
    public int ClosestBorderIndex(GameObject? target)
    {
        if (cameraBorder.Length == 0)
        {
            return -1;
        }
        // Comes before the target check, so a lone border is chosen even while there is no target.
        if (cameraBorder.Length == 1)
        {
            return 0;
        }
        if (EngineObject.IsMissing(target))
        {
            return -1;
        }
        Vector3 position = target.transform.position;
        int index = -1;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < cameraBorder.Length; i++)
        {
            CameraBorder border = cameraBorder[i];
            if (EngineObject.IsMissing(border) || !border.isActiveAndEnabled)
            {
                continue;
            }
            float d = border.DistanceToCameraTarget(position);
            // The index test accepts the first enabled border even at an infinite distance. The
            // strict comparison keeps the earlier one on a tie: distances 4, 2, 2 give index 1.
            if (index < 0 || d < nearest)
            {
                index = i;
                nearest = d;
            }
        }
        return index;
    }

    protected override void Start()
    {
        // Has to come before a border replaces rotation below, or the configured value would be
        // lost.
        originalRotation = rotation;
        cameraBorder = EngineObject.FindObjectsOfType<CameraBorder>();
        ResetZoom();
        lastTargetDistance = distance;
        int index = ClosestBorderIndex(LookAtObject);
        if (index >= 0 && cameraBorder[index].setRotation)
        {
            rotation = cameraBorder[index].rotation;
        }
        lastTargetRotation = rotation;
        // Recording the border here keeps the first LateUpdate from seeing a border change, which
        // would overwrite a rotation restored below.
        lastIndex = index;
        if (Settings is not { } settings)
        {
            return;
        }
        // Restoring comes last so that remembered values win over the configured ones and the
        // border's; the damped yaw comes along so that damping resumes where it stopped.
        if (rememberRotation && IsUseable(useRotationIn))
        {
            settings.GetStoredRotation(ref rotation, ref inputRotation, ref lastTargetRotation);
        }
        if (rememberPanning && IsUseable(usePanningIn))
        {
            settings.GetStoredPanning(ref inputPanning);
        }
        if (rememberZoom && IsUseable(useZoomingIn))
        {
            settings.GetStoredZoom(ref inputZoom, ref lastTargetDistance);
        }
    }

    /// <summary>
    /// Uses the same conditions as Start, judged at this moment: a rotation usable only in the
    /// field is not stored when the camera is destroyed during battle.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Settings is not { } settings)
        {
            return;
        }
        if (rememberRotation && IsUseable(useRotationIn))
        {
            settings.StoreRotation(rotation, inputRotation, lastTargetRotation);
        }
        if (rememberPanning && IsUseable(usePanningIn))
        {
            settings.StorePanning(inputPanning);
        }
        if (rememberZoom && IsUseable(useZoomingIn))
        {
            settings.StoreZoom(inputZoom, lastTargetDistance);
        }
    }

    private static TopDownBorderCameraSettings? Settings => Halvex.GameControls?.cameraControl.topDownBorderControl;

    private GameObject? LookAtObject => TransformHelper.GetChildObject(onChild, CameraTarget);

    protected override void LateUpdate()
    {
        if (LookAtObject is not { } lookAt)
        {
            // The next frame that finds an object counts as a first one, so with initialDamping
            // off the camera jumps there rather than gliding from its old place.
            firstUpdate = true;
            return;
        }
        float dt = Time.deltaTime;
        bool xz = horizontalPlane == HorizontalPlaneType.XZ;
        Vector3 point = lookAt.transform.position;
        int index = ClosestBorderIndex(lookAt);
        if (index != lastIndex)
        {
            firstUpdate = true;
            if (index >= 0 && cameraBorder[index].setRotation)
            {
                rotation = cameraBorder[index].rotation;
                inputRotation = 0;
            }
            else
            {
                // The player's turn in inputRotation stays here, while a border that sets its own
                // rotation clears it above.
                rotation = originalRotation;
            }
            lastIndex = index;
        }
        // With no border this is null, and the pattern tests below then block nothing.
        CameraBorder? border = index >= 0 && !EngineObject.IsMissing(cameraBorder[index]) ? cameraBorder[index] : null;

        // The panning offset is added to the point only inside Pan. While panning is blocked the
        // camera therefore looks at the object itself, and the stored offset returns once panning
        // is allowed again.
        if (IsUseable(usePanningIn) && !(cameraTargetChangeBlockPanning && IsCameraTargetTransition) && border is not { blockPanning: true })
        {
            Pan(ref point, border, dt, xz);
        }
        if (IsUseable(useRotationIn) && !(cameraTargetChangeBlockRotation && IsCameraTargetTransition)
            && border is not { setRotation: true } && border is not { blockRotationInput: true })
        {
            RotationInput(dt);
        }
        float yaw = rotation + inputRotation;
        if (Damps(rotationDamping))
        {
            // Works on plain degrees without wrapping: from 0 toward 90 with damping 2 and dt 0.02
            // the share is 0.04, so the yaw moves to 3.6.
            yaw = Mathf.Lerp(lastTargetRotation, yaw, rotationDamping * dt);
        }
        // Kept apart from the blocking tests because the border's height step below needs to know
        // whether zoom is usable, even in a frame whose zoom input is blocked.
        bool zooming = IsUseable(useZoomingIn);
        if (zooming && !(zoomUIBlock && IsCursorOverGUI) && !(cameraTargetChangeBlockZoom && IsCameraTargetTransition)
            && border is not { blockZooming: true })
        {
            Zoom(dt);
        }
        // Needed even after Pan, which applies the border only to larger offsets and may not have
        // run at all.
        border?.UpdatePosition(ref point, positionPadding, horizontalPlane);

        Vector3 current = transform.position;
        float wantedHeight = (xz ? point.y : point.z) + inputZoom.y;
        if (Damps(heightDamping))
        {
            // Height damping starts from the camera's actual coordinate, unlike yaw and distance,
            // which start from their stored values.
            wantedHeight = Mathf.Lerp(xz ? current.y : current.z, wantedHeight, heightDamping * dt);
        }
        float wantedDistance = inputZoom.x;
        if (Damps(distanceDamping))
        {
            wantedDistance = Mathf.Lerp(lastTargetDistance, wantedDistance, distanceDamping * dt);
        }
        // The damped values are stored, not the wanted ones; otherwise the next frame would start
        // at the goal and damping would end after one step.
        lastTargetDistance = wantedDistance;
        lastTargetRotation = yaw;
        Quaternion turn = xz ? Quaternion.Euler(0, yaw, 0) : Quaternion.Euler(0, 0, yaw);
        // Steps back from the point against the turned forward direction; the height component is
        // then replaced, so the distance does not include the height.
        Vector3 camera = point - turn * Vector3.forward * wantedDistance;
        if (xz)
        {
            camera.y = wantedHeight;
        }
        else
        {
            camera.z = wantedHeight;
        }
        // Comes before position damping, so the camera glides toward the height the border has
        // settled on.
        border?.UpdateCameraHeight(ref camera, horizontalPlane, zooming);
        if (Damps(positionDamping))
        {
            camera = Vector3.Lerp(current, camera, positionDamping * dt);
        }
        // Aims from the damped position at the undamped point, so the point stays in the centre of
        // the view while the camera lags behind.
        UpdatePosition(camera, VectorHelper.LookAt(camera, point));
        // Cleared last, because the Damps calls above depend on it.
        firstUpdate = false;
    }

    /// <summary>
    /// With initialDamping off, the first frame takes its wanted values at once and damping begins
    /// with the second.
    /// </summary>
    private bool Damps(float damping) => damping > 0 && (initialDamping || !firstUpdate);

    private static bool IsCursorOverGUI => Halvex.GUI is { IsCursorOver: true };

    private void Pan(ref Vector3 point, CameraBorder? border, float dt, bool xz)
    {
        // The centre key wins over the other panning input of this frame; with the offset at zero
        // the point needs no change.
        if (InputKeysSettings.Key(centerPanningKeyID).GetButton())
        {
            inputPanning = Vector3.zero;
            return;
        }
        Vector3 forward = transform.forward;
        forward.y = 0;
        forward = forward.normalized;
        // Forward turned a quarter around the vertical axis: (0, 0, 1) gives (1, 0, 0). Both
        // directions follow the camera's view, so panning matches what the player sees.
        var right = new Vector3(forward.z, 0, -forward.x);
        inputPanning += (right * InputKeysSettings.Key(horizontalPanningKeyID).GetAxis()
            + forward * InputKeysSettings.Key(verticalPanningKeyID).GetAxis()) * (panningSpeed * dt);
        if (IsUseable(useScreenEdgePanningIn) && !(screenEdgePanningUIBlock && IsCursorOverGUI))
        {
            Vector2 edge = ScreenEdgeFactors(Halvex.Control.MousePosition);
            inputPanning += (right * edge.x + forward * edge.y) * (screenEdgePanningSpeed * dt);
        }
        if (limitPanning)
        {
            // The limit holds for each axis on its own, so the area is a square: at 20 on both
            // axes the offset reaches about 28.3 diagonally.
            float limit = Halvex.Control.InBattle ? panningDistanceLimitBattle : panningDistanceLimitField;
            inputPanning = new Vector3(Mathf.Clamp(inputPanning.x, -limit, limit), Mathf.Clamp(inputPanning.y, -limit, limit),
                Mathf.Clamp(inputPanning.z, -limit, limit));
            if (xz)
            {
                inputPanning.y = 0;
            }
            else
            {
                inputPanning.z = 0;
            }
        }
        // Writes the offset back as the border allows it, so pushing against an edge does not
        // build up distance that must be undone later. With the point at 8, an offset of 5 and a
        // border holding it at 10, the offset becomes 2. Offsets up to about 0.32 long skip this.
        if (inputPanning.sqrMagnitude > 0.1f && border != null)
        {
            Vector3 panned = point + inputPanning;
            border.UpdatePosition(ref panned, positionPadding, horizontalPlane);
            inputPanning = panned - point;
        }
        point += inputPanning;
    }

    /// <summary>The sideways (x) and forward (y) pull of the screen edges at the mouse position in GUI coordinates; a zone of size 0 pulls nothing.</summary>
    public Vector2 ScreenEdgeFactors(Vector2 mouse)
    {
        Vector2 screen = Halvex.GameSettings?.defaultScreen ?? new Vector2(1920, 1080);
        float left = screenEdgeDistance.x;
        float top = screenEdgeDistance.y;
        float right = screenEdgeDistance.z;
        float bottom = screenEdgeDistance.w;
        // Percent zones become lengths in screen units: 10 percent of a width of 1920 is 192.
        if (screenEdgeValueSetter == ValueSetter.Percent)
        {
            left = screen.x * left / 100;
            right = screen.x * right / 100;
            top = screen.y * top / 100;
            bottom = screen.y * bottom / 100;
        }
        float sideways = 0;
        if (left > 0 && mouse.x < left)
        {
            // The pull grows toward the edge: with a zone of 100, x = 25 gives -0.75. Min caps it
            // at -1 when the mouse is beyond the screen edge. If zones overlap, left wins over
            // right and top over bottom.
            sideways = -MathF.Min(left, left - mouse.x) / left;
        }
        else if (right > 0 && mouse.x > screen.x - right)
        {
            sideways = MathF.Min(right, right - (screen.x - mouse.x)) / right;
        }
        float ahead = 0;
        if (top > 0 && mouse.y < top)
        {
            // GUI y is smallest at the top, so a small y pulls forward.
            ahead = MathF.Min(top, top - mouse.y) / top;
        }
        else if (bottom > 0 && mouse.y > screen.y - bottom)
        {
            ahead = -MathF.Min(bottom, bottom - (screen.y - mouse.y)) / bottom;
        }
        return new Vector2(sideways, ahead);
    }

    private void RotationInput(float dt)
    {
        float axis = rotationAxis.GetAxis(false);
        if (axis != 0)
        {
            // With rotateDeltaTime the change is degrees per second, 90 at dt 0.02 giving 1.8;
            // without it the full amount is added in each frame with input.
            AddRotation(axis * rotationInputChange * (rotateDeltaTime ? dt : 1));
        }
        if (rotationMouseTouch.Active && rotationMouseTouch.Interacted(out _))
        {
            AddRotation(rotationMouseTouch.GetLastChange().x * rotationFactor);
        }
    }

    private void AddRotation(float change)
    {
        inputRotation += change;
        if (inputRotation < -WrapStep || inputRotation >= WrapStep)
        {
            // Floor brings both signs into range: 36010 becomes 10, and -36010 becomes 35990. The
            // damped yaw shifts by the same amount; otherwise Lerp would spin through 100 turns to
            // catch up.
            float shift = MathF.Floor(inputRotation / WrapStep) * WrapStep;
            inputRotation -= shift;
            lastTargetRotation -= shift;
        }
    }

    private void Zoom(float dt)
    {
        float value = zoomAxis.GetAxis(false);
        if (value != 0)
        {
            float factor = zoomDeltaTime ? dt : 1;
            inputZoom.x += value * zoomDistanceInputChange * factor;
            inputZoom.y += value * zoomHeightInputChange * factor;
        }
        // Clamping runs without input too, so switching between field and battle pulls both values
        // into the new range. Distance and height are clamped separately: with field limits 5 to
        // 15, a distance of 14 plus 3 stops at 15.
        bool battle = Halvex.Control.InBattle;
        inputZoom.x = Mathf.Clamp(inputZoom.x, battle ? zoomMinDistanceBattle : zoomMinDistanceField, battle ? zoomMaxDistanceBattle : zoomMaxDistanceField);
        inputZoom.y = Mathf.Clamp(inputZoom.y, battle ? zoomMinHeightBattle : zoomMinHeightField, battle ? zoomMaxHeightBattle : zoomMaxHeightField);
    }
}
