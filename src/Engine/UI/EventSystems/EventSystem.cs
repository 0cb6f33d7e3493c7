using Engine.Mathematics;
using Engine.Objects;

namespace Engine.UI.EventSystems;

/// <summary>
/// Hands input to the UI through the input modules on its object, once a frame between the Starts and the
/// Updates, and keeps the selection. The last one enabled is <see cref="current"/>. No navigation events are sent.
/// </summary>
public sealed class EventSystem : Behaviour
{
    internal static readonly List<EventSystem> Live = new();

    private readonly List<RaycastResult> pointerHits = new();

    [NotCopied]
    private BaseEventData? baseData;

    [NotCopied]
    private GameObject? selected;

    [NotCopied]
    private BaseInputModule? module;

    /// <summary>Pixels a pressed pointer must move before a drag starts.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>Selected when a module activates and nothing is selected.</summary>
    public GameObject? firstSelectedGameObject;

    /// <summary>Kept for settings; this event system sends no navigation events.</summary>
    public bool sendNavigationEvents;

    public static EventSystem? current => Live.Count > 0 ? Live[^1] : null;

    public GameObject? currentSelectedGameObject => EngineObject.IsMissing(selected) ? null : selected;

    public BaseInputModule? currentInputModule => module;

    /// <summary>True while a selection change sends its deselect and select events.</summary>
    public bool alreadySelecting { get; private set; }

    /// <summary>A reused event data without a pointer, reset.</summary>
    public BaseEventData BaseData()
    {
        baseData ??= new BaseEventData(this);
        baseData.Reset();
        return baseData;
    }

    /// <summary>Selects an object (null clears): deselect to the old one, select to the new one; ignored while a change is under way.</summary>
    public void SetSelectedGameObject(GameObject? selection, BaseEventData? pointer = null)
    {
        if (alreadySelecting)
        {
            Diagnostics.Log.Error("EventSystem: '" + (selection?.name ?? "nothing") + "' cannot be selected while a selection change is under way.");
            return;
        }

        if (selection == currentSelectedGameObject) return;
        alreadySelecting = true;
        try
        {
            BaseEventData data = pointer ?? BaseData();
            ExecuteEvents.Execute(currentSelectedGameObject, data, ExecuteEvents.deselectHandler);
            selected = selection;
            ExecuteEvents.Execute(selection, data, ExecuteEvents.selectHandler);
        }
        finally
        {
            alreadySelecting = false;
        }
    }

    /// <summary>Appends the pointer targets under the pointer's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) =>
        UICanvases.Raycast(eventData.position, raycastResults);

    /// <summary>Appends the pointer targets under a screen point (pixels, origin bottom left), topmost first.</summary>
    public static void RaycastAll(Vector2 screenPosition, List<RaycastResult> raycastResults) =>
        UICanvases.Raycast(screenPosition, raycastResults);

    /// <summary>True when a pointer target of the UI lies under the mouse.</summary>
    public bool IsPointerOverGameObject()
    {
        Vector3 mouse = InputSystem.Input.mousePosition;
        pointerHits.Clear();
        UICanvases.Raycast(new Vector2(mouse.x, mouse.y), pointerHits);
        bool any = pointerHits.Count > 0;
        pointerHits.Clear();
        return any;
    }

    /// <summary>The host's UI input step: the current event system updates its modules and lets the active one process.</summary>
    internal static void ProcessCurrent() => current?.Tick();

    internal static void Reset() => Live.Clear();

    internal override void LiveChanged(bool isLive)
    {
        if (isLive)
        {
            Live.Add(this);
        }
        else
        {
            Live.Remove(this);
            if (module is not null && !IsMissing(module)) module.DeactivateModule();
            module = null;
        }
    }

    private void Tick()
    {
        List<Component> components = gameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is BaseInputModule { isActiveAndEnabled: true } m) Guard(m, static x => x.UpdateModule());
        }

        if (module is not null && (IsMissing(module) || !module.isActiveAndEnabled)) SwitchTo(null);
        bool changed = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BaseInputModule { isActiveAndEnabled: true } m) continue;
            if (m.IsModuleSupported() && m.ShouldActivateModule())
            {
                if (module != m)
                {
                    SwitchTo(m);
                    changed = true;
                }

                break;
            }
        }

        if (module is null)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is BaseInputModule { isActiveAndEnabled: true } m && m.IsModuleSupported())
                {
                    SwitchTo(m);
                    changed = true;
                    break;
                }
            }
        }

        if (!changed && module is not null) Guard(module, static x => x.Process());
    }

    private void SwitchTo(BaseInputModule? next)
    {
        BaseInputModule? old = module;
        module = null;
        if (old is not null && !IsMissing(old)) Guard(old, static x => x.DeactivateModule());
        module = next;
        if (next is not null) Guard(next, static x => x.ActivateModule());
    }

    private static void Guard(BaseInputModule m, Action<BaseInputModule> step)
    {
        try
        {
            step(m);
        }
        catch (Exception e)
        {
            World.Report(m, e);
        }
    }
}
