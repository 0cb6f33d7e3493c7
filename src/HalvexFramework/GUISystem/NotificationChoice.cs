namespace HalvexFramework.GUISystem;

/// <summary>
/// The owner of one notification box: it may be accepted when the setting allows it, and it holds the control
/// blocks from the moment the box starts opening (also after waiting in a queue) until it has closed.
/// </summary>
public class NotificationChoice : IChoice, IChoiceOpen
{
    private GUIBox? box;
    private bool canAccept;
    private HoldKinds blocks;
    private Hold held;

    public GUIBox Create(int guiBoxID, bool canAccept, string text, string name, IPortrait? portrait,
        bool blockPlayerControl, bool blockCameraControl, bool blockControlMaps, bool blockMoveAI)
    {
        this.canAccept = canAccept;
        blocks = (blockPlayerControl ? HoldKinds.Player : 0) | (blockCameraControl ? HoldKinds.Camera : 0)
            | (blockControlMaps ? HoldKinds.ControlMaps : 0) | (blockMoveAI ? HoldKinds.MoveAI : 0);
        GUIBox created = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        created.controlable = canAccept;
        created.Content = new DialogueContent(text, name, null, this, 0, portrait);
        box = created;
        return created;
    }

    public virtual void Show()
    {
    }

    public virtual void Opening(GUIBox origin)
    {
        // A box opened again (a queue replaying it) takes its blocks only once.
        if (origin == box && !held.IsHeld)
        {
            held = Halvex.Control.Hold(blocks);
        }
    }

    public virtual bool ShowOKButton(GUIBox origin) => canAccept;

    public virtual bool ShowCancelButton(GUIBox origin) => false;

    public virtual bool IsOKButtonActive(GUIBox origin) => canAccept;

    public virtual bool IsCancelButtonActive(GUIBox origin) => false;

    public virtual bool Tick(GUIBox origin) => false;

    public virtual void FocusGained(GUIBox origin)
    {
    }

    public virtual void FocusLost(GUIBox origin)
    {
    }

    public virtual void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        box = null;
        held.Release();
    }

    public virtual void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && canAccept)
        {
            origin.InitOut();
        }
    }

    public virtual void SelectionChanged(int index, GUIBox origin)
    {
    }

    public virtual void Canceled(GUIBox origin)
    {
    }
}
