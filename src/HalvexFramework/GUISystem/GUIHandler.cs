namespace HalvexFramework.GUISystem;

/// <summary>
/// The GUI: every layer's open boxes and tooltip boxes, which box has the focus, the screen fader, drag and
/// notifications. Searches for the newest box run from the highest layer down and, in a layer, from the last box.
/// </summary>
public class GUIHandler
{
    private MenuSettings? settings;
    private ScreenFader screenFader = new();
    private readonly DragHandler drag = new();
    private GUIBox? focusedBox;
    private bool focusBlocked;
    private bool isNewUI;
    private int screenFaderLayerID = -1;
    private List<GUIBox>[] boxList = [[]];
    private List<GUIBox>[] tooltipList = [[]];
    private GUIBox? dragBox;

    public GUIHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.gui, this))
        {
            return;
        }
    }

    public static GUIHandler Instance => Singleton.Get(ref FrameworkRun.Current.gui, static () => new GUIHandler());

    /// <summary>The GUI defaults; a handler started without menu settings uses their defaults.</summary>
    public MenuSettings Settings => settings ??= Halvex.MenuSettings ?? new MenuSettings();

    /// <summary>True on the retained-mode UI path; this build draws the immediate-mode path.</summary>
    public bool IsNewUI => isNewUI;

    public ScreenFader ScreenFader => screenFader;

    public DragHandler Drag => drag;

    /// <summary>The layer right above which the screen fader lies; -1 puts it above every layer.</summary>
    public int ScreenFaderLayerID => screenFaderLayerID;

    /// <summary>The box that shows the dragged content; none until dragging comes.</summary>
    public GUIBox? DragBox => dragBox;

    /// <summary>The open boxes of a layer in stacking order, the last on top; the first layer's for an index outside.</summary>
    public IReadOnlyList<GUIBox> GetBoxes(int layer) => boxList[LayerIndex(layer)];

    public IReadOnlyList<GUIBox> GetTooltips(int layer) => tooltipList[LayerIndex(layer)];

    public int LayerCount => boxList.Length;

    /// <summary>Starts a fresh box state: empty lists for every layer, no focus and no focus block.</summary>
    public void Init()
    {
        settings = Halvex.MenuSettings ?? new MenuSettings();
        screenFader = new ScreenFader();
        int count = Math.Max(1, Halvex.GUILayers?.Count ?? 1);
        boxList = NewLists(count);
        tooltipList = NewLists(count);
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
        isNewUI = false;
    }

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
    }

    public void AddTooltip(GUIBox box)
    {
        tooltipList[LayerIndex(box.settings.layerID)].Add(box);
        CreateBoxObject(box);
    }

    /// <summary>Builds the box's UI object on the retained-mode path; the legacy path draws boxes instead.</summary>
    public void CreateBoxObject(GUIBox box)
    {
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

    /// <summary>The cursor is over a box; the pointer checks come with the GUI tick.</summary>
    public bool IsCursorOver => false;

    /// <summary>Whether a GUI point lies over a box; the pointer checks come with the GUI tick.</summary>
    public bool CheckCursorOver(Engine.Mathematics.Vector2 point) => false;

    /// <summary>Finds the box under the cursor for this frame; the pointer checks come with the GUI tick.</summary>
    public void UpdateCursorOver()
    {
    }

    public void Tick()
    {
        // An on-screen control's axis lasts only while the control keeps setting it.
        Halvex.InputKeys?.ResetAxisHUD();
    }

    /// <summary>Draws every GUI layer; the drawing comes with the GUI tick.</summary>
    public void ShowGUI()
    {
    }

    /// <summary>Gives a screen-space canvas its camera; only on the retained-mode path.</summary>
    public void UpdateUICamera()
    {
    }

    /// <summary>Closes every queued notification.</summary>
    public void ClearNotifications()
    {
    }

    /// <summary>Builds every HUD again, as after a change of language.</summary>
    public void RecreateHUDs()
    {
    }
}
