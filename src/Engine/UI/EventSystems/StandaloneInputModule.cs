using Engine.InputSystem;

namespace Engine.UI.EventSystems;

/// <summary>
/// The default module: touches, and when there is none, mouse buttons 0 to 2 and the wheel. Touches that are the
/// mouse's own button 0 (served as touch 0 while a mouse is present) go the mouse's way, so hover, clicks and
/// drags keep one pointer.
/// </summary>
public class StandaloneInputModule : PointerInputModule
{
    public override bool IsModuleSupported() => Input.mousePresent || Input.touchSupported;

    public override bool ShouldActivateModule()
    {
        if (!base.ShouldActivateModule()) return false;
        return MouseMoved() || Input.GetMouseButtonDown(0) || (!TouchesAreTheMouse && Input.touchCount > 0);
    }

    public override void ActivateModule()
    {
        base.ActivateModule();
        if (eventSystem is { } system) system.SetSelectedGameObject(system.currentSelectedGameObject ?? system.firstSelectedGameObject);
    }

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ClearPointers();
    }

    public override void Process()
    {
        SendUpdateEventToSelectedObject();
        if (TouchesAreTheMouse || !ProcessTouchEvents()) ProcessMouseEvent();
    }

    private static bool TouchesAreTheMouse => Input.mousePresent && Input.simulateTouchesWithMouse;
}
