/*
 * Trigger callbacks, 3D and 2D, feed one collider count through Entered and Left, which start and
 * end the event. StartEvent takes a camera hold, saves the camera's pose if asked, then takes one
 * of three routes: placement from Update each frame, easing by a CameraEventMover, or a single
 * UseCamPos. EndEvent stops the mover, puts back a saved pose and releases the hold, while
 * OnDestroy only releases it. Both are public, so they can also run without the trigger, with
 * eventActive as the shared state.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// A trigger zone that takes the camera over while the player is inside: it blocks the camera controls and
/// places the camera at a camera position (or a placement object's pose), at once, eased, or every frame;
/// leaving gives the block back and can restore the pose the camera had.
/// </summary>
public class CameraEvent : Behaviour
{
    public bool mainCamera = true;
    public bool cameraTag;
    public string cameraName = string.Empty;
    public bool inBlockedControls = true;
    public bool onObject;
    public GameObject? placementObject;
    /// <summary>
    /// Applied only with a placement object; otherwise the camera position decides the field of
    /// view.
    /// </summary>
    public float foV = 40;
    public bool lookAt;
    public int camPosID;
    public bool resetPosition;
    public bool useEventObject;
    public bool updatePosition;
    public bool interpolate;
    public EaseType easeType = EaseType.Linear;
    /// <summary>
    /// Seconds of easing; zero or less places the camera at once even with interpolate set.
    /// </summary>
    public float time = 1;

    public bool eventActive;
    public Camera? foundCamera;
    public CameraPosition? cameraPosition;
    public CameraEventMover? mover;
    public Vector3 initPos;
    public Quaternion initRot = Quaternion.identity;
    public float initFoV = 40;

    // The player's colliders inside: one player may bring several, and only the first in and the last out count.
    private int playerColliders;

    // The camera block the running event holds.
    private Hold cameraBlock;

    public Camera? GetCamera()
    {
        if (!EngineObject.IsMissing(foundCamera))
        {
            return foundCamera;
        }
        Transform? found = EventSlots.FindCamera(mainCamera, cameraTag, cameraName);
        foundCamera = found?.GetComponent<Camera>();
        return foundCamera;
    }

    private static GameObject? LeaderObject => Halvex.Game.ActiveGroup.Leader?.GameObject;

    /// <summary>
    /// Gates starting and the per-frame placement but not ending, so a running event can end while
    /// controls are blocked.
    /// </summary>
    private bool MayReact => inBlockedControls || !Halvex.Control.Blocked;

    // Only the player's body counts: her trigger zones (hit zones, sensors) reach further than she stands.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.isTrigger)
        {
            Entered(other.gameObject);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The missing test comes first so that isTrigger is not read on a missing collider; Left
        // then returns without counting it.
        if (EngineObject.IsMissing(other) || !other.isTrigger)
        {
            Left(other);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.isTrigger)
        {
            Entered(other.gameObject);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (EngineObject.IsMissing(other) || !other.isTrigger)
        {
            Left(other);
        }
    }

    private void Entered(GameObject other)
    {
        if (!IsPlayer(other))
        {
            return;
        }
        // Counted even when the event may not start, so that each later exit has its entry. With
        // two colliders the count goes 1, 2, 1, 0: the event starts at the first 1 and ends at 0.
        playerColliders++;
        if (!eventActive && MayReact)
        {
            StartEvent();
        }
    }

    private void Left(Component? other)
    {
        if (EngineObject.IsMissing(other) || !IsPlayer(other.gameObject))
        {
            return;
        }
        // Below zero, the next entry and exit would run 0, -1 and miss the test for zero that ends
        // the event.
        playerColliders = Math.Max(0, playerColliders - 1);
        // Ends whatever blocks the controls then: a block taken must come back.
        if (playerColliders == 0 && eventActive)
        {
            EndEvent();
        }
    }

    private static bool IsPlayer(GameObject other) =>
        Halvex.Game.PlayerHandler.GetPlayer() is { } player && other.transform.IsChildOf(player.transform);

    public void StartEvent()
    {
        // A second start while running would otherwise overwrite the earlier hold and leave it
        // unreleased.
        cameraBlock.Release();
        cameraBlock = Halvex.Control.Hold(HoldKinds.Camera);
        // Set before the camera lookup, so that EndEvent still releases the hold when no camera
        // was found.
        eventActive = true;
        if (GetCamera() is not { } camera)
        {
            return;
        }
        Transform cam = camera.transform;
        if (resetPosition)
        {
            initPos = cam.position;
            initRot = cam.rotation;
            initFoV = camera.fieldOfView;
        }
        // Update does the placing from here on, so updatePosition takes precedence over
        // interpolate.
        if (updatePosition)
        {
            return;
        }
        if (interpolate && time > 0)
        {
            mover = ComponentHelper.Get<CameraEventMover>(gameObject);
            if (!onObject)
            {
                Transform? target = useEventObject ? transform : LeaderObject?.transform;
                if (target != null)
                {
                    mover!.SetTargetData(CamPos, cam, target, easeType, time);
                }
            }
            else if (placementObject != null)
            {
                mover!.SetTargetData(placementObject.transform.position, placementObject.transform.rotation, foV, cam, easeType, time);
            }
            return;
        }
        UseCamPos();
    }

    /// <summary>
    /// Looked up on first use and then kept, so a later change of camPosID has no effect; an entry
    /// already assigned wins over the list.
    /// </summary>
    private CameraPosition CamPos => cameraPosition ??= Halvex.CameraPositions?.Get(camPosID) ?? new CameraPosition();

    public void UseCamPos()
    {
        if (GetCamera() is not { } camera)
        {
            return;
        }
        Transform cam = camera.transform;
        if (!onObject)
        {
            Transform? target = useEventObject ? transform : LeaderObject?.transform;
            if (target != null)
            {
                CamPos.Use(cam, target);
            }
            return;
        }
        if (placementObject != null)
        {
            cam.SetPositionAndRotation(placementObject.transform.position, placementObject.transform.rotation);
            camera.fieldOfView = foV;
            if (lookAt && LeaderObject is { } leader)
            {
                // Must follow the placement, since the direction to the leader depends on where
                // the camera stands; it replaces the placement object's rotation.
                cam.LookAt(leader.transform.position);
            }
        }
    }

    protected override void Update()
    {
        if (eventActive && updatePosition && MayReact)
        {
            UseCamPos();
        }
    }

    public void EndEvent()
    {
        if (!eventActive)
        {
            return;
        }
        // Stopped before the pose is restored, or an unfinished easing would move the camera away
        // again on its next update.
        if (!EngineObject.IsMissing(mover))
        {
            mover.Stop();
        }
        if (resetPosition && GetCamera() is { } camera)
        {
            camera.transform.SetPositionAndRotation(initPos, initRot);
            camera.fieldOfView = initFoV;
        }
        cameraBlock.Release();
        eventActive = false;
    }

    /// <summary>
    /// Destroyed while running, the event gives back its hold, which nothing else here would
    /// release; the camera stays where it is.
    /// </summary>
    protected override void OnDestroy()
    {
        if (eventActive)
        {
            cameraBlock.Release();
            eventActive = false;
        }
    }
}
