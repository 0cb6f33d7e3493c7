/*
 * Carries the mouse control settings to the player object and takes the control off again.
 * AddPlayerControl fills a MousePlayerController from these fields and from the shared player
 * control settings, then registers it with Halvex.Control. RemovePlayerControl unregisters it,
 * ends its walk and destroys the component. SetData lets two older keys override the current
 * fields.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>The mouse controller's settings, copied into the controller when the player object gets it.</summary>
public class MousePlayerControlSettings : BaseData
{
    public MouseTouchControl mouseTouch = new(true);
    public float raycastDistance = 100;
    /// <summary>
    /// -1 sets every bit, so no layer is left out by default.
    /// </summary>
    public LayerMask layerMask = new(-1);
    public GameObject? cursorObject;
    public bool cursorRespawn;
    public Vector3 cursorOffset = Vector3.zero;
    public float minimumMoveDistance = 0.2f;
    public bool ignoreHeightDistance = true;
    public MouseControlMoveType mouseMoveType = MouseControlMoveType.CharacterController;
    public float navMeshSampleDistance = 1;
    public int navMeshSampleAreaMask = -1;
    public bool secureMove;
    public float secureTime = 0.5f;
    public bool autoRemoveCursor = true;
    public bool autoRemoveCursorTarget = true;
    public bool autoStopMove = true;

    public void AddPlayerControl(GameObject player, PlayerControlSettings shared)
    {
        MousePlayerController control = ComponentHelper.Get<MousePlayerController>(player)!;
        // Through a data tree, so the component's gesture state is its own.
        control.mouseTouch.SetData(mouseTouch.GetData());
        // Speed, gravity and the rule for dead players come from the shared settings; this class
        // has no fields for them.
        control.moveDead = shared.moveDead;
        control.useCharacterSpeed = shared.useSpeed;
        control.runSpeed = shared.runSpeed;
        control.gravity = shared.gravity;
        control.speedSmoothing = shared.speedSmoothing;
        control.raycastDistance = raycastDistance;
        control.layerMask = layerMask;
        control.cursorObject = cursorObject;
        control.cursorRespawn = cursorRespawn;
        control.cursorOffset = cursorOffset;
        control.minimumMoveDistance = minimumMoveDistance;
        control.ignoreHeightDistance = ignoreHeightDistance;
        control.mouseMoveType = mouseMoveType;
        control.navMeshSampleDistance = navMeshSampleDistance;
        control.navMeshSampleAreaMask = navMeshSampleAreaMask;
        control.autoRemoveCursor = autoRemoveCursor;
        control.autoRemoveCursorTarget = autoRemoveCursorTarget;
        control.autoStopMove = autoStopMove;
        control.secureMove = secureMove;
        control.secureTime = secureTime;
        // Registered last, when all settings are in place.
        Halvex.Control.AddPlayerControl(control);
    }

    public void RemovePlayerControl(GameObject player)
    {
        if (player.GetComponent<MousePlayerController>() is { } control)
        {
            Halvex.Control.RemovePlayerControl(control);
            // Needed before the destroy: OnDisable keeps the marker when autoRemoveCursor is off
            // and does not stop the event mover.
            control.ClearCursor();
            EngineObject.Destroy(control);
        }
    }

    /// <summary>Reads the fields, then the older "useEventMover" and "ignoreYDistance".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool flag = false;
        if (data.Contains<bool>("useEventMover"))
        {
            data.Get("useEventMover", ref flag);
            // Only true changes the move type; false keeps what base.SetData left there.
            if (flag)
            {
                mouseMoveType = MouseControlMoveType.EventMover;
            }
        }
        if (data.Contains<bool>("ignoreYDistance"))
        {
            // Read after the fields, so the older key wins over "ignoreHeightDistance".
            data.Get("ignoreYDistance", ref ignoreHeightDistance);
        }
    }
}
