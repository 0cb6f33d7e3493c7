using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Menu;

/// <summary>
/// A box of choices a menu part opens for one shortcut, without OK and cancel buttons: accepting notes the choice,
/// cancelling notes none, both close the box, and the noted choice is acted on once the box has closed.
/// </summary>
public abstract class BaseShortcutChoice : BaseChoice
{
    protected GUIBox? box;
    protected IShortcut? shortcut;
    protected BaseMenuPart? parent;

    /// <summary>The noted choice's index; -1 after a cancel.</summary>
    protected int current;

    protected bool useAction = true;

    public GUIBox? Box => box;

    /// <summary>Takes the shortcut and the part for a new showing, with the first choice noted.</summary>
    protected void Begin(IShortcut? shortcut, BaseMenuPart parent, bool useAction)
    {
        this.shortcut = shortcut;
        this.parent = parent;
        this.useAction = useAction;
        current = 0;
    }

    public override bool ShowOKButton(GUIBox origin) => false;

    public override bool ShowCancelButton(GUIBox origin) => false;

    public override void SelectionChanged(int index, GUIBox origin) => current = index;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        current = index;
        origin.InitOut();
    }

    public override void Canceled(GUIBox origin)
    {
        origin.Audio.PlayCancel();
        current = -1;
        origin.InitOut();
    }
}
