using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Turns the primary pointer into drags and drops of box entries and shortcuts, click pick-ups, dragged boxes,
/// pointer-over selection, clicks on scene objects and the battle's pointer targeting.
/// </summary>
public class DragHandler
{
    private readonly List<BaseInteraction> interactions = [];
    private readonly RaycastOutput hit = new();
    private readonly BattlePointerTargeting battleTargeting = new();

    private DragInfo? drag;
    private DragInfo? dummyDrag;
    private DragInfo? clickDrag;
    private Vector2 clickPosition;
    private bool clickUsed;
    private float lastClickTime = -1;
    private GUIBox? dragWindow;

    // What this drag took, so a stop gives back only that: the tooltip block and the forced preview.
    private bool blockTaken;
    private PreviewSelection? dragPreview;

    public DragHandler()
    {
    }

    private static MenuSettings Menu => Halvex.GUI.Settings;

    /// <summary>The drag in progress: the pointer held and moved over draggable content.</summary>
    public DragInfo? Drag => drag;

    /// <summary>What the last press is over, before it becomes a drag or a click.</summary>
    public DragInfo? DummyDrag => dummyDrag;

    /// <summary>Content picked up by clicking; the next press drops it.</summary>
    public DragInfo? ClickDrag => clickDrag;

    /// <summary>Whether this tick's pointer release was taken by a box, a drop or a pick-up.</summary>
    public bool ClickUsed => clickUsed;

    /// <summary>The box the player drags by its drag area; setting it notes the pointer in the box's layer.</summary>
    public GUIBox? DragWindow
    {
        get => dragWindow;
        set
        {
            dragWindow = value;
            if (value != null)
            {
                clickPosition = Halvex.GUI.PointerInLayer(value.settings.layerID);
            }
        }
    }

    public void Tick()
    {
        clickUsed = false;
        bool released = Input.GetMouseButtonUp(0) || (Input.touchCount == 1 && Input.GetTouch(0).phase == TouchPhase.Ended);
        GUIHandler gui = Halvex.GUI;

        if (dragWindow != null)
        {
            if (released)
            {
                dragWindow = null;
            }
            else
            {
                Vector2 position = gui.PointerInLayer(dragWindow.settings.layerID);
                dragWindow.MoveBasePosition(position - clickPosition);
                clickPosition = position;
            }
            return;
        }

        CheckBattleCursorOver();
        Vector2 pointer = Halvex.Control.MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            if (clickDrag != null)
            {
                drag = clickDrag;
                lastClickTime = -1;
                clickDrag = null;
                DropDrag();
            }
            else
            {
                lastClickTime = Time.realtimeSinceStartup;
                clickPosition = pointer;
                dummyDrag = gui.GetDrag(clickPosition);
            }
        }
        else if (released)
        {
            // The legacy GUI pass runs after this tick and answers the release itself, then clears the flag.
            if (gui.IsNewUI && gui.Focus is { } focused)
            {
                focused.unfocusedClick = false;
            }
            if (drag != null)
            {
                DropDrag();
            }
            else
            {
                ClickOutcome click = gui.CheckClick(pointer, Time.realtimeSinceStartup - lastClickTime);
                clickUsed = (click & ClickOutcome.Taken) != 0;
                if ((click & ClickOutcome.Consumed) == 0 && dummyDrag != null && dummyDrag.CheckClick(ref clickUsed))
                {
                    clickDrag = dummyDrag;
                    StartDrag(clickDrag);
                }
            }
            dummyDrag = null;
        }
        else if (drag == null && dummyDrag != null && Input.GetMouseButton(0) && (pointer - clickPosition).sqrMagnitude >= 1e-10f)
        {
            if (dummyDrag.IsDragable)
            {
                drag = dummyDrag;
                StartDrag(drag);
            }
            dummyDrag = null;
        }
        else
        {
            CheckMouseOverSelection(gui);
        }

        if (released && !clickUsed && drag == null && dummyDrag == null)
        {
            TouchWorld();
        }
    }

    private void CheckMouseOverSelection(GUIHandler gui)
    {
        MenuSettings menu = gui.Settings;
        if (!menu.choiceMouseOver || (menu.choiceMouseOverUnlocked && Cursor.lockState != CursorLockMode.None)
            || (!menu.choiceMouseOverDrag && drag != null) || gui.Focus is not { Content: { } content } focused)
        {
            return;
        }
        if (!menu.choiceMouseOverUnfocused || gui.FocusBlocked)
        {
            content.MouseOverSelection(gui.PointerInLayer(focused.settings.layerID));
        }
        else
        {
            gui.MouseOverSelection();
        }
    }

    // A click that nothing in the GUI took goes to the scene object under the pointer.
    private void TouchWorld()
    {
        if (Halvex.Game.Camera is not { } camera)
        {
            return;
        }
        Ray ray = camera.ScreenPointToRay(Input.mousePosition);
        if (RaycastHelper.Raycast(ray.origin, ray.direction, hit, Mathf.Infinity, Engine.PhysicsSystem.Physics.DefaultRaycastLayers))
        {
            TouchInteract(hit.transform?.gameObject);
        }
    }

    /// <summary>Shows what is dragged: the drag box, and a dragged shortcut's preview when the settings ask for it.</summary>
    public void StartDrag(DragInfo dragInfo)
    {
        MenuSettings menu = Menu;
        if (menu.dragBlockTooltips && !blockTaken)
        {
            blockTaken = true;
            Halvex.GUI.Tooltip.BlockTooltips++;
        }
        DragContent? content = null;
        if (dragInfo.IsShortcut(out ShortcutHUDWrapper wrapper))
        {
            if (menu.preview.dragPreview && wrapper.Shortcut is { } previewable)
            {
                dragPreview = new PreviewSelection(wrapper.User, null, previewable);
                Halvex.GUI.Tooltip.ForcedPreview = dragPreview;
            }
            if (!menu.showDrag)
            {
                return;
            }
            content = dragInfo.IsChoiceContent(out ChoiceContent entry) ? new DragContent(entry) : new DragContent(wrapper);
        }
        else if (menu.showDrag && dragInfo.IsChoiceContent(out ChoiceContent entry))
        {
            content = new DragContent(entry);
        }
        if (content == null || Halvex.GUIBoxes is not { } boxes)
        {
            return;
        }
        GUIBox box = boxes.Create(menu.dragBoxID);
        box.controlable = false;
        box.inPause = dragInfo.InPause;
        box.Content = content;
        box.InitIn();
        Halvex.GUI.DragBox = box;
    }

    /// <summary>Takes back what the drag showed: the tooltip block and the forced preview it took, and the drag box.</summary>
    public void StopDrag()
    {
        GUIHandler gui = Halvex.GUI;
        if (blockTaken)
        {
            blockTaken = false;
            gui.Tooltip.BlockTooltips--;
        }
        if (dragPreview != null)
        {
            if (gui.Tooltip.ForcedPreview == dragPreview)
            {
                gui.Tooltip.ForcedPreview = null;
            }
            dragPreview = null;
        }
        if (Menu.showDrag && gui.DragBox is { } box)
        {
            if (GUIBox.IsActive(box))
            {
                box.InitOut();
            }
            gui.DragBox = null;
        }
    }

    /// <summary>Drops the drag on the box, interaction or combatant under the pointer, else into the world.</summary>
    public void DropDrag()
    {
        if (drag is not { } dropped)
        {
            return;
        }
        StopDrag();
        GUIBoxAudioType audio = GUIBoxAudioType.Accept;
        if (Halvex.GUI.CheckDrop(dropped, out GUIBox? box, ref audio))
        {
            box?.Audio.Play(audio);
        }
        else
        {
            MenuSettings menu = Menu;
            if (CheckDropInteraction(Input.mousePosition, dropped, menu.dropRayDistance, menu.dropLayerMask, out Vector3 position))
            {
                dropped.Audio.Play(GUIBoxAudioType.Accept);
            }
            else if (dropped.Origin is { } origin && !origin.DroppedToWorld(position, dropped))
            {
                dropped.Audio.Play(GUIBoxAudioType.Fail);
            }
        }
        clickUsed = true;
        drag = null;
    }

    /// <summary>Ends any drag, pick-up or press without dropping it.</summary>
    public void CancelDrag()
    {
        if (drag == null && dummyDrag == null && clickDrag == null)
        {
            return;
        }
        drag = null;
        dummyDrag = null;
        clickDrag = null;
        StopDrag();
    }

    /// <summary>The drag cancel key ends any drag, pick-up or press with the cancel sound.</summary>
    public void CheckCancelDragKey()
    {
        if ((drag == null && dummyDrag == null && clickDrag == null)
            || Halvex.InputKeys?.Get(Menu.dragCancelKeyID) is not { } key || !key.GetButton())
        {
            return;
        }
        key.Received = false;
        MenuAudioClips audio = Menu.showDrag && Halvex.GUI.DragBox is { } box ? box.Audio : Menu.audio;
        audio.Play(GUIBoxAudioType.Cancel);
        CancelDrag();
    }

    /// <summary>
    /// The battle's pointer targeting: the combatant under the pointer (or on the grid cell under it) becomes the
    /// cursor-over target, and a targeting click or touch on it clicks it. Nothing while something is dragged.
    /// </summary>
    public void CheckBattleCursorOver()
    {
        if (drag != null || clickDrag != null)
        {
            return;
        }
        battleTargeting.Check();
    }

    /// <summary>
    /// Offers a drop at the screen point to the interactions and then the combatant of the object the ray hits;
    /// the drop position is the hit point, or the screen point when nothing is hit.
    /// </summary>
    public bool CheckDropInteraction(Vector3 point, DragInfo dragInfo, float distance, int layerMask, out Vector3 position)
    {
        position = point;
        if (Halvex.Game.Camera is not { } camera)
        {
            return false;
        }
        Ray ray = camera.ScreenPointToRay(point);
        if (!RaycastHelper.Raycast(ray.origin, ray.direction, hit, distance, layerMask) || hit.transform == null)
        {
            return false;
        }
        position = hit.point;
        GameObject root = hit.transform.root.gameObject;
        if (DropInteract(root, dragInfo))
        {
            return true;
        }
        return root.GetComponentInChildren<CombatantComponent>() is { } component && component.DropInteract(dragInfo);
    }

    /// <summary>A click or touch hit the object: every interaction on it and its children hears it.</summary>
    public void TouchInteract(GameObject? target)
    {
        if (EngineObject.IsMissing(target))
        {
            return;
        }
        interactions.Clear();
        target.GetComponentsInChildren(false, interactions);
        foreach (BaseInteraction interaction in interactions)
        {
            if (!EngineObject.IsMissing(interaction))
            {
                interaction.TouchInteract();
            }
        }
        interactions.Clear();
    }

    /// <summary>A drag was dropped on the object: the interactions of its root and the root's children are offered it until one takes it.</summary>
    public bool DropInteract(GameObject? target, DragInfo dragInfo)
    {
        if (EngineObject.IsMissing(target))
        {
            return false;
        }
        interactions.Clear();
        target.transform.root.gameObject.GetComponentsInChildren(false, interactions);
        try
        {
            foreach (BaseInteraction interaction in interactions)
            {
                if (!EngineObject.IsMissing(interaction) && interaction.DropInteract(dragInfo))
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            interactions.Clear();
        }
    }
}
