using System.Globalization;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.EventSystems;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The GUI: every layer's open boxes and tooltip boxes, which box has the focus, the screen fader, drag and
/// notifications. Searches for the newest box run from the highest layer down and, in a layer, from the last box.
/// </summary>
public partial class GUIHandler
{
    private MenuSettings? settings;
    private ScreenFader screenFader = new();
    private readonly DragHandler drag = new();
    private readonly TooltipHandler tooltipHandler;
    private GUIBox? focusedBox;
    private bool focusBlocked;
    private bool isNewUI;
    private Canvas? canvas;
    private EventSystem? eventSystem;
    private NewUIPool? newUIPool;
    private GameObject? notificationLayer;
    private GameObject?[] layerObject = [];
    private GameObject?[] layerImageObject = [];

    // The factory's reused shadow list and text measurer, kept with the run.
    internal readonly List<Shadow> shadowList = [];
    internal Text? textMeasurer;
    private int screenFaderLayerID = -1;
    private List<GUIBox>[] boxList = [[]];
    private List<GUIBox>[] tooltipList = [[]];
    private GUIBox? dragBox;
    private Dictionary<int, ImageFader>[] imageList = [[]];
    private OrderedDictionary<string, List<GUIBox>> notifications = [];
    private int pauseNotifications;
    private bool isCursorOver;
    private bool forceCursorOver;
    private bool markHUDUpdate;
    private Notify? updateHUDHandler;
    private Transform? cursorTransform;
    private IContentSimple? cursorContent;

    // Boxes may open and close while others tick; the tick walks a copy it keeps.
    private readonly List<GUIBox> tickBuffer = [];

    // The pointer in each layer's space, converted once per frame and point.
    private Vector2[] layerPoints = [Vector2.zero];
    private Vector2 layerPointsFor;
    private int layerPointsFrame = -1;

    public GUIHandler()
    {
        tooltipHandler = new TooltipHandler(this);
        if (!Singleton.Claim(ref FrameworkRun.Current.gui, this))
        {
            return;
        }
    }

    /// <summary>The GUI defaults; a handler started without menu settings uses their defaults.</summary>
    public MenuSettings Settings => settings ??= Halvex.MenuSettings ?? new MenuSettings();

    /// <summary>True on the retained-mode UI path, as the menu settings chose it at the last start.</summary>
    public bool IsNewUI => isNewUI;

    /// <summary>The spare UI objects of the retained-mode path; none on the legacy path.</summary>
    public NewUIPool? NewUIPool => newUIPool;

    public Canvas? Canvas => canvas;

    public GameObject? NotificationLayer => notificationLayer;

    /// <summary>The UI object of a layer; the first layer's for an index outside, none on the legacy path.</summary>
    public GameObject? GetLayerObject(int layer) => layerObject.Length > 0 ? layerObject[LayerIndex(layer)] : null;

    /// <summary>The "Images" child of a layer's UI object.</summary>
    public GameObject? GetLayerImageObject(int layer) => layerImageObject.Length > 0 ? layerImageObject[LayerIndex(layer)] : null;

    public ScreenFader ScreenFader => screenFader;

    public DragHandler Drag => drag;

    public TooltipHandler Tooltip => tooltipHandler;

    /// <summary>The layer right above which the screen fader lies; -1 puts it above every layer.</summary>
    public int ScreenFaderLayerID => screenFaderLayerID;

    /// <summary>The open boxes of a layer in stacking order, the last on top; the first layer's for an index outside.</summary>
    public IReadOnlyList<GUIBox> GetBoxes(int layer) => boxList[LayerIndex(layer)];

    public IReadOnlyList<GUIBox> GetTooltips(int layer) => tooltipList[LayerIndex(layer)];

    public int LayerCount => boxList.Length;

    /// <summary>Starts a fresh box state: empty lists for every layer, no focus and no focus block.</summary>
    public void Init()
    {
        settings = Halvex.MenuSettings ?? new MenuSettings();
        // The old fader's place goes with it; the new one is placed for the layers read now.
        EngineWrapper.Destroy(screenFader.GameObject);
        screenFader = new ScreenFader();
        screenFaderLayerID = -1;
        int count = Math.Max(1, Halvex.GUILayers?.Count ?? 1);
        boxList = NewLists(count);
        tooltipList = NewLists(count);
        imageList = new Dictionary<int, ImageFader>[count];
        for (int i = 0; i < count; i++)
        {
            imageList[i] = [];
        }
        layerPoints = new Vector2[count];
        layerPointsFrame = -1;
        for (int i = 0; i < count; i++)
        {
            if (Halvex.GUILayers?.Get(i)?.isScreenFader == true)
            {
                screenFaderLayerID = i;
            }
        }
        focusBlocked = false;
        focusedBox = null;
        dragBox = null;
        notifications = [];
        isNewUI = false;
        if (Application.isPlaying)
        {
            CreateCanvas();
            RecreateHUDs();
        }
    }

    /// <summary>
    /// Builds the canvas with its "Notifications" object, one object per layer with its "Images" and the fader's
    /// place. A later start rebuilds the layer objects for the current layers, and a start on the legacy path
    /// removes the canvas, so the path and the objects always match the settings.
    /// </summary>
    public void CreateCanvas()
    {
        if (!Settings.IsNewUI)
        {
            if (canvas != null)
            {
                EngineWrapper.Destroy(canvas.gameObject);
            }
            canvas = null;
            notificationLayer = null;
            layerObject = [];
            layerImageObject = [];
            return;
        }
        isNewUI = true;
        if (EngineObject.IsMissing(canvas))
        {
            canvas = UIHelper.CreateCanvas();
            CheckEventSystem();
            newUIPool ??= new NewUIPool(canvas.gameObject);
            notificationLayer = UIHelper.CreateLayer("Notifications", canvas.gameObject);
        }
        else
        {
            // Settings read anew may change how the kept canvas renders.
            canvas.renderMode = Settings.newUI.useScreenSpaceCamera ? RenderMode.ScreenSpaceCamera : RenderMode.ScreenSpaceOverlay;
            canvas.pixelPerfect = Settings.newUI.pixelPerfect;
            for (int i = 0; i < layerObject.Length; i++)
            {
                EngineWrapper.Destroy(layerObject[i]);
            }
        }
        int count = boxList.Length;
        layerObject = new GameObject?[count];
        layerImageObject = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            string name = Halvex.GUILayers?.Get(i)?.name ?? string.Empty;
            GameObject layer = UIHelper.CreateLayer("Layer " + i.ToString(CultureInfo.InvariantCulture) + ": " + name, canvas.gameObject);
            layerObject[i] = layer;
            layerImageObject[i] = UIHelper.CreateImageLayer("Images", layer);
            if (i == screenFaderLayerID)
            {
                screenFader.CreateObject(canvas.gameObject);
            }
        }
        if (screenFaderLayerID < 0 || screenFaderLayerID >= count)
        {
            screenFader.CreateObject(canvas.gameObject);
        }
    }

    /// <summary>The stored event system, else the scene's, else a new one with the framework's input module.</summary>
    public EventSystem CheckEventSystem()
    {
        if (EngineObject.IsMissing(eventSystem))
        {
            eventSystem = EngineObject.FindObjectOfType<EventSystem>() ?? UIHelper.CreateEventSystem();
        }
        return eventSystem;
    }

    public EventSystem EventSystem => CheckEventSystem();

    private static List<GUIBox>[] NewLists(int count)
    {
        var lists = new List<GUIBox>[count];
        for (int i = 0; i < count; i++)
        {
            lists[i] = [];
        }
        return lists;
    }

    // A template naming a layer outside the list lies on layer 0, as the layer list answers for it.
    private int LayerIndex(int layer) => layer >= 0 && layer < boxList.Length ? layer : 0;

    private List<GUIBox> ListOf(GUIBox box) => boxList[LayerIndex(box.settings.layerID)];

    private static bool CanTakeFocus(GUIBox box) => box.controlable && box.focusable;

    /// <summary>Told of every box (not tooltip) as it opens, in any run; a host's log of what the player is shown.</summary>
    public static event Action<GUIBox>? BoxOpened;

    internal static void ResetBoxOpened() => BoxOpened = null;

    /// <summary>Lists an opening box on its layer; a focused opening takes the focus, anything else stays below the focused box.</summary>
    public void AddBox(GUIBox box)
    {
        List<GUIBox> list = ListOf(box);
        if (CanTakeFocus(box) && box.openFocused && !focusBlocked)
        {
            list.Add(box);
            Focus = box;
        }
        else
        {
            int focused = focusedBox != null ? list.IndexOf(focusedBox) : -1;
            if (focused >= 0)
            {
                list.Insert(focused, box);
            }
            else
            {
                list.Add(box);
            }
        }
        CreateBoxObject(box);
        BoxOpened?.Invoke(box);
    }

    public void AddTooltip(GUIBox box)
    {
        tooltipList[LayerIndex(box.settings.layerID)].Add(box);
        CreateBoxObject(box);
    }

    /// <summary>Builds the box's UI object on the retained-mode path; the legacy path draws boxes instead.</summary>
    public void CreateBoxObject(GUIBox box)
    {
        if (isNewUI)
        {
            UIHelper.CreateGUIBox(box, GetLayerObject(box.settings.layerID));
        }
    }

    /// <summary>Takes a closed box off its layer; when it had the focus, the block lifts and the newest box takes it.</summary>
    public void RemoveBox(GUIBox? box)
    {
        if (box == null)
        {
            return;
        }
        ListOf(box).Remove(box);
        if (focusedBox == box)
        {
            focusBlocked = false;
            focusedBox = null;
            FocusNewestBox();
        }
        LeaveQueue(box);
        tooltipHandler.RemoveBoxPreview(box);
    }

    // The shown head advances its queue; a box that was only waiting just leaves it, so the shown one stays.
    private void LeaveQueue(GUIBox box)
    {
        for (int i = 0; i < notifications.Count; i++)
        {
            (string key, List<GUIBox> queue) = notifications.GetAt(i);
            int index = queue.IndexOf(box);
            if (index < 0)
            {
                continue;
            }
            if (index == 0)
            {
                AddNotification(key, null, true);
            }
            else
            {
                queue.RemoveAt(index);
            }
            return;
        }
    }

    public void RemoveTooltip(GUIBox box)
    {
        tooltipList[LayerIndex(box.settings.layerID)].Remove(box);
        if (dragBox == box)
        {
            dragBox = null;
        }
    }

    /// <summary>
    /// The box whose content reads input. Requests are ignored while focus is blocked, for the focused box itself and for
    /// a box that cannot take the focus; none clears the focus without telling the old box.
    /// </summary>
    public GUIBox? Focus
    {
        get => focusedBox;
        set
        {
            if (focusBlocked)
            {
                return;
            }
            if (value == null)
            {
                focusedBox = null;
                return;
            }
            if (value == focusedBox || !CanTakeFocus(value))
            {
                return;
            }
            if (focusedBox?.Content is { } old)
            {
                focusedBox.unfocusedClick = false;
                old.FocusLost();
            }
            value.Content?.FocusGained();
            focusedBox = value;
            List<GUIBox> list = ListOf(value);
            list.Remove(value);
            list.Add(value);
            if (isNewUI && value.uiComponent != null)
            {
                value.uiComponent.transform.SetAsLastSibling();
            }
        }
    }

    /// <summary>While set every focus change is ignored; lifting it with no box focused focuses the newest.</summary>
    public bool FocusBlocked
    {
        get => focusBlocked;
        set
        {
            focusBlocked = value;
            if (!value && focusedBox == null)
            {
                FocusNewestBox();
            }
        }
    }

    public void FocusNewestBox()
    {
        for (int layer = boxList.Length - 1; layer >= 0; layer--)
        {
            List<GUIBox> list = boxList[layer];
            for (int i = list.Count - 1; i >= 0; i--)
            {
                GUIBox box = list[i];
                if (!box.hidden && CanTakeFocus(box))
                {
                    Focus = box;
                    return;
                }
            }
        }
    }

    /// <summary>A visible box the player controls is open; tooltips do not count.</summary>
    public bool IsControlShown
    {
        get
        {
            foreach (List<GUIBox> list in boxList)
            {
                foreach (GUIBox box in list)
                {
                    if (!box.hidden && box.controlable)
                    {
                        return true;
                    }
                }
            }
            return false;
        }
    }

    public int PauseNotificationsCount => pauseNotifications;

    /// <summary>Pauses the notifications; the hold lets them show again.</summary>
    public Hold HoldNotifications() => FrameworkRun.Current.Holds.Take(HoldKinds.Notifications);

    /// <summary>True while paused; setting true counts a pause request up, false counts one down (never below 0).</summary>
    public bool PauseNotifications
    {
        get => pauseNotifications > 0;
        set
        {
            pauseNotifications = value ? pauseNotifications + 1 : Math.Max(0, pauseNotifications - 1);
            bool hide = pauseNotifications > 0;
            foreach (List<GUIBox> queue in notifications.Values)
            {
                foreach (GUIBox box in queue)
                {
                    box.hidden = hide;
                }
            }
        }
    }

    /// <summary>
    /// The per-frame tick: tooltips, a marked HUD update, the ray for the scene content under the pointer, the on-screen
    /// controls' axes reset, the HUDs' toggle keys and the HUDs, then images and boxes run on the GUI time.
    /// </summary>
    public void Tick()
    {
        tooltipHandler.Tick();
        if (markHUDUpdate)
        {
            markHUDUpdate = false;
            updateHUDHandler?.Invoke();
        }
        HUDRaycast();
        // An on-screen control's axis lasts only while the control keeps setting it.
        Halvex.InputKeys?.ResetAxisHUD();
        TickHUDs();
        Tick(HalvexCore.Instance.GUITimeDelta);
    }

    /// <summary>Asks for one <see cref="UpdateHUD"/> in the next tick.</summary>
    public void MarkHUDUpdate() => markHUDUpdate = true;

    /// <summary>Called once in the tick after a <see cref="MarkHUDUpdate"/>.</summary>
    public event Notify? UpdateHUD
    {
        add => updateHUDHandler += value;
        remove => updateHUDHandler -= value;
    }

    /// <summary>The transform the pointer's ray into the scene hit last.</summary>
    public Transform? CursorTransform => cursorTransform;

    /// <summary>The content on <see cref="CursorTransform"/>: the tooltip when no box offers one.</summary>
    public IContentSimple? CursorContent => cursorContent;

    public void ClearCursor()
    {
        cursorTransform = null;
        cursorContent = null;
    }

    // Without a game camera the last result stays; a hit on the same transform looks for nothing new.
    private void HUDRaycast()
    {
        Camera? camera = Halvex.Game.Camera;
        if (EngineObject.IsMissing(camera))
        {
            return;
        }
        Ray ray = camera.ScreenPointToRay(Input.mousePosition);
        Transform? hit = RaycastHelper.RaycastTransform(ray.origin, ray.direction, Settings.hudDistance, Settings.hudMask);
        if (hit is null)
        {
            ClearCursor();
        }
        else if (hit != cursorTransform)
        {
            cursorTransform = hit;
            cursorContent = ComponentHelper.GetContent(hit.gameObject, false);
        }
    }

    /// <summary>Ticks images, boxes and tooltip boxes, each from layer 0 up in list order.</summary>
    public void Tick(float t)
    {
        foreach (Dictionary<int, ImageFader> images in imageList)
        {
            foreach (ImageFader image in images.Values)
            {
                image.Tick(t);
            }
        }
        TickAll(boxList, t);
        if (!FindTooltip())
        {
            tooltipHandler.TooltipContent = cursorContent;
        }
        TickAll(tooltipList, t);
    }

    /// <summary>
    /// Sets the tooltip from the topmost box under the pointer that counts for it, or else from the focused box's
    /// selection when the menu settings ask for that; false when neither offers one.
    /// </summary>
    public bool FindTooltip()
    {
        // Slot labels under the pointer mark their slot again during the search.
        tooltipHandler.HighlightedSlot.Clear();
        IContentSimple? selection = null;
        if (Settings.tooltip.selectionTooltip && GUIBox.IsActive(focusedBox) && focusedBox!.Content is { } focused)
        {
            selection = focused.GetSelectedTooltip();
        }
        if (GetCursorOverBox(Halvex.Control.MousePosition) is { } box)
        {
            tooltipHandler.TooltipContent = box.Content!.GetTooltip(LayerPoint(LayerIndex(box.settings.layerID), Halvex.Control.MousePosition)) ?? selection;
            return true;
        }
        if (selection != null)
        {
            tooltipHandler.TooltipContent = selection;
            return true;
        }
        return false;
    }

    private void TickAll(List<GUIBox>[] lists, float t)
    {
        tickBuffer.Clear();
        foreach (List<GUIBox> list in lists)
        {
            tickBuffer.AddRange(list);
        }
        foreach (GUIBox box in tickBuffer)
        {
            // A box that another box's tick closed has left already.
            if (box.registered)
            {
                box.Tick(t);
            }
        }
        tickBuffer.Clear();
    }

    /// <summary>The legacy GUI callback: every layer in ascending order, the screen fader right above its layer; nothing on the retained-mode path.</summary>
    public void ShowGUI()
    {
        if (isNewUI)
        {
            return;
        }
        GUIEvent current = GUIEvent.current;
        if (current.mouseDown)
        {
            CheckUnfocusedClickGUI();
        }
        Matrix4x4 saved = GUI.matrix;
        for (int i = 0; i < boxList.Length; i++)
        {
            ShowLayer(i);
            if (i == screenFaderLayerID)
            {
                screenFader.ShowGUI();
            }
        }
        if (screenFaderLayerID < 0 || screenFaderLayerID >= boxList.Length)
        {
            screenFader.ShowGUI();
        }
        // The press that focused a box is over once the button is up; the release was answered above.
        if (!current.mouseHeld && focusedBox != null)
        {
            focusedBox.unfocusedClick = false;
        }
        GUI.matrix = saved;
    }

    /// <summary>Draws a layer: images, boxes, the focused box, the drag box, the notifications shown, then tooltips.</summary>
    public void ShowLayer(int layer)
    {
        if (layer < 0 || layer >= boxList.Length)
        {
            return;
        }
        if (Halvex.GUILayers?.Get(layer) is { } guiLayer)
        {
            GUI.matrix = guiLayer.Matrix4x4;
        }
        foreach (ImageFader image in imageList[layer].Values)
        {
            image.ShowGUI();
        }
        List<GUIBox> boxes = boxList[layer];
        for (int i = 0; i < boxes.Count; i++)
        {
            GUIBox box = boxes[i];
            if (box != focusedBox && !NotificationContains(box))
            {
                box.ShowGUI();
            }
        }
        if (focusedBox != null && OnLayer(focusedBox, layer))
        {
            focusedBox.ShowGUI();
        }
        if (dragBox != null && OnLayer(dragBox, layer))
        {
            dragBox.ShowGUI();
        }
        foreach (List<GUIBox> queue in notifications.Values)
        {
            if (queue.Count > 0 && OnLayer(queue[0], layer))
            {
                queue[0].ShowGUI();
            }
        }
        List<GUIBox> tooltips = tooltipList[layer];
        for (int i = 0; i < tooltips.Count; i++)
        {
            if (tooltips[i] != dragBox)
            {
                tooltips[i].ShowGUI();
            }
        }
    }

    private bool OnLayer(GUIBox box, int layer) => LayerIndex(box.settings.layerID) == layer;

    /// <summary>The box that shows the dragged content; a new one closes the old unless it is closing already.</summary>
    public GUIBox? DragBox
    {
        get => dragBox;
        set
        {
            if (dragBox != null && !dragBox.IsClosing && !dragBox.IsClosed)
            {
                dragBox.InitOut();
            }
            dragBox = value;
        }
    }

    /// <summary>The pointer is over the GUI, as the last <see cref="UpdateCursorOver"/> found.</summary>
    public bool IsCursorOver
    {
        get => isCursorOver;
        set
        {
            if (isCursorOver != value)
            {
                isCursorOver = value;
                tooltipHandler.CursorOverChanged();
            }
        }
    }

    /// <summary>Forces the pointer to count as over the GUI; lifting it takes effect at the next update.</summary>
    public bool ForceCursorOver
    {
        get => forceCursorOver;
        set
        {
            if (forceCursorOver == value)
            {
                return;
            }
            forceCursorOver = value;
            if (value)
            {
                IsCursorOver = true;
            }
        }
    }

    /// <summary>
    /// Gives a canvas rendered in front of a camera its camera (the main one, or the first found under the searched
    /// objects) and its plane distance; only on the retained-mode path, at start-up and after each scene load.
    /// </summary>
    public void UpdateUICamera()
    {
        NewUISettings ui = Settings.newUI;
        if (!isNewUI || !ui.useScreenSpaceCamera || EngineObject.IsMissing(canvas))
        {
            return;
        }
        Camera? camera;
        if (ui.useMainCamera)
        {
            camera = Halvex.Game.Camera;
        }
        else
        {
            camera = ui.findCamera != null ? ComponentHelper.GetInChildren<Camera>(ui.findCamera.Find(null)) : null;
            if (camera == null && ui.mainCameraFallback)
            {
                camera = Halvex.Game.Camera;
            }
        }
        canvas.worldCamera = camera;
        canvas.planeDistance = ui.nearPlaneOffset && camera != null ? camera.nearClipPlane + ui.planeDistance : ui.planeDistance;
    }

}
