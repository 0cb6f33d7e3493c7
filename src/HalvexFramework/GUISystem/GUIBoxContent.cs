using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The base of everything that fills a box: the box asks it to lay itself out, draw, tick, take focus and answer
/// the pointer, and it reports only to its owner's <see cref="IChoice"/>.
/// </summary>
public abstract class GUIBoxContent
{
    private const float ScrollDeadZone = 0.3f;

    protected GUIBox? box;
    protected IChoice? controlInterface;
    protected bool newContent = true;
    protected int selection;
    protected int tabsSelection;
    protected float tabsTopOffset;
    protected string name = string.Empty;
    protected bool newName;
    protected Vector2 scroll;

    /// <summary>Where the content lies inside the window; its subclass's layout sets it.</summary>
    protected Rect contentBounds;

    /// <summary>The full, scrollable size of the content.</summary>
    protected Rect scrollRect;

    /// <summary>The content panel on the retained-mode path.</summary>
    protected GameObject? contentObject;

    public GUIBox? Box
    {
        get => box;
        set => box = value;
    }

    public IChoice? ControlInterface
    {
        get => controlInterface;
        set => controlInterface = value;
    }

    public bool NewContent
    {
        get => newContent;
        set => newContent = value;
    }

    public bool NewName
    {
        get => newName;
        set => newName = value;
    }

    public Vector2 Scroll
    {
        get => scroll;
        set => scroll = value;
    }

    public string Name => name;

    /// <summary>Destroys the content's UI objects; the box calls it when the content is replaced or the box leaves.</summary>
    public virtual void Clear()
    {
        if (contentObject != null)
        {
            EngineObject.Destroy(contentObject);
            contentObject = null;
        }
    }

    /// <summary>Scrolls by the scroll key: beyond the dead zone, once per tick, not scaled by time.</summary>
    public virtual void CheckScrollKey()
    {
        if (box == null || box.settings.heightAdjustment != BoxHeightAdjustment.Scroll)
        {
            return;
        }
        MenuControls controls = box.Controls;
        if (!controls.useScrollAxis || (!box.Focused && !controls.scrollAxisUnfocused))
        {
            return;
        }
        float axis = controls.ScrollKey.GetAxis();
        if (axis > ScrollDeadZone || axis < -ScrollDeadZone)
        {
            scroll.y -= axis * box.ScrollSpeed;
        }
    }

    public virtual void Tick()
    {
        CheckScrollKey();
    }

    /// <summary>Runs the owner's tick for this frame's state; true tells the subclass to leave the frame's input alone.</summary>
    public virtual bool IsInterfaceTick()
    {
        if (box == null || controlInterface == null)
        {
            return false;
        }
        if (box.Controlable && box.Focused)
        {
            return controlInterface.Tick(box);
        }
        if (box.Controlable)
        {
            controlInterface.UnfocusedTick(box);
            return true;
        }
        controlInterface.NotControlableTick(box);
        return true;
    }

    /// <summary>The box has closed and left the GUI handler; a subclass ends in its owner's closed callback.</summary>
    public abstract void Closed();

    /// <summary>Lays the content out when it is marked new.</summary>
    public abstract void Init(GUIBox box);

    public abstract void ShowBefore();

    public abstract void ShowAfter();

    /// <summary>Draws the content in window coordinates.</summary>
    public abstract void ShowWindow();

    /// <summary>Builds the content's retained UI objects after it was laid out.</summary>
    public virtual void CreateNewUI()
    {
    }

    /// <summary>Shows what an owner hands an open box; a content without texts or choices takes only the title as its name.</summary>
    public virtual void Update(string text, string title, ChoiceContent[]? choices, int selection)
    {
        SetName(title);
    }

    public virtual void OkPressed(bool fireOnClick)
    {
    }

    public virtual void CancelPressed(bool fireOnClick)
    {
    }

    public virtual int Selection
    {
        get => selection;
        set => selection = value;
    }

    public virtual int TabsSelection => tabsSelection;

    public virtual void FocusGained()
    {
        if (box != null)
        {
            controlInterface?.FocusGained(box);
        }
    }

    public virtual void FocusLost()
    {
        if (box != null)
        {
            controlInterface?.FocusLost(box);
        }
    }

    /// <summary>A press on an unfocused box focuses it and notes that the held press did so.</summary>
    public virtual void CheckUnfocusedClick()
    {
        if (box != null && box.Controlable && !box.Focused)
        {
            box.SetFocus();
            if (box.Focused)
            {
                box.unfocusedClick = true;
            }
        }
    }

    public virtual void GetInBoxPosition(ref Vector2 position)
    {
        if (box != null)
        {
            position.x -= box.windowRect.x + box.boxPadding.x;
            position.y -= box.windowRect.y + box.boxPadding.y + tabsTopOffset - scroll.y;
        }
    }

    public virtual void GetOutOfBoxPosition(ref Vector2 position)
    {
        if (box != null)
        {
            position.x += box.windowRect.x + box.boxPadding.x;
            position.y += box.windowRect.y + box.boxPadding.y + tabsTopOffset - scroll.y;
        }
    }

    /// <summary>The point lies in the window; the OK and Cancel buttons count once they come.</summary>
    public virtual bool InBox(Vector2 position) => box != null && box.windowRect.Contains(position);

    public virtual bool InContentBounds(Vector2 position) =>
        box != null && contentBounds.Contains(new Vector2(position.x - box.windowRect.x, position.y - box.windowRect.y));

    public virtual IContentSimple? GetTooltip(Vector2 position) => null;

    public virtual IContentSimple? GetSelectedTooltip() => null;

    public virtual bool MouseOverSelection(Vector2 position) => false;

    /// <summary>A click on the topmost box under it; the base takes it.</summary>
    public virtual bool CheckClick(Vector2 position, float releasedAfter, ref bool clickConsumed) => box != null;

    public virtual void OutOfBoxClick(Vector2 position)
    {
        if (box != null && controlInterface != null && box.IsOpened)
        {
            controlInterface.OutOfBoxClick(box);
        }
    }

    /// <summary>The player may drag the focused window by its drag bounds.</summary>
    public bool CheckDragWindow(Vector2 position) =>
        box != null && box.settings.dragable && box.Focused && InBox(position)
        && box.settings.dragBounds.Contains(new Vector2(position.x - box.windowRect.x, position.y - box.windowRect.y));

    /// <summary>Takes a new name with its codes replaced; an unchanged result needs no new layout.</summary>
    public void SetName(string newName)
    {
        string replaced = TextHelper.ReplaceSpecials(newName);
        if (replaced != name)
        {
            name = replaced;
            this.newName = true;
        }
    }

    /// <summary>The drag a press at the point starts in this content; none in the base, which drags nothing.</summary>
    public virtual DragInfo? GetDragOnPosition(Vector2 position) => null;

    /// <summary>Takes a drag dropped at the point and names the sound to play; the base takes none.</summary>
    public virtual bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;
}
