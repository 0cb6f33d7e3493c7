using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.EventSystems;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The GUI: which box has the focus and the order boxes open, tick and draw in, over every layer's open boxes and
/// tooltip boxes; the screen fader, drag, notifications, images, HUDs, the pointer's searches and the retained-mode
/// objects are its collaborators. Searches for the newest box run from the highest layer down and, in a layer, from
/// the last box.
/// </summary>
public class GUIHandler
{
    private MenuSettings? settings;
    private ScreenFader screenFader = new();
    private readonly DragHandler drag = new();
    private readonly TooltipHandler tooltipHandler;
    private readonly GUIBoxLayers layers = new();
    private readonly GUIPointer pointer;
    private readonly GUINotifications notifications = new();
    private readonly InfoBoxKeeper infoNotices = new();
    private readonly GUIImages images = new();
    private readonly GUIHUDs huds = new();
    private readonly GUICanvas canvas = new();
    private GUIBox? focusedBox;
    private bool focusBlocked;
    private bool isNewUI;

    // The factory's reused shadow list and text measurer, kept with the run.
    internal readonly List<Shadow> shadowList = [];
    internal Text? textMeasurer;
    private int screenFaderLayerID = -1;
    private GUIBox? dragBox;
    private bool isCursorOver;
    private bool forceCursorOver;
    private Transform? cursorTransform;
    private IContentSimple? cursorContent;

    public GUIHandler()
    {
        tooltipHandler = new TooltipHandler(this);
        pointer = new GUIPointer(layers, drag);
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
    public NewUIPool? NewUIPool => canvas.Pool;

    public Canvas? Canvas => canvas.Canvas;

    public GameObject? NotificationLayer => canvas.NotificationLayer;

    /// <summary>The UI object of a layer; the first layer's for an index outside, none on the legacy path.</summary>
    public GameObject? GetLayerObject(int layer) => canvas.LayerObject(layers.Index(layer));

    /// <summary>The "Images" child of a layer's UI object.</summary>
    public GameObject? GetLayerImageObject(int layer) => canvas.LayerImageObject(layers.Index(layer));

    public ScreenFader ScreenFader => screenFader;

    public DragHandler Drag => drag;

    public TooltipHandler Tooltip => tooltipHandler;

    /// <summary>The layer right above which the screen fader lies; -1 puts it above every layer.</summary>
    public int ScreenFaderLayerID => screenFaderLayerID;

    /// <summary>The open boxes of a layer in stacking order, the last on top; the first layer's for an index outside.</summary>
    public IReadOnlyList<GUIBox> GetBoxes(int layer) => layers.Boxes(layers.Index(layer));

    public IReadOnlyList<GUIBox> GetTooltips(int layer) => layers.Tooltips(layers.Index(layer));

    public int LayerCount => layers.Count;

    /// <summary>Starts a fresh box state: empty lists for every layer, no focus and no focus block.</summary>
    public void Init()
    {
        settings = Halvex.MenuSettings ?? new MenuSettings();
        // The old fader's place goes with it; the new one is placed for the layers read now.
        EngineWrapper.Destroy(screenFader.GameObject);
        screenFader = new ScreenFader();
        screenFaderLayerID = -1;
        int count = Math.Max(1, Halvex.GUILayers?.Count ?? 1);
        layers.Reset(count);
        images.Reset(count);
        pointer.Reset(count);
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
        notifications.Reset();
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
        if (Settings.IsNewUI)
        {
            isNewUI = true;
        }
        canvas.Create(Settings, layers.Count, screenFaderLayerID, screenFader);
    }

    /// <summary>The stored event system, else the scene's, else a new one with the framework's input module.</summary>
    public EventSystem CheckEventSystem() => canvas.CheckEventSystem();

    public EventSystem EventSystem => CheckEventSystem();

    /// <summary>Told of every box (not tooltip) as it opens, in any run; a host's log of what the player is shown.</summary>
    public static event Action<GUIBox>? BoxOpened;

    internal static void ResetBoxOpened() => BoxOpened = null;

    /// <summary>Lists an opening box on its layer; a focused opening takes the focus, anything else stays below the focused box.</summary>
    public void AddBox(GUIBox box)
    {
        List<GUIBox> list = layers.ListOf(box);
        if (GUIBoxLayers.CanTakeFocus(box) && box.openFocused && !focusBlocked)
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
        layers.TooltipsOf(box).Add(box);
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
        layers.ListOf(box).Remove(box);
        if (focusedBox == box)
        {
            focusBlocked = false;
            focusedBox = null;
            FocusNewestBox();
        }
        notifications.Leave(box);
        tooltipHandler.RemoveBoxPreview(box);
    }

    public void RemoveTooltip(GUIBox box)
    {
        layers.TooltipsOf(box).Remove(box);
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
            if (value == focusedBox || !GUIBoxLayers.CanTakeFocus(value))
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
            List<GUIBox> list = layers.ListOf(value);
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
        if (layers.NewestFocusable() is { } box)
        {
            Focus = box;
        }
    }

    /// <summary>A visible box the player controls is open; tooltips do not count.</summary>
    public bool IsControlShown => layers.IsControlShown;

    // Notifications: the queues and their pause are the notifications' own.

    public int PauseNotificationsCount => notifications.PauseCount;

    /// <summary>Pauses the notifications; the hold lets them show again.</summary>
    public Hold HoldNotifications() => FrameworkRun.Current.Holds.Take(HoldKinds.Notifications);

    /// <summary>True while paused; setting true counts a pause request up, false counts one down (never below 0).</summary>
    public bool PauseNotifications
    {
        get => notifications.Paused;
        set => notifications.Paused = value;
    }

    /// <summary>
    /// A message box of the template that takes no input and closes itself after the seconds, following the object
    /// with the offset when one is given; the caller opens it or queues it as a notification.
    /// </summary>
    public GUIBox CreateInfoBox(string text, string name, int guiBoxID, float time, IPortrait? portrait, GameObject? atObject, Vector2 posOffset) =>
        SetUpInfoBox(Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting()), new DialogueContent(text, name, null, null, 0, portrait),
            time, atObject, posOffset);

    private static GUIBox SetUpInfoBox(GUIBox box, DialogueContent content, float time, GameObject? atObject, Vector2 posOffset)
    {
        box.controlable = false;
        box.CloseAfter(time, false);
        box.Content = content;
        if (atObject != null)
        {
            box.BaseOffset = posOffset;
            box.AtObject = atObject;
        }
        return box;
    }

    /// <summary>
    /// An info box as <see cref="CreateInfoBox"/> makes it, shown or queued under the key. It is a kept one brought back
    /// to a new one's state when one is free: the caller hands the box back with <see cref="ReleaseInfoNotice"/> once
    /// it holds it no more, and the box is taken again only after it has closed and left its queue.
    /// </summary>
    public GUIBox ShowInfoNotice(string key, string text, int guiBoxID, float time, bool doQueue)
    {
        GUIBox box;
        if (Halvex.GUIBoxes?.Get(guiBoxID) is { } template && infoNotices.Take(template, notifications) is { Content: DialogueContent content } kept)
        {
            kept.Renew();
            content.Renew(text, string.Empty, null);
            box = SetUpInfoBox(kept, content, time, null, Vector2.zero);
        }
        else
        {
            box = CreateInfoBox(text, string.Empty, guiBoxID, time, null, null, Vector2.zero);
        }
        infoNotices.HandOut(box);
        AddNotification(key, box, doQueue);
        return box;
    }

    /// <summary>The caller of <see cref="ShowInfoNotice"/> holds the box no more; any other box is left alone.</summary>
    public void ReleaseInfoNotice(GUIBox box) => infoNotices.Release(box);

    /// <summary>Shows or queues a box under a key; no box advances the key's queue.</summary>
    public void AddNotification(string key, GUIBox? box, bool doQueue) => notifications.Add(key, box, doQueue);

    /// <summary>The same on a caller's own queue: the first box is shown, the others wait.</summary>
    public void AddNotification(List<GUIBox> queue, GUIBox? box, bool doQueue) => notifications.Add(queue, box, doQueue);

    /// <summary>The boxes waiting under a key, the shown one first; empty when none wait.</summary>
    public IReadOnlyList<GUIBox> GetNotifications(string key) => notifications.Get(key);

    public bool NotificationContains(GUIBox box) => notifications.Contains(box);

    /// <summary>Ends one queue: its boxes leave on their next tick; the key keeps an empty queue.</summary>
    public void CloseNotifications(string key) => notifications.Close(key);

    /// <summary>Ends and forgets every queue.</summary>
    public void ClearNotifications() => notifications.Clear();

    // Images.

    /// <summary>Shows an image on a layer under an id; an image already there under the id gives up its place.</summary>
    public void AddImage(int layer, int id, ImageFader fader) => images.Add(layers.Index(layer), id, fader);

    public ImageFader? GetImage(int layer, int id) => images.Get(layers.Index(layer), id);

    public void RemoveImage(int layer, int id) => images.Remove(layers.Index(layer), id);

    // HUDs.

    /// <summary>The running HUDs in definition order.</summary>
    public IReadOnlyList<HUDInstance> HUDs => huds.List;

    /// <summary>Whether a running HUD is displaying.</summary>
    public bool AnyHUD => huds.Any;

    /// <summary>
    /// Builds every HUD again, as after a change of language: the running ones close and go now, the new ones are
    /// made in the next frame's tick.
    /// </summary>
    public void RecreateHUDs() => huds.Recreate();

    /// <summary>Asks for one <see cref="UpdateHUD"/> in the next tick.</summary>
    public void MarkHUDUpdate() => huds.MarkUpdate();

    /// <summary>Called once in the tick after a <see cref="MarkHUDUpdate"/>.</summary>
    public event Notify? UpdateHUD
    {
        add => huds.Update += value;
        remove => huds.Update -= value;
    }

    /// <summary>
    /// The per-frame tick: tooltips, a marked HUD update, the ray for the scene content under the pointer, the on-screen
    /// controls' axes reset, the HUDs' toggle keys and the HUDs, then images and boxes run on the GUI time.
    /// </summary>
    public void Tick()
    {
        tooltipHandler.Tick();
        huds.RunMarkedUpdate();
        HUDRaycast();
        // An on-screen control's axis lasts only while the control keeps setting it.
        Halvex.InputKeys?.ResetAxisHUD();
        huds.Tick();
        Tick(HalvexCore.Instance.GUITimeDelta);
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
        images.Tick(t);
        layers.TickBoxes(t);
        if (!FindTooltip())
        {
            tooltipHandler.TooltipContent = cursorContent;
        }
        layers.TickTooltips(t);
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
            tooltipHandler.TooltipContent = box.Content!.GetTooltip(pointer.LayerPoint(layers.LayerOf(box), Halvex.Control.MousePosition)) ?? selection;
            return true;
        }
        if (selection != null)
        {
            tooltipHandler.TooltipContent = selection;
            return true;
        }
        return false;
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
        for (int i = 0; i < layers.Count; i++)
        {
            ShowLayer(i);
            if (i == screenFaderLayerID)
            {
                screenFader.ShowGUI();
            }
        }
        if (screenFaderLayerID < 0 || screenFaderLayerID >= layers.Count)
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
        if (layer < 0 || layer >= layers.Count)
        {
            return;
        }
        if (Halvex.GUILayers?.Get(layer) is { } guiLayer)
        {
            GUI.matrix = guiLayer.Matrix4x4;
        }
        images.ShowGUI(layer);
        List<GUIBox> boxes = layers.Boxes(layer);
        for (int i = 0; i < boxes.Count; i++)
        {
            GUIBox box = boxes[i];
            if (box != focusedBox && !notifications.Contains(box))
            {
                box.ShowGUI();
            }
        }
        if (focusedBox != null && layers.OnLayer(focusedBox, layer))
        {
            focusedBox.ShowGUI();
        }
        if (dragBox != null && layers.OnLayer(dragBox, layer))
        {
            dragBox.ShowGUI();
        }
        notifications.ShowGUI(layer, layers);
        List<GUIBox> tooltips = layers.Tooltips(layer);
        for (int i = 0; i < tooltips.Count; i++)
        {
            if (tooltips[i] != dragBox)
            {
                tooltips[i].ShowGUI();
            }
        }
    }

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

    // The pointer: the searches over the boxes are the pointer's own.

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

    public void UpdateCursorOver()
    {
        IsCursorOver = CheckCursorOver(Halvex.Control.MousePosition);
    }

    /// <summary>
    /// Whether a point of the default GUI space lies over a visible box that counts for the pointer; on the retained-mode
    /// path also over any UI object when the settings ask for it.
    /// </summary>
    public bool CheckCursorOver(Vector2 point)
    {
        if (forceCursorOver)
        {
            return true;
        }
        if (isNewUI && Settings.newUI.usePointerOverGameObject && CheckEventSystem().IsPointerOverGameObject())
        {
            return true;
        }
        return GetCursorOverBox(point) != null;
    }

    /// <summary>The pointer in the GUI space of the layer.</summary>
    public Vector2 PointerInLayer(int layerID) => pointer.LayerPoint(layers.Index(layerID), Halvex.Control.MousePosition);

    /// <summary>The topmost visible box with content under the point whose template counts for the pointer.</summary>
    public GUIBox? GetCursorOverBox(Vector2 point) => pointer.TopmostUnder(point, true, out _);

    /// <summary>Lets the topmost box whose content selects under the pointer do so; the pointer flag of templates is not asked.</summary>
    public bool MouseOverSelection() => pointer.MouseOverSelection(Halvex.Control.MousePosition);

    /// <summary>A press focuses the topmost visible box under the pointer when it is unfocused.</summary>
    public void CheckUnfocusedClickGUI() => pointer.TopmostUnder(Halvex.Control.MousePosition, false, out _)?.Content?.CheckUnfocusedClick();

    /// <summary>
    /// Offers a click to the boxes under it, topmost first, until one takes it; every box not under it is told of a
    /// click outside, also once one took it.
    /// </summary>
    public ClickOutcome CheckClick(Vector2 point, float releasedAfter) => pointer.CheckClick(point, releasedAfter);

    /// <summary>
    /// The drag a press starts in the topmost visible box under the point; a box that offers none but is dragged by its
    /// window becomes the drag handler's dragged window.
    /// </summary>
    public DragInfo? GetDrag(Vector2 point) => pointer.GetDrag(point);

    /// <summary>Hands a dropped drag to the topmost visible box whose content takes it at the pointer; the contents test the point.</summary>
    public bool CheckDrop(DragInfo dragInfo, out GUIBox? box, ref GUIBoxAudioType playDropAudio) =>
        pointer.CheckDrop(Halvex.Control.MousePosition, dragInfo, out box, ref playDropAudio);

    /// <summary>
    /// Gives a canvas rendered in front of a camera its camera (the main one, or the first found under the searched
    /// objects) and its plane distance; only on the retained-mode path, at start-up and after each scene load.
    /// </summary>
    public void UpdateUICamera()
    {
        NewUISettings ui = Settings.newUI;
        if (isNewUI)
        {
            canvas.UpdateCamera(ui);
        }
    }
}
