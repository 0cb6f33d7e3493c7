using Engine.InputSystem;
using Engine.Mathematics;
using Engine.UI.EventSystems;

namespace HalvexFramework.Controls;

/// <summary>
/// The retained UI's input module: pointer events from touches and the mouse, woken by the framework's own accept
/// and cancel keys as well as by the pointer. It sends no navigation, submit or cancel events: keys and pads drive
/// menus through the input keys and the boxes.
/// </summary>
public class HalvexInputModule : PointerInputModule
{
    private Vector2 lastMousePosition;
    private Vector2 mousePosition;
    private InputKey? accept;
    private InputKey? cancel;

    protected override void Start()
    {
        base.Start();
        // Looked up once: a module that starts before the framework takes part without keys.
        if (Halvex.Initialized && Halvex.GameControls is { } controls)
        {
            accept = controls.menuControls.AcceptKey;
            cancel = controls.menuControls.CancelKey;
        }
    }

    public override void UpdateModule()
    {
        lastMousePosition = mousePosition;
        mousePosition = MousePosition();
    }

    public override bool IsModuleSupported() => Input.mousePresent || Input.touchSupported;

    public override bool ShouldActivateModule()
    {
        if (!base.ShouldActivateModule())
        {
            return false;
        }
        if (accept?.GetButton() == true || cancel?.GetButton() == true)
        {
            return true;
        }
        if ((mousePosition - lastMousePosition).sqrMagnitude > 0 || Input.GetMouseButtonDown(0))
        {
            return true;
        }
        for (int i = 0; i < Input.realTouchCount; i++)
        {
            if (Input.GetTouch(i).phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
            {
                return true;
            }
        }
        return false;
    }

    public override void ActivateModule()
    {
        base.ActivateModule();
        mousePosition = MousePosition();
        lastMousePosition = mousePosition;
        if (eventSystem is { } system)
        {
            system.SetSelectedGameObject(system.currentSelectedGameObject ?? system.firstSelectedGameObject);
        }
    }

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ClearPointers();
        eventSystem?.SetSelectedGameObject(null);
    }

    /// <summary>The selected object's update, then touches, and the mouse only in a frame without touches.</summary>
    public override void Process()
    {
        SendUpdateEventToSelectedObject();
        if (Input.realTouchCount > 0)
        {
            ProcessTouchEvents();
        }
        else
        {
            ProcessMouseEvent();
        }
    }

    private static Vector2 MousePosition()
    {
        Vector3 mouse = Input.mousePosition;
        return new Vector2(mouse.x, mouse.y);
    }
}
